using static Tarnvale.Content.Sounds.Synth;

namespace Tarnvale.Content.Sounds;

/// <summary>Things meeting the water. Each comes in a few takes, so that no two in a row need be alike.</summary>
public static class WaterSounds
{
    /// <summary>A bait or a float.</summary>
    public static readonly IReadOnlyList<Sound> SmallSplashes = Splashes("Small Splash", size: 0.15f);

    /// <summary>A lead.</summary>
    public static readonly IReadOnlyList<Sound> MediumSplashes = Splashes("Medium Splash", size: 0.45f);

    /// <summary>A spod, or a fish rolling.</summary>
    public static readonly IReadOnlyList<Sound> LargeSplashes = Splashes("Large Splash", size: 1f);

    /// <summary>A handful of loose feed pattering down.</summary>
    public static readonly Sound Feed = Once(
        "Feed",
        0.8f,
        0.5f,
        synth =>
            synth.Scatter(
                16,
                0f,
                0.55f,
                1.5f,
                at =>
                {
                    synth.Hiss(at, 0.03f, _ => 3800f, 0.7f, t => 0.15f * (1f - t));
                    synth.Bubble(at + 0.015f, synth.Random.Range(700f, 1700f), synth.Random.Range(0.4f, 1f));
                }
            )
    );

    private static Sound[] Splashes(string name, float size) =>
        [
            .. Enumerable
                .Range(1, 3)
                .Select(take =>
                    Once(
                        $"{name} {take}",
                        0.4f + 1.3f * size,
                        0.5f + 0.4f * size,
                        synth => Splash(synth, size)
                    )
                ),
        ];

    // The slap, the gulp as the hole in the water closes, and the spray falling back.
    private static void Splash(Synth synth, float size)
    {
        var random = synth.Random;
        synth.Hiss(0f, 0.04f + 0.1f * size, _ => 2400f - 1300f * size, 0.5f, t => 0.5f * Swell(t, 0.05f));
        synth.Bubble(0.03f + 0.07f * size, random.Range(0.85f, 1.15f) * 125f / (size * 0.75f + 0.08f), 1.3f);
        synth.Hiss(
            0.02f,
            synth.Seconds * 0.9f,
            t => 3400f - 1500f * t,
            0.55f,
            t => 0.3f * size * Swell(t, 0.1f) * (0.35f + Wander(t, 16, (int)(synth.Seconds * 99f)))
        );
        synth.Hiss(0f, 0.5f * size, _ => 260f, 0.8f, t => 0.3f * size * Swell(t, 0.1f));
        synth.Scatter(
            (int)(110 * size * size) + 3,
            0.06f,
            synth.Seconds * 0.85f,
            1.6f,
            at =>
                synth.Bubble(
                    at,
                    450f * MathF.Pow(8f, random.Value()),
                    0.4f * random.Value() * (1f - at / synth.Seconds)
                )
        );
    }
}
