/*
 * Pictures the special tackle in use, and the models of shelters, bankside gear, reels and boats
 * on one sheet. AtPeg enters the first venue at a given hour and passes the gear names to the
 * setup, so a shot has just the extra tackle that it names. From there the bot casts, feeds or
 * drives, and timed runs bring the float, spod or boat to where the picture wants it. Only the
 * sheet needs no game, as its exhibits are built straight from the model builders.
 */
using Tarnvale.Content.Models;
using Tarnvale.Game.Angler;
using Tarnvale.Platform.Input;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Dev;

/// <summary>The float, the marker, the spod, the boat and the carousel.</summary>
internal static class GearShots
{
    [Shot("float")]
    public static void Float(Photographer p)
    {
        using var game = AtPeg(hour: 9, "Float rod in place of rod 1");
        game.Click("Yellow");
        game.Run(0.5f);
        p.Save(game, "setup");
        game.Click("Orange");
        // The float rod is baited with no rig, so null is passed on purpose, and the rigging has
        // to come before the cast.
        game.Bot.Rig(rodType.Rod1, "Sweetcorn", rig: null).Cast(rodType.Rod1, metres: 12f);
        game.Run(4f);
        p.Save(game);
    }

    [Shot("float-night")]
    public static void FloatAtNight(Photographer p)
    {
        using var game = AtPeg(hour: 1, "Float rod in place of rod 1");
        game.Bot.Rig(rodType.Rod1, "Sweetcorn", rig: null).Cast(rodType.Rod1, metres: 15f);
        game.Run(4f);
        p.Save(game);
    }

    [Shot("marker")]
    public static void Marker(Photographer p)
    {
        using var game = AtPeg(hour: 11, "Marker rod, to read the bed");
        game.Run(2f);
        game.Bot.Cast(rodType.Marker, metres: 30f);
        game.Run(4f);
        p.Save(game);
    }

    [Shot("spod")]
    public static void Spod(Photographer p)
    {
        using var game = AtPeg(hour: 16, "Spod rod, to feed at range");
        // The spod is loaded before the angler goes to the water and takes the rod, so the first
        // picture shows it ready to cast.
        game.Bot.LoadFeed("Spod", "Hemp Seed").StandAtWater().Take(rodType.Spod);
        game.Run(2f);
        p.Save(game, "ready");
        game.Bot.Swing(Actions.Cast, metres: 18f);
        // The tackle object is fetched from the rod in hand right after the swing, and kept so
        // that its height can be followed.
        var spod = game.Bot.Angler.RodInHand!.spawnedTackleObject!;
        // The wait ends when the spod drops below height zero. The further 0.3 seconds put the
        // picture just after that moment.
        game.RunUntil(() => spod.Position.Y < 0f);
        game.Run(0.3f);
        p.Save(game);
    }

    [Shot("boat")]
    public static void Boat(Photographer p)
    {
        using var game = AtPeg(
            hour: 17,
            "Catamaran",
            "Spod rod, to feed at range",
            "Marker rod, to read the bed"
        );
        var bot = game.Bot.RigAll().LoadFeed("Bait Boat").StandAtWater();
        bot.Face(bot.Boat.Euler.Y - 35f, pitch: -35f);
        p.Save(game, "stowed");
        // The second rod is cast by hand before the boat is switched on, so its line is out while
        // the boat is driven.
        bot.Cast(rodType.Rod2, metres: 45f, bearing: 12f);
        bot.SwitchBoat().Press(Actions.Rod1);
        // The pose is read once, before the drive. The target, 22 ahead and 1.5 to the side, is
        // thus measured from where the boat started.
        var ahead = bot.Boat.WorldPose;
        bot.DriveBoatTo(ahead.ToWorld(new(-1.5f, 0f, 22f)));
        bot.Press(Actions.AddPoint);
        // S is held for six seconds and let go before W goes down.
        game.Press(Key.S, seconds: 6f);
        // W is not released again: D is added for a quarter of a second, and the boat is still
        // under way 2.5 seconds later when the picture is taken.
        game.Hold(Key.W);
        game.Press(Key.D, seconds: 0.25f);
        game.Run(2.5f);
        p.Save(game);
    }

    [Shot("boat-night")]
    public static void BoatAtNight(Photographer p)
    {
        using var game = AtPeg(hour: 1, "Single Hull");
        // The device changes only after AtPeg has done the setup, so touch is used from the
        // rigging and loading onwards.
        game.Bot.Device = BotDevice.Touch;
        game.Bot.RigAll().LoadFeed("Bait Boat", "Sweetcorn").SwitchBoat();
        game.Bot.DriveBoatTo(game.Bot.Boat.ToWorld(new(-5f, 0f, 5f)));
        p.Save(game);
    }

    [Shot("carousel")]
    public static void Carousel(Photographer p)
    {
        using var game = AtPeg(hour: 11);
        game.Bot.Choose("Browse baits");
        game.Bot.Choose("Next");
        p.Save(game);
        // The bait is chosen before the rigs are browsed, and the second picture is taken two
        // steps along the rigs.
        game.Bot.Choose("Choose");
        game.Bot.Choose("Browse rigs");
        game.Bot.Choose("Next");
        game.Bot.Choose("Next");
        p.Save(game, "rig");
    }

    /// <summary>
    /// An entry is a name and a builder that fills the root it is given. The reels need a lambda
    /// because AddTo also takes the kind of reel.
    /// </summary>
    [Shot("gear")]
    public static void Gear(Photographer p) =>
        p.SaveSheet(
            columns: 4,
            [
                new("Pram hood", BivvyModels.Compact),
                new("Frame tent", BivvyModels.Titan),
                new("Brolly", BivvyModels.SuperBrolly),
                new("Camo tunnel", BivvyModels.Armor),
                new("Chair", BanksideModels.Chair),
                new("Mat", BanksideModels.Mat) { Elevation = 30f },
                new("Cradle", BanksideModels.Cradle) { Elevation = 25f },
                new("Landing net", BanksideModels.LandingNet) { Elevation = 35f, Turn = 110f },
                new("Big pit reel", root => ReelModel.AddTo(root, ReelKind.BigPit)) { Turn = -110f },
                new("Free-spool reel", root => ReelModel.AddTo(root, ReelKind.Compact)) { Turn = -110f },
                new("Single hull", BoatModels.Atom.Model) { Elevation = 25f },
                new("Catamaran", BoatModels.MicroDog.Model) { Elevation = 25f },
            ]
        );

    /// <summary>
    /// With no names, as in the carousel shot, the setup gets an empty list of extra gear. The
    /// caller owns the returned game and must dispose it.
    /// </summary>
    private static TestGame AtPeg(int hour, params string[] gear)
    {
        var game = new TestGame().FishingAt(month: 6, hour).Enter(TestGame.FirstVenue).RollWeather();
        game.Bot.GoToPeg().SetUp(gear);
        return game;
    }
}
