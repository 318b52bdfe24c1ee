using Tarnvale.Game.Core;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

// Tying on the end tackle and replacing it.
public sealed partial class VoskRodAndReel
{
    /// <summary>Metres of line that may be out when the rig is changed.</summary>
    private const float MaxLineOutToRerig = 0.5f;

    private static readonly Colour LogGreen = new(0f, 1f, 0f);

    /// <summary>The end tackle to spawn next.</summary>
    public ObjectTemplate? TackleTemplate;

    public ObjectTemplate? SpodTemplate;
    public ObjectTemplate? MarkerTemplate;

    /// <summary>The rig that the tackle set-up puts on a float rod.</summary>
    public VOSKRigDefinition? FloatRig;

    /// <summary>Rigs rods 1 to 3 unasked, as the spod and marker rods are.</summary>
    public bool SpawnOnStart;

    /// <summary>Ties the end tackle to the tip; its length is the line out.</summary>
    public SpringJoint? springJoint;

    private bool FirstRigged = true;

    public SceneObject? spawnedTackleObject { get; private set; }
    public VoskRig? endRigScript { get; private set; }

    /// <summary>Too much to change the rig. With the bail open <see cref="lineOut"/> is not counted.</summary>
    public bool HasLineOut => (bailOpen ? DistanceToRig : lineOut) > MaxLineOutToRerig;

    /// <summary>Spawns <see cref="TackleTemplate"/> in place of the end tackle, unless line is still out.</summary>
    public void SpawnTackle() => TrySpawnTackle(commit: null);

    /// <summary>As <see cref="SpawnTackle"/>, and tells whether it was done.</summary>
    /// <param name="commit">Called only if it will be: the moment to store the rig, the bait and the template.</param>
    public bool TrySpawnTackle(Action? commit)
    {
        if (spawnedTackleObject is not null)
        {
            if (HasLineOut)
            {
                TackleNotices.Inform("Please reel your line in before trying to change rig or bait!", 2f);
                return false;
            }
            VOSKColourLog.Log("Destroying old tackle", LogGreen);
            DespawnTackle();
        }
        commit?.Invoke();
        if (TackleTemplate is null)
        {
            Log.Error($"{Object.Name} has no end tackle to spawn.");
            return false;
        }

        VOSKColourLog.Log("Trying to spawn new tackle", LogGreen);
        BailClosed();
        lineOut = DistanceToRig = 0f;
        TieOn(World.Pool.Spawn(TackleTemplate, rodTip.Position + Vectors.Down * 0.05f, Object.Rotation));
        if (!FirstRigged)
            After(1f, GetBaitRef);
        FirstRigged = false;
        SetUpLine();
        return true;
    }

    /// <summary>Makes the hookbait what the angler watches in a fight.</summary>
    public void GetBaitRef() => Game.VoskController?.LookAtTarget = endRigScript?.spawnedBait;

    private void TieOn(SceneObject tackle)
    {
        var rig = tackle.Require<VoskRig>();
        (spawnedTackleObject, endRigScript) = (tackle, rig);
        (rig.RodAndReelScript, rig.rodTypeUsed) = (this, rodTypeUsed);
        if (rodTypeUsed.IsFishing())
        {
            tackle.Name = $"{Object.Name} Tackle Item";
            Game.Rigs[rodTypeUsed] = tackle;
        }
        else if (rodTypeUsed == rodType.Marker)
            Game.Marker = tackle;

        rig.SetRodType();
        if (rodInUse)
            rig.RodInUse();
    }

    private void DespawnTackle()
    {
        CollapseLine();
        World.Pool.Despawn(spawnedTackleObject);
        (spawnedTackleObject, endRigScript, springJoint) = (null, null, null);
    }
}
