/*
 * Measures the samples of the game's sounds directly, without playing them. Catalogue gathers the
 * sounds for the general check, and Loops tells which of them are held to a smooth join instead of
 * silent ends. The rain test mixes its layers as they would sound together and looks for repeats.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Platform.Audio;

namespace Tarnvale.Tests.Content;

public class SoundTests
{
    /// <summary>
    /// Kept by hand: a new loop left out of this list is tested as a one-shot and its join is not
    /// looked at.
    /// </summary>
    private static readonly Sound[] Loops =
    [
        TackleSounds.Clutch,
        TackleSounds.ReelIn,
        TackleSounds.BoatMotor,
        NatureSounds.Day,
        NatureSounds.Night,
        .. NatureSounds.Rain,
        NatureSounds.Wind,
    ];

    [Fact]
    public void Every_sound_is_audible_and_unclipped_and_one_shots_start_and_end_in_silence()
    {
        var sounds = Catalogue.Of<Sound>(typeof(TackleSounds).Namespace!);

        Assert.NotEmpty(sounds);
        Assert.All(
            sounds,
            sound =>
            {
                float[] samples = Decoded(sound.Samples);
                Assert.InRange(samples.Max(MathF.Abs), 0.05f, 0.96f);
                Assert.InRange(samples.Average(), -0.01f, 0.01f);
                // The first and last samples share one limit of 0.01, as a jump from or to silence
                // is heard as a click.
                if (!Loops.Contains(sound))
                    Assert.InRange(MathF.Abs(samples[0]) + MathF.Abs(samples[^1]), 0f, 0.01f);
            }
        );
    }

    [Fact]
    public void A_loop_is_no_rougher_where_it_joins_than_on_either_side() =>
        Assert.All(
            Loops,
            loop =>
            {
                const int Reach = 400;
                // Puts the loop's last 400 samples before its first 400, as they are heard when it
                // comes round. Of the 799 steps between neighbours, number 399 is the join, which
                // is taken out before the largest of the rest is found.
                float[] around = [.. Decoded(loop.Samples[^Reach..]), .. Decoded(loop.Samples[..Reach])];
                var steps = around.Zip(around.Skip(1), (a, b) => MathF.Abs(a - b)).ToList();
                float join = steps[Reach - 1];
                steps.RemoveAt(Reach - 1);
                Assert.True(join <= steps.Max());
            }
        );

    [Fact]
    public void Rain_as_heard_does_not_come_round_again_within_a_minute()
    {
        const int Minute = 60 * Sound.StandardRate;
        const int Stretch = Sound.StandardRate / 2;
        float[][] layers = [.. NatureSounds.Rain.Select(layer => Decoded(layer.Samples))];
        // The extra half second lets a stretch be compared even at a lag of a full minute without
        // running off the end.
        var heard = new float[Minute + Stretch];
        foreach (var layer in layers)
        {
            for (int i = 0; i < heard.Length; i++)
                heard[i] += layer[i % layer.Length];
        }

        // A loop repeats after its own length; two together after a length that both share.
        var lags = layers.SelectMany(layer =>
            Enumerable.Range(1, Minute / layer.Length).Select(turns => turns * layer.Length)
        );
        // A layer of 10 seconds gives lags of 10, 20 and so on up to 60. At each of them that
        // layer matches itself exactly, so the other layers must differ enough to keep the
        // likeness to 0.5.
        Assert.All(lags, lag => Assert.InRange(Likeness(heard, lag, Stretch), -1f, 0.5f));
    }

    /// <summary>1 where the sound at <paramref name="lag"/> is the same as at the start, 0 where unrelated.</summary>
    private static float Likeness(float[] sound, int lag, int length)
    {
        double both = 0,
            first = 0,
            second = 0;
        for (int i = 0; i < length; i++)
        {
            both += sound[i] * sound[i + lag];
            first += sound[i] * sound[i];
            second += sound[i + lag] * sound[i + lag];
        }
        // Dividing by the energy of both stretches cancels loudness: a copy twice as loud gives 2E
        // / sqrt(E * 4E) = 1.
        return (float)(both / Math.Sqrt(first * second));
    }

    private static float[] Decoded(ReadOnlySpan<short> samples)
    {
        var decoded = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            decoded[i] = samples[i] / Sound.Full;
        return decoded;
    }
}
