/*
 * Makes six takes of a footstep from layers of filtered noise. Their lengths differ by 0.01 s, and
 * must: Synth seeds its random numbers from name and length, and the name is shared, so equal
 * lengths would give identical takes.
 */
using static Tarnvale.Content.Sounds.Synth;

namespace Tarnvale.Content.Sounds;

/// <summary>Boots on a grassy bank.</summary>
public static class StepSounds
{
    /// <summary>Takes of one step. All are named "Footstep", so the audio manager picks among them.</summary>
    public static readonly IReadOnlyList<Sound> Footsteps =
    [
        .. Enumerable.Range(0, 6).Select(take => Once("Footstep", 0.3f + take * 0.01f, 0.22f, Step)),
    ];

    private static void Step(Synth synth)
    {
        var random = synth.Random;
        float sole = random.Range(0.06f, 0.09f);
        synth.Hiss(0f, 0.1f, _ => 110f, 0.9f, t => Swell(t, 0.12f));
        synth.Hiss(sole, 0.1f, _ => 190f, 0.8f, t => 0.45f * Swell(t, 0.2f));
        synth.Hiss(0f, synth.Seconds, t => 2600f - 900f * t, 0.5f, t => 0.07f * Swell(t, 0.25f));
        synth.Scatter(
            26,
            0.01f,
            0.22f,
            1.4f,
            at =>
            {
                // Drawn outside the lambdas, which Hiss calls over and over, so that a grain keeps
                // one pitch and strength.
                var (hertz, gain) = (random.Range(1400f, 5200f), random.Range(0.03f, 0.2f));
                synth.Hiss(at, 0.008f, _ => hertz, 1.5f, t => gain * (1f - t));
            }
        );
    }
}
