namespace Tarnvale.Platform.Avatars;

/// <summary>A place to take hold of. The palm goes on this object, with the fingers along its +z.</summary>
public sealed class InteractionObject : Component
{
    /// <summary>How far the hand closes, 0 to 1.</summary>
    public float Grip { get; init; } = 0.75f;
}

/// <summary>Eases the right hand of the <see cref="BodyIK"/> beside it on to an object, and off it again.</summary>
public sealed class InteractionSystem : Component
{
    private const float ReachSeconds = 0.25f;

    public InteractionObject? Held { get; private set; }

    /// <summary>Interrupts any other.</summary>
    public void StartInteraction(InteractionObject target) => Held = target;

    public void StopInteraction() => Held = null;

    protected override void OnFrame()
    {
        var hand = Object.Require<BodyIK>().RightHand;
        if (Held.Exists())
            (hand.Target, hand.Grip) = (Held.Object, Held.Grip);
        hand.PositionWeight = hand.RotationWeight = Scalar.MoveTowards(
            hand.PositionWeight,
            Held.Exists() ? 1f : 0f,
            DeltaTime / ReachSeconds
        );
    }
}
