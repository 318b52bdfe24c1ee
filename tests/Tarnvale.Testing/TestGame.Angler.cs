namespace Tarnvale.Testing;

public sealed partial class TestGame
{
    public AnglerBot Bot => field ??= new(this);

    /// <summary>Set up at a peg with the usual gear, three rods rigged, and the angler at the water's edge.</summary>
    public static TestGame AtPeg(
        int? peg = null,
        string venue = FirstVenue,
        BotDevice device = BotDevice.Keys,
        Func<WorldOptions, WorldOptions>? configure = null
    )
    {
        var game = AtVenue(venue, configure);
        game.Bot.Device = device;
        game.Bot.GoToPeg(peg).SetUp().RigAll().StandAtWater();
        return game;
    }
}
