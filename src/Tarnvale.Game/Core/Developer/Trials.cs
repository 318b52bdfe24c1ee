using Tarnvale.Game.Angler;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Core;

// Small aids that a developer puts on an object by hand. None takes part in play.

public sealed class VOSKTestCount : Component
{
    public bool DoLog;
    public List<string> ListOfStrings = [];
    public string[] ArrayOfStrings = [];

    public void CountThem() =>
        Log.Info($"List.Count = {ListOfStrings.Count} Array Length: {ArrayOfStrings.Length}");
}

public sealed class VOSKGCTest : Component
{
    public void CollectGarbage() => GC.Collect();
}

/// <summary>Logs where its object is.</summary>
public sealed class VOSKGetPosition : Component
{
    public bool GetGlobalPos = true,
        GetGlobalRot = true,
        GetLocalPos = true,
        GetLocalRot = true;

    public void GetData()
    {
        Report(GetGlobalPos, "Global position", Object.Position);
        Report(GetGlobalRot, "Global rotation", Object.Rotation);
        Report(GetLocalPos, "Local position", Object.LocalPosition);
        Report(GetLocalRot, "Local rotation", Object.LocalRotation);
    }

    private void Report(bool isWanted, string what, object value)
    {
        if (isWanted)
            Log.Info($"{Object.Name}'s {what} is: {value}");
    }
}

/// <summary>Names what its object hits and, in development, draws the normal of the contact.</summary>
public sealed class VOSKDetectCollision : Component
{
    public SceneObject? CollidedObject;

    protected override void OnCollisionEntered(Collision collision)
    {
        CollidedObject = collision.Other.Object;
        Log.Warning(CollidedObject.Name);
        if (!World.IsDevelopment)
            return;
        var ray = World.Create("Contact Normal");
        ray.Add(
            new LineRenderer
            {
                Unlit = true,
                Points = { collision.Point, collision.Point + collision.Normal },
            }
        );
        ray.Destroy(afterSeconds: 2f * DeltaTime);
    }
}

public sealed class VOSKDetectDelete : Component;

/// <summary>Reads every species, and keeps the tench.</summary>
public sealed class VoskTestLoad : Component
{
    public IReadOnlyList<VoskFishSpecies> fishSpecies = [];
    public VoskFishSpecies? FishSpeciesData;

    protected override void OnStarted()
    {
        fishSpecies = VOSKResourceData.Instance?.FishSpecies ?? [];
        FishSpeciesData = fishSpecies.FirstOrDefault(species => species.Name == "Tench");
    }
}

/// <summary>Swings its object like a rod, by the look axes.</summary>
public sealed class VoskTestRod : Component
{
    /// <summary>Degrees.</summary>
    public float X,
        Y,
        Z;
    public float PCSensitivity = 50f;
    public Vector2 XLimits = new(-60f, 30f),
        YLimits = new(-60f, 60f),
        ZLimits = new(-60f, 60f);

    protected override void OnFrame()
    {
        X = Math.Clamp(X + World.Input.Axis(Actions.LookY) * PCSensitivity, XLimits.X, XLimits.Y);
        Y = Math.Clamp(Y + World.Input.Axis(Actions.LookX) * PCSensitivity, YLimits.X, YLimits.Y);
        Object.LocalEuler = new(X, Y, Z = -Y);
    }
}

/// <summary>A hundred points to the pound.</summary>
public sealed class mathScript : Component
{
    public int fishWeight,
        scoreValue,
        pounds;
    public float oz;

    protected override void OnStarted() => scoreValue = fishWeight * 100 / 16;
}

/// <summary>Takes a target's pose, and then moves by the world position of a point of its own.</summary>
public sealed class spawnPositionTest : Component
{
    public required SceneObject targetObject;
    public Vector3 offset;

    protected override void OnStarted()
    {
        Object.SetPose(targetObject.Position, targetObject.Rotation);
        Object.Position += Object.ToWorld(offset);
    }
}
