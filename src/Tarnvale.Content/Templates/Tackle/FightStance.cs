using Tarnvale.Game.Tackle;

namespace Tarnvale.Content.Templates;

/// <summary>
/// Holds a rod up and out to the side while it plays a fish. Pointed at the fish it would be seen end on, and its
/// bend, which is how the angler reads the fight, would not show.
/// </summary>
internal sealed class FightStance(VoskRodAndReel rod) : Component
{
    /// <summary>Seconds to come up, or to go down again.</summary>
    private const float EaseTime = 0.6f;

    private static readonly Vector3 Euler = new(-17f, 21f, -10f);
    private static readonly Vector3 Offset = new(-0.03f, -0.03f, -0.03f);

    private float _raised;

    protected override void OnFrame()
    {
        float wanted = rod.rodInUse && rod.isPlayingFish ? 1f : 0f;
        if (_raised == 0f && wanted == 0f)
            return;
        _raised = rod.rodInUse ? Scalar.MoveTowards(_raised, wanted, DeltaTime / EaseTime) : 0f;

        // The fish's tail beats and head shakes come up the line, the more the harder it pulls.
        float beat = Noise.Signed(World.Time * 1.1f, 0.5f) * 5f + Noise.Signed(World.Time * 5f, 7.5f) * 1.6f;
        float share = Scalar.SmoothStep(0f, 1f, _raised);
        Object.LocalEuler = (Euler + Vectors.Right * beat * rod.bendWeight) * share;
        Object.LocalPosition = Offset * share;
    }
}
