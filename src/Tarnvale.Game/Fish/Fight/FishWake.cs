namespace Tarnvale.Game.Fish;

/// <summary>Shows where a fish is: it swirls when it swims near the surface, and now and then thrashes on top.</summary>
public sealed class FishWake : Component
{
    /// <summary>Metres under the surface from which a fish moves it.</summary>
    private const float Reach = 1.1f;

    public required FishAnimator Animator;
    public required ObjectTemplate Splash;

    protected override void OnSpawned() => Swirl();

    private void Swirl()
    {
        After(World.Random.Range(0.5f, 1.3f), Swirl);
        float nearness = Scalar.InverseLerp(-Reach, 0f, Object.Position.Y);
        if (nearness == 0f || Animator.Gait == FishGait.Held)
            return;

        var surface = Object.Position with { Y = 0f };
        World.Rings.Add(
            surface,
            (1f + 2f * Object.WorldScale.Z) * (0.4f + 0.6f * nearness),
            0.25f * nearness
        );
        if (nearness > 0.75f && World.Random.Chance(0.15f))
        {
            Animator.Thrash(0.8f);
            World.Pool.Spawn(Splash, surface, Quaternion.Identity);
        }
    }
}
