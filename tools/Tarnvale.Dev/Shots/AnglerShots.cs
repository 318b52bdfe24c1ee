using Tarnvale.Game.Angler;

namespace Tarnvale.Dev;

/// <summary>The HUD, and the views that the angler opens.</summary>
internal static class AnglerShots
{
    [Shot("pause")]
    public static void Pause(Photographer p)
    {
        using var game = TestGame.AtVenue();
        game.Press(Actions.Pause);
        game.Run(0.5f);
        p.Save(game);
        game.Click("Select Peg");
        game.Run(0.5f);
        p.Save(game, "pegs");
        game.Click("Random Peg");
        game.Run(0.5f);
        p.Save(game, "at-peg");
        game.Press(Actions.Binoculars);
        game.Run(0.5f);
        p.Save(game, "binoculars");
    }
}
