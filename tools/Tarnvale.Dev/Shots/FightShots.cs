using Tarnvale.Game.Angler;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Dev;

/// <summary>One fight from the strike to the release, a picture every few seconds.</summary>
internal static class FightShots
{
    /// <summary>Seconds of game time between two pictures.</summary>
    private const float Every = 4f;

    [Shot("fight-sequence")]
    public static void Sequence(Photographer p)
    {
        using var game = TestGame.AtPeg().RollWeather().HookFish("Common Carp", 22 * 16, metres: 40f);
        int taken = 0;
        float next = game.World.Time,
            every = Every;
        bool Snap()
        {
            if (game.World.Time >= next)
            {
                p.Save(game, $"{taken++:d2}");
                next += every;
            }
            return false;
        }
        game.Bot.PlayAndNet(until: Snap);
        // The landing and the release go by quicker.
        (every, next) = (1f, game.World.Time);
        for (float end = game.World.Time + 4f; game.World.Time < end; game.Tick())
            Snap();
        game.Bot.Press(Actions.ReleaseFish);
        for (float end = game.World.Time + 5f; game.World.Time < end; game.Tick())
            Snap();
    }

    /// <summary>The line of a strike that met no fish, by day and by night, and of rods that are not cast.</summary>
    [Shot("slack-line")]
    public static void SlackLine(Photographer p)
    {
        foreach (var (hour, suffix) in new[] { (10, "day"), (1, "night") })
        {
            using var game = new TestGame()
                .FishingAt(month: 6, hour)
                .Enter(TestGame.FirstVenue)
                .RollWeather();
            game.Bot.GoToPeg().SetUp("Catamaran").RigAll().StandAtWater();
            if (suffix == "day")
            {
                game.Bot.Face(game.Bot.Angler.ChosenPeg!.Euler.Y + 40f, pitch: -25f);
                p.Save(game, "uncast");
            }
            game.Bot.Cast(rodType.Rod1, metres: 25f);
            game.Bot.Press(Actions.Strike);
            for (int step = 0; step < 6; step++)
            {
                game.Run(0.1f);
                p.Save(game, $"{suffix}-{step}");
            }
            game.Run(1f);
            p.Save(game, suffix);
        }
    }

    /// <summary>Three rods on their alarms at night, the lines over bobbins and alarms and out to the water.</summary>
    [Shot("lines-night")]
    public static void LinesAtNight(Photographer p)
    {
        using var game = new TestGame().FishingAt(month: 6, hour: 1).Enter(TestGame.FirstVenue).RollWeather();
        var peg = game.Bot.GoToPeg().SetUp().RigAll().CastAll(35f).Angler.ChosenPeg!;
        game.Bot.WalkTo(peg.ToWorld(new(0.1f, 0f, 1.2f)));
        game.Bot.Face(peg.Euler.Y + 18f, pitch: -19f);
        game.Run(seconds: 3);
        p.Save(game);
        game.Bot.Face(peg.Euler.Y + 5f, pitch: -2f);
        game.Run(seconds: 1);
        p.Save(game, "out");
    }
}
