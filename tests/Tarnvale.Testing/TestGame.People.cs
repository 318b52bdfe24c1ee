using Tarnvale.Content.Scenes;
using Tarnvale.Game.Venue;

namespace Tarnvale.Testing;

public sealed partial class TestGame
{
    /// <summary>The AI anglers who are at pegs.</summary>
    public List<VoskAiAngler> Anglers =>
        World.FindAll<VoskAiAngler>().FindAll(angler => !angler.SpawnAnglerAtStart);

    /// <summary>From the start of the program, through the main menu.</summary>
    public static TestGame InAvatarEditor(Func<WorldOptions, WorldOptions>? configure = null)
    {
        var game = AtMenu(configure);
        game.Click("Your Angler");
        game.RunUntil(() => game.World.Scenes.ActiveName == AvatarEditorScene.Name);
        game.Run(seconds: 1.5f);
        return game;
    }

    /// <summary>At the first venue on a June morning, with a 34 lb mirror carp netted and held up to the camera.</summary>
    public static TestGame HoldingACarp()
    {
        var game = new TestGame().FishingAt(month: 6, hour: 10).Enter(FirstVenue).RollWeather();
        game.Bot.GoToPeg().SetUp().RigAll().StandAtWater();
        game.HookFish("Mirror Carp", 34 * 16, metres: 15f).Bot.PlayAndNet();
        game.Run(seconds: 4.5f);
        return game;
    }

    /// <summary>Enters a venue on which AI anglers are sure to be, and waits until they can speak.</summary>
    public TestGame EnterWithAnglers(string venue = FirstVenue)
    {
        World.Settings.SetOn("SpawnCharacters", true);
        var load = World.Scenes.Load(venue);
        RunUntil(() => load.IsDone);
        Find<VoskAiAnglers>().spawnHalf = true;
        Run(seconds: 4f);
        return this;
    }

    /// <summary>Has the bot walk up to an AI angler from behind, or into the swim, again and again until something happens.</summary>
    public void WalkInto(VoskAiAngler angler, bool inFront, Func<bool> until)
    {
        var peg = angler.Object;
        var (outside, inside) = inFront
            ? (new Vector3(-1.7f, 0f, 0.9f), new Vector3(-1.2f, 0f, 2f))
            : (new Vector3(0.6f, 0f, -5f), new Vector3(0.6f, 0f, -1.6f));
        Bot.Angler.MoveTo(peg.ToWorld(outside), peg.Rotation);
        for (int attempt = 0; attempt < 40; attempt++)
        {
            Bot.WalkTo(peg.ToWorld(inside));
            if (until())
                return;
            Bot.WalkTo(peg.ToWorld(outside));
        }
        throw new TimeoutException("The angler took no notice.");
    }
}
