namespace Tarnvale.Platform.Scenes;

/// <summary>Ends its object a while after it was enabled: back to the pool if it came from there.</summary>
public sealed class Lifetime : Component
{
    public required float Seconds { get; init; }

    protected override void OnEnabled() => After(Seconds, End);

    protected override void OnDisabled() => Cancel(End);

    private void End() => World.Pool.Despawn(Object);
}
