using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Sky;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Venue;

/// <summary>What the angler hears at the peg, measured from the mixer's output.</summary>
public sealed class LoudnessTests
{
    private const int SamplesPerTick = Mixer.SampleRate / World.TicksPerSecond * Mixer.Channels;

    /// <summary>Loudness is the power of 50 ms of sound, as the ear takes in a beep.</summary>
    private const int Window = Mixer.SampleRate / 20 * Mixer.Channels;

    /// <summary>A gale, as live weather gives for 20 m/s.</summary>
    private const float Gale = 1.6f;

    [Theory]
    [InlineData("Alder Mere", 7, 12, 0, false, false)]
    [InlineData("Alder Mere", 6, 14, 3, false, true)]
    [InlineData("Alder Mere", 11, 1, 3, true, false)]
    [InlineData("Wrenna Pool", 1, 23, 3, true, true)]
    [InlineData("Lac de Vaurenne", 4, 6, 2, true, false)]
    public void A_bite_alarm_stands_15_dB_over_the_loudest_ambience_at_the_peg(
        string venue,
        int month,
        int hour,
        int clouds,
        bool rain,
        bool gale
    )
    {
        // No fish, whose splashes are news and not the lake's background.
        using var game = new TestGame().FishingAt(month, hour).Enter(venue).WithoutStock();
        game.Bot.GoToPeg().SetUp().RigAll().StandAtWater();
        game.RollWeather(clouds, rain);
        if (gale)
            game.Find<WindZone>().Strength = Gale;
        var heard = Listen(game);
        game.Run(seconds: 5);

        // The owl in the tree overhead, and a vehicle on the road.
        heard.Clear();
        var owl = game.Find<VOSKOwlPlayer>();
        owl.maxSoundRadius = 0f;
        owl.GetPosition();
        owl.PlaySound();
        game.Find<VOSKRoadAmbience>().StartPlaying();
        game.Run(seconds: 60);
        float ambience = Loudest(heard);

        game.World.Audio.SetLevel(VoskMuteAmbience.Group, AudioSystem.Silence);
        game.Run(seconds: 1);
        heard.Clear();
        game.Bot.Cast(rodType.Rod1);
        game.Bot.Rest();
        game.Run(seconds: 2);
        heard.Clear();
        game.World.Bus.Send(TackleMessages.LineBite + rodType.Rod1.Suffix());
        game.Run(seconds: 0.5f);
        float alarm = Loudest(heard);

        Assert.True(
            alarm - ambience >= 15f,
            $"The alarm is {alarm:F1} dB, the ambience up to {ambience:F1} dB."
        );
    }

    private static List<float> Listen(TestGame game)
    {
        // A sound device waits for nothing and skips a sound that is still being made; this listener waits.
        game.World.Audio.Started += voice => voice.Sound.Prepare();
        foreach (var voice in game.World.Audio.Playing)
            voice.Sound.Prepare();
        var mixer = game.World.Audio.Mixer;
        var heard = new List<float>();
        var tick = new float[SamplesPerTick];
        game.Ticked += () =>
        {
            mixer.Mix(tick);
            heard.AddRange(tick);
        };
        return heard;
    }

    /// <summary>Decibels of full scale, of the loudest stretch.</summary>
    private static float Loudest(List<float> stereo)
    {
        double loudest = 0;
        for (int start = 0; start + Window <= stereo.Count; start += Window / 2)
        {
            double sum = 0;
            for (int i = start; i < start + Window; i++)
                sum += stereo[i] * stereo[i];
            loudest = Math.Max(loudest, sum / Window);
        }
        return 10f * MathF.Log10((float)loudest + 1e-12f);
    }
}
