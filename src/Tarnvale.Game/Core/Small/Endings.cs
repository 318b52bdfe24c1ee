using Tarnvale.Platform.Animation;

namespace Tarnvale.Game.Core;

/// <summary>Returns its object to the pool a while after it was spawned, playing a tween meanwhile.</summary>
public sealed class VOSKDespawn : Component
{
    public float Delay = 1.2f;
    public TweenPlayer? tweener;

    protected override void OnSpawned()
    {
        After(Delay, Despawn);
        tweener?.Enabled = true;
    }

    private void Despawn() => World.Pool.Despawn(Object);
}

/// <summary>Ends its object after a delay: back to the pool if it was spawned, else destroyed unless it is meant for the pool.</summary>
public sealed class VoskDestroyObject : Component
{
    public bool UsePool;
    public float delayTime = 2f;

    protected override void OnEnabled()
    {
        if (!UsePool)
            After(delayTime, Object.Destroy);
    }

    protected override void OnSpawned() => After(delayTime, despawn);

    private void despawn() => World.Pool.Despawn(Object);
}
