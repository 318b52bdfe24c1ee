using Tarnvale.Game.Angler;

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
}
