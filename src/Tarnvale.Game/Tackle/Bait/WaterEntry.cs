using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>What any pooled body does about the water: it splashes going in, and is slowed while under.</summary>
public abstract class WaterEntry : Component
{
    public bool DoLog;

    /// <summary>Goes back to the pool unless it reaches the water within <see cref="DespawnDelay"/> seconds.</summary>
    public bool DestroyIfNotInWater;

    public float DespawnDelay = 8f;
    public ObjectTemplate? splash;
    public float surfaceLevel;

    /// <summary>The height to which it must rise before it splashes again.</summary>
    public float distanceFromSurface = 2f;

    /// <summary>Drag and angular drag under water.</summary>
    public float DragAmount = 8f;

    private (float Linear, float Angular)? _ownDrag;
    private bool didSplash;

    public bool inWater { get; private set; }

    protected Body? Body { get; private set; }
    protected abstract bool Splashes { get; }
    protected abstract bool IsSlowedByWater { get; }

    protected override void OnSpawned()
    {
        Note("Spawned");
        Body = Object.Get<Body>();
        if (Body is not null)
            _ownDrag ??= (Body.Drag, Body.AngularDrag);
        didSplash = false;
        SetInWater(false);
        if (DestroyIfNotInWater)
            After(DespawnDelay, Despawn);
    }

    protected override void OnFrame()
    {
        var position = Object.Position;
        if (!didSplash && position.Y <= surfaceLevel)
        {
            didSplash = true;
            if (Splashes && splash is not null)
                World.Pool.Spawn(splash, position with { Y = surfaceLevel }, Quaternion.Identity);
            Cancel(Despawn);
        }
        SetInWater(position.Y < surfaceLevel);
        if (position.Y >= distanceFromSurface)
            didSplash = false;
    }

    protected void Note(string line)
    {
        if (DoLog)
            Log.Info($"{Object.Name}: {line}");
    }

    private void SetInWater(bool under)
    {
        inWater = under;
        if (IsSlowedByWater && Body is not null)
            (Body.Drag, Body.AngularDrag) = under ? (DragAmount, DragAmount) : _ownDrag!.Value;
    }

    private void Despawn()
    {
        Note($"Despawning as not in water after {DespawnDelay} seconds");
        World.Pool.Despawn(Object);
    }
}

/// <summary>The splash and water drag of end tackle and thrown feed.</summary>
public sealed class VoskProjectileSplash : WaterEntry
{
    public bool UseUnderwaterDrag = true;

    protected override bool Splashes => true;
    protected override bool IsSlowedByWater => UseUnderwaterDrag;

    protected override void OnSpawned()
    {
        base.OnSpawned();
        if (Body is null)
            Note("Cannot find rigidbody!");
    }
}
