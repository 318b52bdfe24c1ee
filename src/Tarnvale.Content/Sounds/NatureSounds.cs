/*
 * Composes the outdoor loops and one-off sounds by layering Synth events. Day and Night place
 * songs by their start in seconds, add an echo, and then lay steady noise and lapping water
 * beneath. Notes that run past the end of a loop wrap round to its start, but in the Once sounds
 * they are cut off. Shapes given to Bed must end where they begin, which Wander ensures by
 * repeating after a whole number of turns. Rain and Traffic are sets of variants made by Shower
 * and Passing.
 */
using static Tarnvale.Content.Sounds.Synth;

namespace Tarnvale.Content.Sounds;

/// <summary>The lake's own sounds, and the far road's.</summary>
public static class NatureSounds
{
    /// <summary>A loop: birds near and far over a breath of air in the trees.</summary>
    public static readonly Sound Day = Loop(
        "Day",
        47f,
        0.13f,
        synth =>
        {
            Sing(synth, Birds.Blackbird, 0.8f, 0.5f, 6.5f, 13f, 24f, 30.5f, 39f);
            Sing(synth, Birds.Chaffinch, 0.4f, 3.6f, 17f, 27.5f, 43f);
            Sing(synth, Birds.GreatTit, 0.22f, 9.5f, 20.5f, 35.5f);
            Sing(synth, Birds.Robin, 0.2f, 1.8f, 11f, 15f, 22f, 33f, 37f, 45f);
            Sing(synth, Birds.WoodPigeon, 0.3f, 7f, 31f);
            Sing(synth, Birds.Coot, 0.3f, 19f, 41.5f);
            // Echo repeats only what has been played so far. It has to stay after the songs and
            // before Bed and Lap, or the air and water would be thrown back by the trees too.
            synth.Echo(0.7f, 0.22f);
            synth.Bed(_ => 500f, 0.4f, t => 0.012f + 0.02f * Wander(t, 7, seed: 3));
            Lap(synth, 0.05f);
        }
    );

    /// <summary>A loop: crickets in the grass, frogs in the reeds, and water at the bank.</summary>
    public static readonly Sound Night = Loop(
        "Night",
        23f,
        0.13f,
        synth =>
        {
            // The chirp counts set the pace: over 23 s, 52 chirps come about 0.44 s apart and 61
            // about 0.38 s, so the crickets drift in and out of step.
            Cricket(synth, hertz: 4350f, chirps: 52, gain: 0.6f);
            Cricket(synth, hertz: 4780f, chirps: 61, gain: 0.3f);
            Cricket(synth, hertz: 3900f, chirps: 37, gain: 0.2f);
            Sing(synth, Frog, 0.3f, 3f, 3.9f, 12.5f, 18f, 18.7f);
            synth.Echo(0.5f, 0.2f);
            synth.Bed(_ => 6400f, 9f, t => 0.025f * Wander(t, 5, seed: 4));
            synth.Bed(_ => 260f, 0.5f, t => 0.025f + 0.02f * Wander(t, 4, seed: 5));
            Lap(synth, 0.12f);
        }
    );

    /// <summary>A tawny owl: one hoot, a pause, and the long quavering one.</summary>
    public static readonly Sound Owl = Once(
        "Owl",
        4.6f,
        0.4f,
        synth =>
        {
            synth.Tone(0f, 0.7f, t => 720f + 150f * Swell(t, 0.3f), t => Gate(t, 0.25f), 0.08f, 0.02f);
            synth.Tone(1.9f, 0.11f, t => 700f + 60f * Swell(t), t => 0.5f * Swell(t), 0.08f);
            synth.Tone(
                2.3f,
                1.45f,
                t => 700f + 150f * Swell(t, 0.45f) + 22f * Quaver(t),
                t => Gate(t, 0.2f) * (0.8f + 0.35f * Quaver(t)),
                0.08f,
                0.02f
            );
            // The last hoot ends at 3.75 s, and the remaining 0.85 s is there for the echo to die
            // away in.
            synth.Echo(0.9f, 0.2f);

            // Gives 17 wavers over the note's length, at full depth until t = 0.3 and gone by 0.6,
            // so the hoot ends steady.
            static float Quaver(float t) => MathF.Sin(MathF.Tau * 17f * t) * Scalar.SmoothStep(0.6f, 0.3f, t);
        }
    );

    /// <summary>
    /// Rain on water and leaves, in three loops alike in strength and of lengths that share no beat, played
    /// together: when one comes round again the other two do not, and the whole only after many minutes.
    /// </summary>
    public static readonly IReadOnlyList<Sound> Rain =
    [
        Shower("Rain 1", 11f, seed: 6),
        Shower("Rain 2", 13.7f, seed: 10),
        Shower("Rain 3", 17.3f, seed: 11),
    ];

    /// <summary>A loop: gusts, and the leaves that they stir.</summary>
    public static readonly Sound Wind = Loop(
        "Wind",
        19f,
        0.4f,
        synth =>
        {
            // The layers share one Gust curve, so pitch, rush and leaves rise together. The leaves
            // use its square and stir mainly in strong gusts: a gust of 0.5 gives them a quarter
            // of their strength.
            synth.Bed(t => 170f + 260f * Gust(t), 0.9f, t => 0.25f + 0.75f * Gust(t));
            synth.Bed(t => 520f + 420f * Gust(t), 7f, t => 0.16f * Gust(t) * Gust(t));
            synth.Bed(
                _ => 3600f,
                0.5f,
                t => 0.2f * Gust(t) * Gust(t) * (0.6f + 0.4f * Wander(t, 90, seed: 8))
            );

            static float Gust(float t) => Wander(t, 5, seed: 7);
        }
    );

    /// <summary>A car, a van and a lorry passing beyond the trees.</summary>
    public static readonly IReadOnlyList<Sound> Traffic =
    [
        Passing("Car", seconds: 7f, engineHertz: 96f),
        Passing("Van", seconds: 8.5f, engineHertz: 74f),
        Passing("Lorry", seconds: 11f, engineHertz: 52f),
    ];

    private static Sound Shower(string name, float seconds, int seed) =>
        Loop(
            name,
            seconds,
            0.4f,
            synth =>
            {
                var random = synth.Random;
                synth.Bed(_ => 4800f, 0.45f, t => 0.13f + 0.03f * Wander(t, 3, seed));
                synth.Bed(_ => 900f, 0.4f, _ => 0.06f);
                // The count grows with the loop's length, which keeps the rain equally dense in
                // all three: 11 s gets 1870 drops. Cubing the random gain makes most drops faint
                // and a few loud, as 0.5 becomes 0.125.
                synth.Scatter(
                    (int)(170f * seconds),
                    0f,
                    seconds,
                    1f,
                    at => synth.Bubble(at, random.Range(1800f, 7000f), 0.4f * MathF.Pow(random.Value(), 3f))
                );
                synth.Scatter(
                    (int)(18f * seconds),
                    0f,
                    seconds,
                    1f,
                    at => synth.Strike(at, 0.014f, 0.3f * random.Value(), random.Range(500f, 1400f), 2600f)
                );
            }
        );

    private static Sound Passing(string name, float seconds, float engineHertz) =>
        Once(
            name,
            seconds,
            0.16f,
            synth =>
            {
                synth.Hiss(0f, seconds, t => (330f + 330f * Swell(t)) * Doppler(t), 0.8f, t => Swell(t));
                synth.Tone(
                    0f,
                    seconds,
                    t => engineHertz * Doppler(t),
                    t => 0.3f * Swell(t),
                    0.7f,
                    0.4f,
                    0.2f
                );

                // Pitch is 6% high on approach and 6% low on leaving, and slides between them
                // around the middle, where Swell is loudest. The car's 96 Hz engine goes from
                // about 102 to 90 Hz.
                static float Doppler(float t) => 1.06f - 0.12f * Scalar.SmoothStep(0.35f, 0.65f, t);
            }
        );

    /// <summary>
    /// Plays the song at the given seconds, with a fresh strength of 60 to 100% of `gain` for each
    /// start, so repeats seem to come from different distances.
    /// </summary>
    private static void Sing(Synth synth, Action<Synth, float, float> song, float gain, params float[] starts)
    {
        foreach (float start in starts)
            song(synth, start, gain * synth.Random.Range(0.6f, 1f));
    }

    /// <summary>
    /// Plays about one wave for every two seconds, rounded down: 23 in Day and 11 in Night. A wave
    /// is a rising hiss with four bubbles scattered from 0.1 to 0.6 s after it starts.
    /// </summary>
    private static void Lap(Synth synth, float gain) =>
        synth.Scatter(
            (int)(synth.Seconds / 2f),
            0f,
            synth.Seconds,
            1f,
            wave =>
            {
                synth.Hiss(wave, 0.9f, t => 500f + 500f * t, 1f, t => gain * 0.3f * Swell(t, 0.3f));
                synth.Scatter(
                    4,
                    wave + 0.1f,
                    wave + 0.6f,
                    1f,
                    at => synth.Bubble(at, synth.Random.Range(380f, 1100f), gain)
                );
            }
        );

    private static void Cricket(Synth synth, float hertz, int chirps, float gain)
    {
        for (int chirp = 0; chirp < chirps; chirp++)
        {
            float start = (chirp + synth.Random.Range(0f, 0.15f)) * synth.Seconds / chirps;
            // Strength follows a slow curve, and where Wander is under 0.2 the chirp is silent, so
            // the cricket rests now and then. The chirp count also serves as the seed, so crickets
            // with different counts rest at different times.
            float effort = gain * Scalar.SmoothStep(0.2f, 0.6f, Wander(chirp / (float)chirps, 4, chirps));
            for (int pulse = 0; pulse < 4; pulse++)
                synth.Tone(
                    start + pulse * 0.034f,
                    0.022f,
                    t => hertz * (1.02f - 0.04f * t),
                    t => effort * Swell(t, 0.35f)
                );
        }
    }

    private static void Frog(Synth synth, float start, float gain)
    {
        // The + 1 and the 14 keep the 13 pulses inside the swell. Counting from 0 would make the
        // first one silent.
        for (int pulse = 0; pulse < 13; pulse++)
            synth.Strike(start + pulse * 0.028f, 0.03f, gain * Swell((pulse + 1) / 14f, 0.6f), 520f, 1240f);
    }
}
