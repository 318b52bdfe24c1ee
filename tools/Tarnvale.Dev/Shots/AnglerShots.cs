/*
 * Plays the game through its bot and its keys and saves named pictures at chosen moments. Setup
 * starts from Arrive, which enters the first venue, and pictures each step to the peg; the other
 * shots start from SetUp, which goes on until the rods are rigged and the angler stands at the
 * water. Each shot owns its game and disposes it at the end. A picture shows the game as it is at
 * that instant, so the timed runs before a save decide what is seen.
 */
using Tarnvale.Game.Angler;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Dev;

/// <summary>The HUD, and the views that the angler opens.</summary>
internal static class AnglerShots
{
    [Shot("setup")]
    public static void Setup(Photographer p)
    {
        using var game = Arrive();
        p.Save(game, "arrival");
        game.Bot.FromPause("Select Peg");
        p.Save(game, "pegs");
        game.Press(Platform.Input.Key.Escape);
        game.Bot.GoToPeg();
        p.Save(game, "peg");
        game.Bot.SetUp().Rig(rodType.Rod1);
        p.Save(game);
    }

    [Shot("hud")]
    public static void Hud(Photographer p)
    {
        using var game = SetUp();
        game.Bot.Take(rodType.Rod1);
        game.Run(2f);
        p.Save(game, "rod");
        game.Bot.Hold(Actions.Cast);
        // Cast is still held down while this time passes, so the picture shows the aim; the cast
        // itself follows when the button is let go below.
        game.Run(0.6f);
        p.Save(game, "aiming");
        game.Bot.Hold(Actions.Cast, down: false);
        game.Run(6f);
        // Without a run there is no rod to strike, so a null from WaitForRun throws at Value and
        // ends the shot here.
        var running = game.Bot.Rest().CastAll().WaitForRun()!.Value;
        p.Save(game, "bite");
        game.Bot.Strike(running);
        game.Run(5f);
        p.Save(game, "fight");
        game.Bot.PlayAndNet();
        game.Run(3f);
        p.Save(game, "catch");
    }

    [Shot("bivvy")]
    public static void Bivvy(Photographer p)
    {
        using var game = SetUp();
        game.Bot.CastAll().Face(game.Bot.Angler.ChosenPeg!.Euler.Y - 4f, pitch: 2f);
        game.Bot.Press(Actions.Binoculars);
        game.Run(1f);
        p.Save(game, "binoculars");
        game.Bot.Press(Actions.Bivvy);
        game.Run(3f);
        p.Save(game);
    }

    [Shot("torch")]
    public static void Torch(Photographer p)
    {
        using var game = SetUp(hour: 23);
        game.Bot.CastAll().Press(Actions.Torch);
        game.Bot.Face(game.Bot.Angler.Object.Euler.Y + 15f, pitch: -18f);
        p.Save(game);
        game.Bot.Press(Actions.Bivvy);
        game.Run(3f);
        p.Save(game, "bivvy");
    }

    [Shot("touch")]
    public static void Touch(Photographer p)
    {
        using var game = SetUp(BotDevice.Touch);
        game.Bot.Take(rodType.Rod1);
        game.Run(2f);
        p.Save(game);
        // The device changes in the same game, before the second rod is taken, so that step is
        // already played with the pad.
        game.Bot.Device = BotDevice.Pad;
        game.Bot.Take(rodType.Rod2);
        game.Run(2f);
        p.Save(game, "pad");
    }

    [Shot("pause")]
    public static void Pause(Photographer p)
    {
        using var game = SetUp();
        game.Bot.CastAll().Press(Actions.Pause);
        game.Run(0.5f);
        p.Save(game);
    }

    [Shot("session-log")]
    public static void SessionLog(Photographer p)
    {
        using var game = SetUp();
        // The count is tested first, so no fourth fish is tried for, and a failed catch ends the
        // loop without a release.
        for (int i = 0; i < 3 && game.Bot.CatchFish(); i++)
            game.Bot.Release();
        game.Bot.EndSession();
        p.Save(game);
    }

    private static TestGame Arrive(int hour = 9) =>
        new TestGame().FishingAt(6, hour).Enter(TestGame.FirstVenue).RollWeather(clouds: 1);

    private static TestGame SetUp(BotDevice device = BotDevice.Keys, int hour = 9)
    {
        var game = Arrive(hour);
        // The device is set before the first bot step, so the walk and the rigging are played with
        // it too.
        game.Bot.Device = device;
        game.Bot.GoToPeg().SetUp().RigAll().StandAtWater();
        return game;
    }
}
