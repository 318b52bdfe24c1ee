/*
 * Sings bird phrases into a Synth as runs of short sliding tones. A song takes its start in
 * seconds and a gain, and moves its own copy of `at` along as it goes, which lets
 * NatureSounds.Sing pass any of them as a delegate. Four songs shape their notes with Note, while
 * WoodPigeon and Coot call Synth.Tone themselves. The variation comes from synth.Random, which is
 * seeded from the sound's name and length, so adding or removing one draw changes whatever is
 * drawn after it.
 */
using static Tarnvale.Content.Sounds.Synth;

namespace Tarnvale.Content.Sounds;

/// <summary>One phrase of each bird's song, sung a little differently each time.</summary>
internal static class Birds
{
    /// <summary>Slow fluted notes, and a thin twitter to finish.</summary>
    public static void Blackbird(Synth synth, float at, float gain)
    {
        var random = synth.Random;
        for (int notes = random.Range(4, 8); notes > 0; notes--)
        {
            var (hertz, seconds) = (random.Range(1550f, 2700f), random.Range(0.11f, 0.3f));
            Note(
                synth,
                at,
                seconds,
                hertz,
                hertz * random.Range(0.8f, 1.25f),
                gain,
                arch: random.Range(-0.1f, 0.14f)
            );
            at += seconds + random.Range(0.015f, 0.07f);
        }
        // `at` now stands just past the last fluted note, so the twitter follows on. Its notes
        // last 0.05 s and start 0.07 s apart, which leaves 0.02 s between them.
        for (int i = 0; i < 5; i++)
            Note(
                synth,
                at + i * 0.07f,
                0.05f,
                random.Range(4200f, 6800f),
                random.Range(3600f, 6000f),
                gain * 0.25f
            );
    }

    /// <summary>A rattle that steps down and ends in a flourish.</summary>
    public static void Chaffinch(Synth synth, float at, float gain)
    {
        foreach (
            var (hertz, gap) in (ReadOnlySpan<(float, float)>)
                [(5600f, 0.12f), (4500f, 0.085f), (3600f, 0.07f)]
        )
        {
            // Gain falls as pitch rises, so the rattle grows louder as it steps down: 3200 / 5600
            // gives 0.57 of the gain, and 3200 / 3600 gives 0.89.
            for (int notes = synth.Random.Range(4, 7); notes > 0; notes--, at += gap)
                Note(synth, at, gap * 0.65f, hertz, hertz * 0.66f, gain * 3200f / hertz);
        }
        Note(synth, at + 0.03f, 0.08f, 2700f, 4400f, gain);
        Note(synth, at + 0.14f, 0.2f, 4600f, 2400f, gain, arch: 0.3f);
    }

    /// <summary>Two notes, over and over.</summary>
    public static void GreatTit(Synth synth, float at, float gain)
    {
        for (int calls = synth.Random.Range(4, 7); calls > 0; calls--, at += 0.37f)
        {
            Note(synth, at, 0.1f, 5300f, 5100f, gain * 0.7f);
            Note(synth, at + 0.15f, 0.14f, 3750f, 3600f, gain);
        }
    }

    /// <summary>A thin trickle, high and low by turns.</summary>
    public static void Robin(Synth synth, float at, float gain)
    {
        var random = synth.Random;
        for (int run = 0; run < 4; run++)
        {
            float hertz = run % 2 == 0 ? random.Range(5200f, 7200f) : random.Range(2600f, 4000f);
            var (notes, slide) = (random.Range(1, 7), random.Range(0.7f, 1.2f));
            // The run's length is drawn first and then shared out, so more notes means faster
            // notes and not a longer run. This must come before the loop, which counts `notes`
            // down to zero.
            float gap = random.Range(0.25f, 0.42f) / notes;
            for (; notes > 0; notes--, at += gap, hertz *= 0.96f)
                Note(synth, at, gap * 0.75f, hertz, hertz * slide, gain, arch: 0.08f);
            at += 0.06f;
        }
    }

    /// <summary>Five husky coos, the second the longest, three times over.</summary>
    public static void WoodPigeon(Synth synth, float at, float gain)
    {
        for (int verse = 0; verse < 3; verse++)
        {
            foreach (
                var (seconds, rest) in (ReadOnlySpan<(float, float)>)
                    [(0.22f, 0.08f), (0.52f, 0.1f), (0.36f, 0.36f), (0.22f, 0.1f), (0.26f, 0.36f)]
            )
            {
                // A longer coo also rises further: 0.52 s climbs about 68 Hz above 400, but 0.22 s
                // only about 29 Hz.
                synth.Tone(
                    at,
                    seconds,
                    t => 400f + 130f * seconds * Swell(t, 0.35f),
                    t => gain * Gate(t, 0.3f),
                    0.15f
                );
                at += seconds + rest;
            }
        }
    }

    /// <summary>Short hard yelps across the water.</summary>
    public static void Coot(Synth synth, float at, float gain)
    {
        // The second harmonic, at 1.4, is stronger than the fundamental, which gives the yelp its
        // hard edge.
        for (int calls = synth.Random.Range(2, 4); calls > 0; calls--, at += synth.Random.Range(0.5f, 0.9f))
            synth.Tone(
                at,
                0.11f,
                t => 780f + 190f * Swell(t, 0.3f),
                t => gain * 0.4f * Swell(t, 0.15f),
                1.4f,
                0.9f,
                0.5f,
                0.2f
            );
    }

    /// <summary>
    /// Slides from one pitch to the other, with `arch` bending the middle: 0.3 lifts the halfway
    /// pitch by 30%, and a negative value dips it. The slight flutter runs on t * seconds, which is
    /// elapsed time, so its speed is the same in short and long notes.
    /// </summary>
    private static void Note(
        Synth synth,
        float at,
        float seconds,
        float from,
        float to,
        float gain,
        float arch = 0f
    ) =>
        synth.Tone(
            at,
            seconds,
            t =>
                float.Lerp(from, to, t)
                * (1f + arch * MathF.Sin(MathF.PI * t) + 0.008f * MathF.Sin(t * seconds * 380f)),
            t => gain * Gate(t, 0.3f),
            0.05f
        );
}
