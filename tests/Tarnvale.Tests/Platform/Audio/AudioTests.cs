/*
 * Checks how long sounds play, how loud and on which side they are heard, and what the mixer puts
 * out. The first two tests read the state of sources and voices after the world has ticked; the
 * last pulls samples from the mixer itself, one tick's worth after each tick.
 */
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Platform.Audio;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Divides before multiplying by the channels, so a tick always holds whole frames and the
    /// channels stay aligned from one tick to the next.
    /// </summary>
    private const int SamplesPerTick = Mixer.SampleRate / World.TicksPerSecond * Mixer.Channels;

    private readonly TestWorld _test = new();
    /// <summary>
    /// 100 Hz for 0.5 s is 50 whole cycles, so the end of the tone meets its start without a jump
    /// when it loops.
    /// </summary>
    private readonly Sound _tone = new(
        "Tone",
        0.5f,
        samples =>
        {
            for (int i = 0; i < samples.Length; i++)
                samples[i] = 0.8f * MathF.Sin(MathF.Tau * 100f * i / Sound.StandardRate);
        }
    );

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The time is the length over the size of the pitch, whatever its sign: 0.5 / 2 = 0.25 s, and
    /// 0.5 / 0.5 = 1 s for -0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(-0.5f, 1f)]
    public void A_sound_plays_for_its_length_in_game_time_without_being_made(float pitch, float seconds)
    {
        var source = Add(new() { Pitch = pitch });

        source.PlayOneShot(new("Unmade", 0.5f, _ => Assert.Fail("Nobody asked for samples.")));
        _test.RunUntil(() => !source.IsPlaying);

        Assert.Equal(seconds, _test.World.Time, tolerance: 0.02f);
        Assert.Empty(_test.World.Audio.Playing);
    }

    [Fact]
    public void The_listener_hears_distance_side_group_level_and_mute()
    {
        var camera = _test.World.Create("Camera").Add(new Camera());
        var source = Add(
            new()
            {
                Clip = _tone,
                Loop = true,
                PlayOnEnable = true,
                SpatialBlend = 1f,
                Group = "Far",
            }
        );
        // Four times the minimum distance gives a gain of 1/4, and +X lies to the right of the
        // unturned camera.
        source.Object.Position = new(source.MinDistance * 4f, 0f, 0f);
        var voice = Assert.Single(_test.World.Audio.Playing);

        _test.Run(seconds: 2);
        Assert.Equal(0.25f, voice.Gain, precision: 3);
        Assert.True(voice.Pan > 0.5f);

        // Turning round swaps the sides, while -20 dB is a factor of 0.1: 0.25 * 0.1 = 0.025.
        camera.Object.Euler = new(0f, 180f, 0f);
        _test.World.Audio.SetLevel("Far", -20f);
        _test.Tick();
        Assert.Equal(0.025f, voice.Gain, precision: 3);
        Assert.True(voice.Pan < -0.5f);

        source.Mute = true;
        _test.Tick();
        Assert.False(_test.World.Audio.Hears(_tone));
    }

    [Fact]
    public void A_loud_mix_neither_clips_nor_clicks_through_loops_and_stops()
    {
        _tone.Prepare();
        var mixer = _test.World.Audio.Mixer;
        var sources = Enumerable
            .Range(0, 4)
            .Select(_ =>
                Add(
                    new()
                    {
                        Clip = _tone,
                        Loop = true,
                        PlayOnEnable = true,
                    }
                )
            )
            .ToList();
        var heard = new float[SamplesPerTick * 90];

        for (int tick = 0; tick < 90; tick++)
        {
            // Stopping at tick 70 leaves 20 ticks in which the sound must die away smoothly, down
            // to exact silence in the last one.
            if (tick == 70)
                sources.ForEach(source => source.Object.Destroy());
            _test.Tick();
            mixer.Mix(heard.AsSpan(tick * SamplesPerTick, SamplesPerTick));
        }

        // Four tones in step would peak at 4 * 0.8 = 3.2, so the mix has to be held under 1 and
        // yet stay loud.
        Assert.InRange(heard[(SamplesPerTick * 60)..].Max(), 0.9f, 1f);
        Assert.InRange(heard.Max(MathF.Abs), 0.9f, 1f);
        // Skipping one frame compares neighbouring samples of the same channel; a click would show
        // as a large step between them.
        Assert.True(heard.Zip(heard.Skip(Mixer.Channels), (a, b) => MathF.Abs(a - b)).Max() < 0.04f);
        Assert.All(heard[^SamplesPerTick..], sample => Assert.Equal(0f, sample));
    }

    private AudioSource Add(AudioSource source) => _test.World.Create("Source").Add(source);
}
