using Tarnvale.Content.Scenes;
using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Testing;

/// <summary>The real game, with its real scenes, in a <see cref="TestWorld"/>.</summary>
public sealed partial class TestGame : TestWorld
{
    public const string FirstVenue = "Alder Mere";

    /// <summary>Logged for every fish that leaves without having been hooked.</summary>
    private const string UnstruckFish = "Current hooked fish should be me";

    /// <summary>A game with no scene yet, so that settings can be stored before one is loaded. It needs no welcome.</summary>
    public TestGame(Func<WorldOptions, WorldOptions>? configure = null, params string[] expectedErrors)
        : base(options => WithScenes(options, configure), [.. expectedErrors, UnstruckFish]) =>
        World.Settings.SetInt(VOSKWelcomeMessage.ShownKey, 1);

    public GameManager Manager =>
        World.Enabled<GameManager>().First ?? throw new InvalidOperationException("No venue is loaded.");

    public GameManager.PlayerState State => Manager.CurrentState;

    public string? ActiveCameraName => Camera.Shown(World)?.Object.Name;

    /// <summary>Started as the program starts, as far as the main menu.</summary>
    public static TestGame AtMenu(Func<WorldOptions, WorldOptions>? configure = null) =>
        new TestGame(configure).Launch();

    /// <summary>Opened straight into a venue, as with <c>--scene</c>.</summary>
    public static TestGame AtVenue(
        string venue = FirstVenue,
        Func<WorldOptions, WorldOptions>? configure = null
    ) => new TestGame(configure).Enter(venue);

    public TestGame Launch()
    {
        World.Scenes.Load(GameScenes.First);
        RunUntil(() => World.Scenes.ActiveName == "Main Menu");
        Run(seconds: 1);
        return this;
    }

    /// <summary>Loads a scene directly, with every peg free, and waits until the first player state has been applied.</summary>
    public TestGame Enter(string scene)
    {
        var load = World.Scenes.Load(scene);
        RunUntil(() => load.IsDone);
        World.Find<VoskAiAnglers>()?.aiActive = false;
        Run(seconds: 2.1f);
        return this;
    }

    private static WorldOptions WithScenes(WorldOptions options, Func<WorldOptions, WorldOptions>? configure)
    {
        options = options with { Scenes = GameScenes.All(), SettingRanges = GameScenes.SettingRanges };
        return configure?.Invoke(options) ?? options;
    }
}
