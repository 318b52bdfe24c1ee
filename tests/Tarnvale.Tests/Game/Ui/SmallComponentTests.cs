/*
 * Tests small components one at a time in a bare TestWorld, without the game's scenes or menus.
 * Most go through Started, which puts a component on a new object called Holder, ticks once so
 * that its start-up code runs, and hands it back for further calls. What a component did is then
 * read from the world: its display, quality, settings, canvas, input events or log. The world
 * belongs to one test case, but within a case the objects, settings and log lines add up, so the
 * order of the steps matters.
 */
using Tarnvale.Content.Templates;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Tests.Game.Ui;

/// <summary>The helpers that are put on an object by hand, and that no scene of the game carries.</summary>
public sealed class SmallComponentTests : IDisposable
{
    /// <summary>
    /// The empty scene called Next gives the scene loading test something to load.
    /// </summary>
    private readonly TestWorld _test = new(options => options with { Scenes = [new("Next", _ => { })] });

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The helpers act one after another on the same world, so each check reads the state left by
    /// the last one that set it.
    /// </summary>
    [Fact]
    public void The_quality_helpers_set_what_they_are_told_to()
    {
        Started(new VoskFrameRate());
        Assert.Equal(30, World.Display.TargetFrameRate);
        // The option named Sixty sets a target of 61, and it also turns off vertical sync and
        // anti-aliasing.
        Started(new VOSKSetTargetFrameRate { targetFrameRate = VOSKSetTargetFrameRate.FrameRate.Sixty });
        Assert.Equal(
            (61, 0, 0, true),
            (
                World.Display.TargetFrameRate,
                World.Display.VSyncCount,
                World.Quality.AntiAliasing,
                World.Display.NeverSleeps
            )
        );

        // A toggle that is off sets level 0 as soon as it starts. Switching it on must set level 1
        // at once, without another tick.
        var shadows = World.Create(new Toggle().With(new VoskShadowToggle()));
        _test.Tick();
        Assert.Equal(0, World.Quality.Level);
        shadows.IsOn = true;
        Assert.Equal(1, World.Quality.Level);
    }

    /// <summary>
    /// Three helpers are started without the thing they work on, and each must report it in the log
    /// and leave the world as it was.
    /// </summary>
    [Fact]
    public void A_helper_without_its_partner_says_so_and_does_nothing()
    {
        // Two of the messages contain Holder, the name that Started gives its objects, so a change
        // of that name has to be made here too.
        string[] complaints =
        [
            "Terrain object is null!",
            "No toggle attached to Holder",
            "Custom field is empty on: Holder",
        ];
        // Announced before the helpers start, because they complain during their first tick.
        Array.ForEach(complaints, _test.ExpectError);

        Started(new VOSKSetTerrainQuality());
        Started(new VoskSaveToggle { SettingsName = "Lonely" });
        Assert.False(
            Started(new VOSKSettingControl { valueType = VOSKSettingControl.ValueType.Custom }).Enabled
        );

        Assert.All(
            complaints,
            complaint => Assert.Contains(_test.LogLines, line => line.Contains(complaint))
        );
        // The toggle that found no partner must not have stored a value under its key either.
        Assert.False(World.Settings.Has("Lonely"));
    }

    /// <summary>
    /// Checks two things that stored keys decide: whether a component is enabled, and whether a
    /// request to vibrate goes out.
    /// </summary>
    [Fact]
    public void Stored_keys_switch_components_and_allow_vibration()
    {
        // Any two components would do, as only their Enabled state is looked at.
        Component[] parts = [new VOSKAdManager(), new VOSKPauseGame()];
        int vibrations = 0;
        World.Input.VibrationRequested += (_, _) => vibrations++;
        World.Settings.SetOn("Off", false);

        // Keys and components are matched by position. Off is stored as false and disables the
        // first part; Missing is not stored and leaves the second enabled; Spare has no component
        // beside it and must do no harm.
        Started(new VOSKComponentControl { SettingsKeys = ["Off", "Missing", "Spare"], Components = parts });
        // With equal ends the random wait is one second each time, which makes the requests
        // countable.
        Started(new VoskRandomVibrate { DoVibrate = true, Time = new(1f, 1f) });
        _test.Run(seconds: 2.5f);
        // The moments at 1 and 2 seconds pass without a request, as the key is not set. Those at 3
        // and 4 seconds fall in the second run, which ends at 4.5, and give the two that are
        // expected.
        World.Settings.SetOn("Vibration", true);
        _test.Run(seconds: 2f);

        Assert.Equal((false, true, 2), (parts[0].Enabled, parts[1].Enabled, vibrations));
    }

    /// <summary>
    /// The argument names the lines whose keys are kept, not those to be removed.
    /// </summary>
    [Fact]
    public void Resetting_the_settings_forgets_all_but_the_lines_to_keep()
    {
        var menu = new VOSKAllSettingsMenu();
        foreach (string key in new[] { "a", "b", "c" })
        {
            // Each key must be stored first, or its absence at the end would prove nothing.
            World.Settings.SetInt(key, 1);
            menu.AllOptions.Add(
                World.Create(
                    new Element().With(
                        new VOSKSettingControl
                        {
                            valueType = VOSKSettingControl.ValueType.Custom,
                            SettingsKey = key,
                        }
                    )
                )
            );
        }

        // The range takes the first two lines, a and b, so only c may lose its key.
        Started(menu).RemoveSettingsKeys(menu.AllOptions[..2]);

        Assert.Equal([true, true, false], new[] { "a", "b", "c" }.Select(World.Settings.Has));
    }

    /// <summary>
    /// The message has to arrive without a wait, while the scene is held back by about a second.
    /// </summary>
    [Fact]
    public void Controls_can_send_a_message_and_load_a_scene_after_a_delay()
    {
        bool isHeard = false;
        World.Bus.Subscribe("Ping", () => isHeard = true);
        Started(new VoskSendDispatcherMessage()).SendNamedMessage("Ping");
        Started(new VoskUiLoadScene { SceneName = "Next", UseDelayOnClick = true }).OnClick();

        // At 0.9 seconds the scene must not be active yet. The 0.2 added below makes 1.1, just
        // past the delay.
        _test.Run(seconds: 0.9f);
        Assert.Equal((true, ""), (isHeard, World.Scenes.ActiveName));
        _test.Run(seconds: 0.2f);
        Assert.Equal("Next", World.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(420f, 12f)]
    [InlineData(96f, 2f)]
    public void The_drag_threshold_follows_the_screens_density(float dotsPerInch, float pixels)
    {
        // Set before the component is started, since the threshold is worked out from the density
        // at that time.
        World.Display.DotsPerInch = dotsPerInch;

        Started(new VOSKSetEventSystem());

        Assert.Equal(pixels, World.Canvas.DragThreshold);
    }

    /// <summary>
    /// The menu holds a button that the Down key could move to. After Fix, the key press must leave
    /// the canvas with nothing focused.
    /// </summary>
    [Fact]
    public void The_fixer_takes_keys_and_pad_off_the_controls()
    {
        World.Create(new View("Menu") { NeedsPointer = true, StartsVisible = true }.Holding(new Button()));

        Started(new VOSKUIFixer()).Fix();
        _test.Press(Key.Down);

        Assert.Null(World.Canvas.Focused);
    }

    /// <summary>
    /// Runs the helpers in an order that suits the log check in the middle: those that write to the
    /// log come before it.
    /// </summary>
    [Fact]
    public void The_developers_aids_report_what_they_find()
    {
        World.Create(Managers.ResourceData);
        var target = World.Create("Target");
        target.Position = new(1f, 0f, 0f);
        var rodData = Started(
            new VOSKDebugRodData
            {
                label = new(),
                DebugPanel = new(),
                RodBend = 2.5f,
            }
        );
        // The panel is filled in by later ticks, and those come from the calls to Started that
        // follow.
        rodData.StartDebugging();

        Started(new VOSKTestCount { ListOfStrings = ["a"] }).CountThem();
        // Turns off three of the reports, so that the global position is the only one left to be
        // logged.
        Started(
                new VOSKGetPosition
                {
                    GetGlobalRot = false,
                    GetLocalPos = false,
                    GetLocalRot = false,
                }
            )
            .GetData();

        // Compares the whole log and its order, so a helper that logs something must not be added
        // above this without changing the list.
        Assert.Equal(
            ["List.Count = 1 Array Length: 0", "Holder's Global position is: <0, 0, 0>"],
            _test.LogLines
        );
        Assert.Contains("Rod Bend: 2.5", rodData.label.Text);
        Assert.Equal(156, Started(new mathScript { fishWeight = 25 }).scoreValue);
        Assert.Equal("Tench", Started(new VoskTestLoad()).FishSpeciesData!.Name);
        Assert.Equal(
            new(2f, 3f, 0f),
            Started(new spawnPositionTest { targetObject = target, offset = new(0f, 3f, 0f) }).Object.Position
        );
    }

    /// <summary>
    /// Lets the rod and the collision detector share one second of simulated time.
    /// </summary>
    [Fact]
    public void The_test_rod_swings_to_its_limits_and_the_collision_detector_names_what_it_hits()
    {
        // Looking needs both a key for each axis and an enabled category. With either missing the
        // rod would stay still.
        World.Input.Map = [new(Actions.LookX, ["All"], Key.Right), new(Actions.LookY, ["All"], Key.Up)];
        World.Input.EnableCategory("All");
        var rod = Started(new VoskTestRod());
        // The box is centred 2 below the origin, where the detector's object stands, so the two
        // meet during the second that the keys are held.
        World.Create("Floor").Add(new BoxCollider { Centre = new(0f, -2f, 0f) });
        var detector = Started(new VOSKDetectCollision());
        detector.Object.Add(new SphereCollider());
        detector.Object.Add(new Body());

        // Up is held before Right is pressed, so that both axes move through the same second, long
        // enough to reach the limits.
        _test.Hold(Key.Up);
        _test.Press(Key.Right, seconds: 1f);

        Assert.Equal((30f, 60f, -60f), (rod.X, rod.Y, rod.Z));
        Assert.Equal("Floor", detector.CollidedObject?.Name);
    }

    /// <summary>
    /// Joins widgets with a visible result and components that are expected to do nothing when
    /// started.
    /// </summary>
    [Fact]
    public void The_small_widgets_show_what_they_hold_and_the_markers_leave_the_world_alone()
    {
        // The panel starts hidden, so that finding it active can only come from ShowWarning.
        var warning = Started(new VoskShowWarning { warningPanel = new() { Active = false } });
        warning.ShowWarning();
        Assert.True(warning.warningPanel.Active);
        Assert.StartsWith(
            "Please enter your name",
            Started(new VoskPlatformText { InfoLabel = new() }).InfoLabel.Text
        );
        Assert.False(Started(new VOSKAspectRatioFitterControl()).IsAspect169OrGreater());
        // The count of 3 given here must be back at 0 after the first tick.
        Assert.Equal(0, Started(new VoskAdvertManager { CurrentFishCaught = 3 }).CurrentFishCaught);

        Component[] markers =
        [
            new DetectandSetLanguage(),
            new LanguagesListbox(),
            new LevelsControl(),
            new googlePlayLogin(),
            new VoskImportItems(),
            new VOSKOpenHyperlinks(),
            new VOSKDetectDelete(),
            new VOSKSceneLoader(),
            new VoskFindSceneLoader(),
            new VOSKStatDisplay(),
            new VoskUiEventHooks(),
        ];
        Array.ForEach(markers, marker => Started(marker));
        // Nothing in the whole test may have written to the log, neither the markers nor the
        // widgets before them.
        Assert.Empty(_test.LogLines);
    }

    /// <summary>
    /// Values set in an initializer are in place before the component joins the world, so its
    /// start-up code sees them. Each call makes another Holder, and earlier ones go on ticking
    /// beside it.
    /// </summary>
    private T Started<T>(T component)
        where T : Component
    {
        World.Create("Holder").Add(component);
        _test.Tick();
        return component;
    }
}
