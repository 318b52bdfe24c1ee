/*
 * Pictures the stages of a catch, each in a game of its own that starts as far along as the shot
 * needs: at the venue for the gear menus, at the peg for runs and fights, at the main menu for the
 * records. HookFish puts a chosen fish on the line, and PlayAndNet plays it until it is done or
 * its until condition holds, which is how a moment in mid-fight is caught.
 */
using Tarnvale.Game.Angler;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Dev;

/// <summary>The road of one catch, from the choice of gear to the list of bests.</summary>
internal static class FishingShots
{
    [Shot("equipment")]
    public static void Equipment(Photographer p)
    {
        using var game = TestGame.AtVenue().RollWeather();
        game.Bot.GoToPeg().Press(Actions.ChooseGear);
        game.Run(0.5f);
        p.Save(game);
    }

    [Shot("bait-menu")]
    public static void BaitMenu(Photographer p) => Menu(p, "Bait Button");

    [Shot("setup-german")]
    public static void SetupGerman(Photographer p)
    {
        using var game = TestGame.AtVenue().RollWeather();
        // The language is set before the setup view is opened, so the view comes up in German.
        game.World.Localisation.Language = "German";
        game.Bot.GoToPeg().SetUp();
        game.Run(0.5f);
        p.Save(game);
    }

    [Shot("rig-menu")]
    public static void RigMenu(Photographer p) => Menu(p, "Rig Button", "Next Category");

    [Shot("run")]
    public static void Run(Photographer p)
    {
        using var game = TestGame.AtPeg().RollWeather();
        game.Bot.CastAll();
        // If no run comes, the first rod is pictured instead and the shot still gives a picture.
        var rod = game.Bot.WaitForRun() ?? rodType.Rod1;
        // From behind and beside the rests, where alarm and swinger can be seen.
        var (peg, rest) = (game.Bot.Angler.ChosenPeg!, game.Bot.Angler.Rods[rod]!.Object);
        game.Bot.WalkTo(peg.ToWorld(new(-0.2f, 0f, 1.2f)));
        // The target is one unit ahead of the rest. Its direction is taken from where the angler
        // now stands, so this has to come after the walk.
        game.Bot.Face(
            (rest.Position + rest.Forward - game.Bot.Angler.Object.Position).Heading(),
            pitch: -18f
        );
        p.Save(game);
    }

    [Shot("fight")]
    public static void Fight(Photographer p)
    {
        // Weights are given in ounces: 26 pounds at 16 ounces each make 416.
        using var game = TestGame.AtPeg().RollWeather().HookFish("Common Carp", 26 * 16, metres: 14f);
        float struck = game.World.Time;
        // Play stops once more than six seconds have passed since the strike and the drag is
        // sounding. The time is tested first, so the rod in hand is not looked at before then.
        game.Bot.PlayAndNet(until: () =>
            game.World.Time > struck + 6f && game.Bot.Angler.RodInHand!.DragSoundSource.IsPlaying
        );
        p.Save(game);
    }

    [Shot("netting")]
    public static void Netting(Photographer p)
    {
        using var game = TestGame.AtPeg().RollWeather().HookFish("Mirror Carp", 24 * 16);
        var net = game.World.FindWithTag("Landing Net")!;
        // Both parts must hold: the net is low, below 0.2, and within 0.7 of the fish.
        game.Bot.PlayAndNet(until: () => net.Position.Y < 0.2f && net.DistanceTo(game.Fish!.Object) < 0.7f);
        p.Save(game);
    }

    [Shot("catch-small")]
    public static void CatchSmall(Photographer p)
    {
        using var game = TestGame.AtPeg().RollWeather().HookFish("Perch", 50);
        game.Bot.PlayAndNet();
        game.Run(3f);
        p.Save(game);
    }

    [Shot("records")]
    public static void Records(Photographer p)
    {
        using var game = TestGame.AtMenu().Enter(TestGame.FirstVenue);
        game.Bot.GoToPeg().SetUp().RigAll();
        foreach (
            var (species, ounces) in new[]
            {
                ("Mirror Carp", 419),
                ("Tench", 101),
                ("Perch", 43),
                ("Pike", 230),
            }
        )
        {
            // The next fish is hooked only when the manager can take a bait again, with up to 130
            // seconds of waiting.
            game.RunUntil(() => game.Manager.CanTakebait, seconds: 130);
            // A fish that is not netted skips the release and the reset of the rod. The weights
            // are ounces, so 419 is 26 pounds 3 ounces.
            if (game.HookFish(species, ounces).Bot.PlayAndNet())
                game.Bot.Release().StandAtWater().ReelIn(rodType.Rod1).Rest();
        }
        game.Bot.LeaveVenue();
        game.Bot.Choose("Personal Records");
        p.Save(game);
    }

    /// <summary>
    /// The names are chosen in the order given, so a later one can be a control that an earlier one
    /// brought up.
    /// </summary>
    private static void Menu(Photographer p, params string[] clicks)
    {
        using var game = TestGame.AtVenue().RollWeather();
        game.Bot.GoToPeg().SetUp();
        foreach (string click in clicks)
            game.Bot.Choose(click);
        p.Save(game);
    }
}
