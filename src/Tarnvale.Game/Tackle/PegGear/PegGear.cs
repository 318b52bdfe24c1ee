using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>Brings a net to the angler on the landing-net control.</summary>
public sealed class VoskNetControl : Component
{
    /// <summary>From the angler, along the world's axes.</summary>
    public Vector3 offset;

    public SceneObject? playerChar;

    protected override void OnSpawned() => playerChar = playerChar.OrNull() ?? World.FindWithTag(Tags.Player);

    protected override void OnFrame()
    {
        if (playerChar.Exists() && World.Input.Pressed(Actions.LandingNet))
            Object.Teleport(playerChar.Position + offset, playerChar.Rotation);
    }
}

/// <summary>Shows the bivvy that was chosen on the equipment panel.</summary>
public sealed class VoskBivvy : Component
{
    public required SceneObject CompactModel;
    public required SceneObject TitanModel;
    public required SceneObject SuperBrolly;
    public required SceneObject ArmorModel;

    protected override void OnSpawned()
    {
        string? chosen = World.Find<VoskEquipmentSelection>()?.BivvyChosen;
        CompactModel.Active = chosen == "Compact";
        TitanModel.Active = chosen == "Titan";
        SuperBrolly.Active = chosen == "SuperBrolly";
        ArmorModel.Active = chosen == "Armor";
    }
}

/// <summary>Shows the mat or the cradle, whichever was chosen, and stands it on the ground.</summary>
public sealed class VoskCarpCare : Component
{
    /// <summary>The layers that count as ground.</summary>
    public int LayerMask;

    public required SceneObject MatModel;
    public required SceneObject CradleModel;

    protected override void OnSpawned()
    {
        string? chosen = World.Find<VoskEquipmentSelection>()?.FishcareChosen;
        MatModel.Active = chosen == "Mat";
        CradleModel.Active = chosen == "Cradle";
        After(1f, PositionOnGround);
    }

    private void PositionOnGround()
    {
        if (
            World.Physics.Raycast(
                Object.Position + Vectors.Up * 5f,
                Vectors.Down,
                out var hit,
                10f,
                LayerMask
            )
        )
            Object.Position = Object.Position with { Y = hit.Point.Y };
    }
}

/// <summary>A stand-alone casting movement for whatever it is put on.</summary>
public sealed class VOSKCastAnimations : Component
{
    public enum CastType
    {
        UnderArm,
        OverArm,
        Side,
    }

    public CastType castType = CastType.OverArm;

    public void DoCastAnim()
    {
        if (castType == CastType.OverArm)
            World.Tweens.PunchRotation(Object, new(-120f, 0f, 0f), 2f);
    }

    public void ReturnToZero() => World.Tweens.Rotate(Object, Quaternion.Identity, 0.5f);
}

/// <summary>Marks the object at which casts are aimed.</summary>
public sealed class VoskCastTarget : Component;

/// <summary>Gives an animation's events somewhere to go; nothing follows from them.</summary>
public sealed class VoskDetectUse : Component
{
    public void HoldingRod() { }

    public void NotHoldingRod() { }
}

/// <summary>Marks a body that water slows; the slowing itself is <see cref="WaterEntry"/>'s.</summary>
public sealed class VoskUnderwaterDrag : Component;
