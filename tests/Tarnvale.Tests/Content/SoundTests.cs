using Tarnvale.Content.Sounds;
using Tarnvale.Platform.Audio;

namespace Tarnvale.Tests.Content;

public class SoundTests
{
    private static readonly Sound[] Loops =
    [
        TackleSounds.Clutch,
        TackleSounds.ReelIn,
        TackleSounds.BoatMotor,
        NatureSounds.Day,
        NatureSounds.Night,
        NatureSounds.Rain,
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
                float[] around = [.. Decoded(loop.Samples[^Reach..]), .. Decoded(loop.Samples[..Reach])];
                var steps = around.Zip(around.Skip(1), (a, b) => MathF.Abs(a - b)).ToList();
                float join = steps[Reach - 1];
                steps.RemoveAt(Reach - 1);
                Assert.True(join <= steps.Max());
            }
        );

    private static float[] Decoded(ReadOnlySpan<short> samples)
    {
        var decoded = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            decoded[i] = samples[i] / Sound.Full;
        return decoded;
    }
}
