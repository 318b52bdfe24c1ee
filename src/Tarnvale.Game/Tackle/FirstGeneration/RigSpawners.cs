using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Game.Tackle;

/// <summary>Makes an end rig at a first-generation rod's tip, and a second later hands it to the reel.</summary>
public abstract class RigSpawner : Component
{
    public required SceneObject rodTip;
    public required ObjectTemplate bombObject;

    public SceneObject? spawnedBomb { get; private set; }

    /// <summary>Turns the rig the way of the rod.</summary>
    public void doCast() => spawnedBomb?.LocalRotation = Object.Rotation;

    protected void Spawn()
    {
        spawnedBomb = World.Create(bombObject, rodTip.Position, Object.Rotation);
        var rig = spawnedBomb.Require<endRig>();
        (rig.rodTipObject, rig.lineClipScript, rig.reelPhysicsScript) = (
            rodTip,
            Object.Get<lineClip>(),
            Object.Get<reelPhysics>()
        );
        After(1f, SendBombReference);
    }

    private void SendBombReference()
    {
        for (var holder = Object; holder is not null; holder = holder.Parent)
            holder.Get<reelPhysics>()?.GetBombReference(spawnedBomb!);
    }
}

/// <summary>Rigs its rod two seconds into the scene.</summary>
public sealed class castBombB : RigSpawner
{
    protected override void OnStarted() => After(2f, Spawn);
}

/// <summary>Rigs its rod on the message "SpawnTackle" with its slot's suffix.</summary>
public sealed class SpawnTackle : RigSpawner
{
    public rodType rodTypeUsed;

    /// <summary>And also two seconds into the scene.</summary>
    public bool SpawnOnStart;

    public void SpawnTackleObjects() => Spawn();

    protected override void OnCreated() =>
        Bus.Subscribe($"SpawnTackle{rodTypeUsed.Suffix()}", SpawnTackleObjects);

    protected override void OnStarted()
    {
        if (SpawnOnStart)
            After(2f, Spawn);
    }
}

/// <summary>Tells the simple rod on its object where its tip is. That rod does not cast.</summary>
public sealed class castBomb : Component
{
    public bool DoLog;
    public required SceneObject rodTip;

    public void doCast()
    {
        if (DoLog)
            Log.Info("Casted");
    }

    protected override void OnCreated()
    {
        if (Object.Get<VoskSimpleRodReel>() is { } rod)
            rod.RodTipPoint = rodTip;
        else
            Log.Warning($"No VoskSimpleRodReel script found on {Object.Name}");
    }
}
