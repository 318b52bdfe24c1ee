/*
 * Drives the settings screen as a player would, by clicks, drags and typed text, and checks what
 * comes of it in the running world and in the stored settings. A restart is played by disposing
 * one TestGame and starting another on the same data folder, which Start takes from the test's own
 * field. Two static tables pair a preference key with a probe that reads its effect at a peg; one
 * test flips the switches in a first game, then runs the probes on a game with untouched settings
 * and on one that reads the changed folder. Two tests need no menu and put single components into
 * a bare TestWorld.
 */
using Tarnvale.Content.Views;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Storage;
using Kind = Tarnvale.Game.Ui.VOSKSettingControl.ValueType;

namespace Tarnvale.Tests.Game.Ui;

/// <summary>
/// xUnit builds a new instance for every test case and disposes it afterwards, so no case sees
/// settings that another case stored.
/// </summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// Games that run one after the other on this folder read what the earlier one stored, which is
    /// what makes a restart testable.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The renderer's name alone picks the level here, as the other device values are the same in
    /// each case. A name with no known mark, such as the third, gets High.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "Low")]
    [InlineData("Mesa Intel(R) UHD Graphics 620", "Medium")]
    [InlineData("A graphics card", "High")]
    public void A_first_start_gives_a_window_with_sound_and_shadows_at_a_level_that_suits_the_renderer(
        string renderer,
        string level
    )
    {
        using var game = new TestGame();
        // The device has to be replaced before Launch, so that the first start already sees the
        // level chosen for it.
        game.World.Quality.Suit(new(renderer, "", 0, 330));

        game.Launch();

        var (quality, display) = (game.World.Quality, game.World.Display);
        Assert.Equal(level, QualitySettings.Names[quality.Level]);
        // Compares the settings member by member with the preset of their level, so one value that
        // strays from the preset fails the test even when the level is right.
        Assert.Equivalent(quality.At(quality.Level), quality);
        Assert.Equal(
            (false, new Resolution(1280, 720), 1),
            (display.IsFullScreen, display.Resolution, display.VSyncCount)
        );
        Assert.All(
            ["Ambience Sounds", "SpawnCharacters", "AdvancedWater", "Show Peg"],
            key => Assert.True(game.World.Settings.IsOn(key))
        );
    }

    [Fact]
    public void Every_line_has_its_effect_at_once_and_again_after_a_restart()
    {
        // Returned as object, so that the nested tuples are compared by Equals. The number types
        // must then match exactly: a 30 expected as a float would not equal the int that is read.
        object Effects(World world) =>
            (
                (
                    world.Quality.Level,
                    world.Quality.AntiAliasing,
                    world.Quality.TextureLimit,
                    world.Quality.Anisotropic,
                    world.Quality.Shadows,
                    world.Quality.ShadowCascades
                ),
                (
                    world.Quality.ShadowDistance,
                    world.Quality.LodBias,
                    world.Quality.RealtimeReflections,
                    world.Display.VSyncCount,
                    world.Display.TargetFrameRate
                ),
                (world.Canvas.InterfaceScale, world.Localisation.Language)
            );
        // Level 1 is one step below the level the game starts with. The 1.5 is the far end of the
        // interface slider, which counts in percent: 150 / 100.
        object wanted = (
            (1, 8, 1, AnisotropicFiltering.ForcedOn, ShadowQuality.Disabled, 0),
            (1000f, 100f, true, 2, 30),
            (1.5f, "French")
        );

        // The block disposes this game before the second one starts, so the second reads the
        // folder only after the first is done with it.
        using (var game = Start())
        {
            game.OpenSettings("Video");
            // Quality goes first because a new level overwrites the single choices made before it.
            // The next click, on another line, also brings the waiting level into force, so the
            // later steps start from the values of level 1.
            game.Click("Previous", inRow: "Quality");
            game.Click("Previous", inRow: "Anti-aliasing");
            foreach (
                string line in new[]
                {
                    "Textures",
                    "Anisotropic filtering",
                    "Shadows",
                    "Shadow cascades",
                    "Vertical sync",
                    "Frame rate limit",
                }
            )
                game.Click("Next", inRow: line);
            game.Click("Live reflections on tackle");
            game.SlideToEnd("Shadow distance");
            game.SlideToEnd("Level of detail");
            game.Click("Interface");
            game.Click("Frame counter");
            game.SlideToEnd("Interface scale");
            game.Click("Gameplay");
            game.TypeInto("Your name", "Izaak");
            game.SlideToEnd("Look Sensitivity");
            game.Click("Next", inRow: "Language");

            // Checked with no further running time: the single choices must work at once and not
            // only after a reload.
            Assert.Equal(wanted, Effects(game.World));
        }

        // Goes on to a venue because the look sensitivity is read from the character controller
        // that is found there.
        using var again = Start().Enter(TestGame.FirstVenue);
        Assert.Equal(wanted, Effects(again.World));
        Assert.Equal("Izaak", again.World.Settings.GetString("Player Name"));
        Assert.Equal(6f, again.Find<VOSKCharacterController>().m_MouseLook.YSensitivity);
        Assert.True(again.Sees("fps"));
    }

    /// <summary>What a player at a peg can tell of each preference, as on or off.</summary>
    private static readonly (string Key, Func<TestGame, bool> IsOn)[] Effects =
    [
        ("Auto Bailarm", game => game.Find<VoskRodAndReel>().AutoBail),
        ("SpawnCharacters", game => game.Manager.SpawnCharacters),
        ("Night Line Material", game => StyledLine(game).Unlit),
        ("Red Headlamp", game => game.Find<VOSKHeadlampColour>().UsingRedHeadlamp),
        ("Alarm Sounds", game => !game.Find<VOSKBiteAlarm>().audioSource.Mute),
        ("Ambience Sounds", game => game.World.Audio.GetLevel(VoskMuteAmbience.Group) > AudioSystem.Silence),
        ("Show Receiver", game => game.World.Views.IsVisible("Receiver")),
        ("Hide GUI", game => game.Find<VoskHideCanvas>().DoHide),
        ("AdvancedWater", game => game.Find<WaterRenderer>().HasPlanarReflection),
        ("Colour Grading", game => game.Find<ColourGrading>().Enabled),
        ("Bloom", game => game.Find<Bloom>().Enabled),
        ("Wet Lens", game => game.Find<VoskRandomWeather>().UseWetLens),
        ("Vibration", VibratesAtACast),
    ];

    /// <summary>As <see cref="Effects"/>, but each plays a fish and leaves the game changed, so it has games of its own.</summary>
    private static readonly (string Key, Func<TestGame, bool> IsOn)[] SessionLogEffects =
    [
        ("ShowMissedBites", NotesAMissedBite),
        ("Show Lost Fish", NotesALostFish),
    ];

    /// <summary>
    /// Works in two stages: the first game flips each preference through its switch, then the
    /// probes compare a game on default settings with a game on the changed folder.
    /// </summary>
    [Fact]
    public void Every_preference_has_a_switch_and_its_choice_is_seen_after_a_restart()
    {
        using (var game = Start())
        {
            game.OpenSettings("Gameplay");
            foreach (var preference in Preferences.All)
            {
                // Opens the section that holds the switch, by walking up from the toggle to its
                // view and clicking that view's name. Single also fails the test if a key has no
                // toggle or has two.
                game.Click(
                    game.World.FindAll<VoskSaveToggle>()
                        .Single(toggle => toggle.SettingsName == preference.Key)
                        .Object.GetInParents<View>()!
                        .Name
                );
                game.Click(preference.Term);
                // One click must turn the stored value into the opposite of its default, so a
                // switch that starts out in the wrong position fails here.
                Assert.Equal(!preference.IsOnAtFirst, game.World.Settings.IsOn(preference.Key));
            }
        }

        // One game at a time: a game that is not being run is not the current world.
        var wrong = new List<string>();
        // Gives the probes of the first table one shared pair of games, and each session log probe
        // a pair to itself: 1 + 2 groups, so six games in all.
        foreach (
            var effects in new[] { Effects }.Concat(SessionLogEffects.Select(effect => new[] { effect }))
        )
        {
            // This game is not given the test's folder, so it shows the defaults. The next one
            // reads the choices stored above.
            bool[] atFirst = Seen(TestGame.AtPeg());
            bool[] chosen = Seen(
                TestGame.AtPeg(configure: options => options with { DataFolder = _folder.Path })
            );
            // Seen keeps the order of the probes, so one index finds the same preference in both
            // arrays.
            foreach (var ((key, _), index) in effects.Select((effect, index) => (effect, index)))
            {
                bool first = Preferences.All.Single(each => each.Key == key).IsOnAtFirst;
                // A preference that is on at first must be seen as (true, false). If its switch
                // had no effect, the pair would be (true, true) and the key would be noted.
                // Collecting the keys lets one run report all the failures together.
                if ((atFirst[index], chosen[index]) != (first, !first))
                    wrong.Add(key);
            }

            bool[] Seen(TestGame game)
            {
                // The collection expression runs the probes while the game is still alive. A lazy
                // Select returned from here would run them after the game was disposed.
                using (game)
                    return [.. effects.Select(effect => effect.IsOn(game))];
            }
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Makes the choices at the menu and reads them after the change of scene within one game, so
    /// this covers the way from menu to venue and not a restart.
    /// </summary>
    [Fact]
    public void The_tackle_and_sound_lines_reach_the_next_venue()
    {
        using var game = Start();
        game.OpenSettings("Tackle and alarms");
        game.Click("Previous", inRow: "Alarm 2 colour");
        game.SlideToEnd("Line thickness");
        game.Click("Trail behind a cast");
        game.Click("Sound");
        game.Click("Ambience level (dB)");

        game.Enter(TestGame.FirstVenue);

        Assert.Equal(1, game.World.Settings.GetInt("Alarm 2 Colour"));
        Assert.True(game.World.Settings.GetFloat("Use Trails") > 0f);
        // The thickness is read from the venue's manager and the level from the audio system, so
        // both must have taken over what was stored at the menu.
        Assert.Equal((1f, -15f), (game.Manager.LineThickness, game.World.Audio.GetLevel("AmbienceVolume")));
    }

    /// <summary>
    /// Covers a language that is set before the screen is opened and one that changes while it is
    /// open.
    /// </summary>
    [Fact]
    public void Options_and_numbers_read_in_the_language_of_the_player()
    {
        using var game = Start();
        game.World.Localisation.Language = "German";
        game.OpenSettings("Video");
        Assert.Equal(
            ["Hoch", "Bei jedem Bildaufbau", "Standard", "Harte und weiche Schatten"],
            new[] { Kind.QualityPreset, Kind.VSync, Kind.TargetFrameRate, Kind.Shadows }.Select(Option)
        );
        // The option's name must follow the click in the current language too, from Hoch to Ultra.
        game.Click("Next", inRow: "Quality");
        Assert.Equal("Ultra", Option(Kind.QualityPreset));

        game.World.Localisation.Language = "French";
        // Gives the open screen one frame to take on the new language before its labels are read.
        game.Tick();
        Assert.Equal("Par texture", Option(Kind.Anisotropic));
        game.Click("Gameplay");
        // The number must use the decimal comma of French, so 2.0 reads as 2,0. The second
        // argument lists the texts on the screen if the check fails.
        Assert.True(game.Sees("Sensibilité de la vue: 2,0"), string.Join(" | ", game.ScreenTexts()));

        // Skips controls without a label, as a kind is also looked for among controls that have no
        // text to read.
        string Option(Kind kind) =>
            game
                .World.FindAll<VOSKSettingControl>()
                .First(control => control.valueType == kind && control.SettingLabel is not null)
                .SettingLabel!.PlainText;
    }

    /// <summary>
    /// Checks the drag in two halves: nothing may change its size while the button is down, and the
    /// value counts once it is up.
    /// </summary>
    [Fact]
    public void The_interface_holds_its_size_while_its_scale_is_dragged_and_takes_the_new_one_on_release()
    {
        using var game = Start();
        game.OpenSettings("Interface");
        var slider = (Slider)game.Control("Interface scale");
        // Measured before the drag, to serve both for placing the mouse and for proving that the
        // slider has not moved.
        var rect = slider.ScreenRect;

        game.MoveMouseTo(new(rect.Position.X + rect.Size.X * 0.2f, rect.Centre.Y));
        game.Hold(MouseButton.Left);
        game.Tick();
        // The pointer goes from 20% to 70% of the width. With ends at 50 and 150, as other tests
        // here show, that is 50 + 0.7 * 100 = 120, the middle of the range accepted below.
        game.MoveMouseBy(new(rect.Size.X * 0.5f, 0f));
        // If the scale followed the drag, the slider would move and grow under the pointer that is
        // holding it.
        Assert.Equal((rect, 1f), (slider.ScreenRect, game.World.Canvas.InterfaceScale));
        Assert.True(game.World.Views.IsVisible(VOSKSettingControl.GuideView));

        game.Release(MouseButton.Left);
        game.Tick();
        Assert.InRange(slider.Value, 110f, 130f);
        // The slider counts in percent and the canvas in fractions, so 120 becomes 1.2.
        Assert.Equal(slider.Value / 100f, game.World.Canvas.InterfaceScale);
    }

    /// <summary>
    /// Separates the label, which answers each click, from the level itself, which is set only
    /// after a pause.
    /// </summary>
    [Fact]
    public void The_quality_s_name_follows_each_click_and_the_level_comes_once_the_clicks_stop()
    {
        using var game = Start();
        game.OpenSettings("Video");
        // The level is copied before the clicks, since the quality object goes on changing. It has
        // to be at least 2 for the two steps down.
        var (quality, start) = (game.World.Quality, game.World.Quality.Level);
        var name = game
            .World.FindAll<VOSKSettingControl>()
            .First(control => control.valueType == Kind.QualityPreset && control.SettingLabel is not null)
            .SettingLabel!;

        game.Click("Previous", inRow: "Quality");
        game.Click("Previous", inRow: "Quality");
        Assert.Equal((QualitySettings.Names[start - 2], start), (name.PlainText, quality.Level));
        // One second without a click is long enough for the waiting level to be set.
        game.Run(seconds: 1);
        Assert.Equal(start - 2, quality.Level);

        // A choice on another line waits for nothing, and comes after the level rather than under it.
        game.Click("Next", inRow: "Quality");
        // Clicked with no pause after the quality line, so the level is still waiting at this
        // moment.
        game.Click("Next", inRow: "Textures");
        Assert.Equal(start - 1, quality.Level);
        // The step must count from the texture limit of the new level. Were the level set after
        // this choice, it would wipe out the added 1.
        Assert.Equal(quality.At(start - 1).TextureLimit + 1, quality.TextureLimit);
    }

    /// <summary>
    /// The order is the reverse of the usual one: the single choice comes first, so the level
    /// chosen after it has to replace it, in the stored settings as well.
    /// </summary>
    [Fact]
    public void A_new_quality_level_replaces_older_single_choices_for_good()
    {
        using (var game = Start())
        {
            game.OpenSettings("Video");
            game.Click("Next", inRow: "Textures");
            game.Click("Next", inRow: "Quality");
            game.Click("Next", inRow: "Quality");
            // Lets the delayed level come into force before the game is disposed.
            game.Run(seconds: 1);
        }

        using var again = Start();
        // A fresh object at the last level holds nothing but preset values. A texture choice left
        // in the folder would show up as a different TextureLimit.
        Assert.Equivalent(
            new QualitySettings { Level = QualitySettings.Names.Count - 1 },
            again.World.Quality
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_resolution_is_kept_only_if_it_is_confirmed(bool confirms)
    {
        // The pair expected after the time for an answer has passed: the new size in full screen,
        // or the 1280 by 720 window that the game began with.
        var kept = confirms ? (new Resolution(1600, 900), true) : (new Resolution(1280, 720), false);
        using (var game = Start())
        {
            var display = game.World.Display;
            game.OpenSettings("Video");
            game.Click("Next", inRow: "Resolution");
            game.Click("Full screen");
            game.Click("Apply");
            // At 4.5 seconds the new mode must still be in force with no answer given. The further
            // second below makes 5.5, by which time an unconfirmed change must have been taken
            // back.
            game.Run(seconds: 4.5f);
            Assert.Equal((new Resolution(1600, 900), true), (display.Resolution, display.IsFullScreen));

            if (confirms)
                game.Click("Keep");
            game.Run(seconds: 1);
            Assert.Equal(kept, (display.Resolution, display.IsFullScreen));
            // The question has to be gone in both cases, whether it was answered or ran out.
            Assert.False(game.Sees("Keep"));
        }

        // The restart shows that a change taken back was not left behind in the folder.
        using var again = Start();
        Assert.Equal(kept, (again.World.Display.Resolution, again.World.Display.IsFullScreen));
    }

    /// <summary>
    /// Covers values that are in the store but match no option: a choice falls back to its first
    /// option, a number to the nearest end of its range.
    /// </summary>
    [Fact]
    public void Stored_nonsense_reads_as_the_first_option_or_the_nearest_value()
    {
        // Not launched yet, so that the nonsense is in place before the start reads it.
        using var game = new TestGame();
        // 99 lies beyond the list of each choice. The width gets -5 instead, because it is a size
        // and 99 would be a positive one.
        foreach (
            string key in new[]
            {
                "AntiAliasing",
                "QualityPreset",
                "Language Int",
                "TargetFrameRate",
                "Width",
            }
        )
            game.World.Settings.SetInt(key, key == "Width" ? -5 : 99);
        // Zero is below the slider's range and must come out as its lower end, 0.5.
        game.World.Settings.SetFloat("UI Scale", 0f);

        game.Launch();

        var world = game.World;
        Assert.Equal(
            (0, 0, "English", -1, 0.5f),
            (
                world.Quality.AntiAliasing,
                world.Quality.Level,
                world.Localisation.Language,
                world.Display.TargetFrameRate,
                world.Canvas.InterfaceScale
            )
        );
        Assert.True(world.Display.Resolution.Width > 0);
    }

    /// <summary>
    /// Here the value stands in the file itself. While a 0 set in the store reads as the nearest
    /// value, a number out of range in the file makes the whole file be refused.
    /// </summary>
    [Theory]
    [InlineData("UI Scale", "400")]
    [InlineData("ShadowDistance", "0")]
    [InlineData("LodBias", "1e30")]
    public void A_settings_file_with_a_value_that_no_line_can_hold_is_set_aside_and_the_player_told(
        string key,
        string value
    )
    {
        // With two dollar signs only double braces are filled in, so the single ones stay as JSON.
        string written = $$"""{ "Floats": { "{{key}}": {{value}} }, "Ints": { "AntiAliasing": 3 } }""";
        // Written before the game is built, so that it is there when the settings are first read.
        File.WriteAllText(_folder.PathOf(SettingsStore.FileName), written);

        using var game = new TestGame(
            options => options with { DataFolder = _folder.Path },
            "could not be read"
        ).Launch();

        // The refused file must survive word for word under the new name, so the player's choices
        // can still be recovered by hand.
        Assert.Equal(written, File.ReadAllText(_folder.PathOf($"{SettingsStore.FileName}.corrupt")));
        Assert.True(game.Sees("Your settings could not be read and are back to their defaults."));
        // The other choices of that file went with it: eight samples are no default.
        Assert.Equal((1f, false), (game.World.Canvas.InterfaceScale, game.World.Quality.AntiAliasing == 8));
    }

    /// <summary>
    /// Chooses French in the settings and then German from the list at the menu. The later choice
    /// has to win, and it must last through the loading of a venue.
    /// </summary>
    [Fact]
    public void The_language_chosen_last_holds_wherever_it_was_chosen_and_each_goes_by_its_own_name()
    {
        using var game = Start();
        game.OpenSettings("Gameplay");
        game.Click("Next", inRow: "Language");
        Assert.True(game.Sees("Français"));
        game.Press(Key.Escape);
        game.Run(seconds: 0.3f);
        Assert.True(game.Sees("Français"));
        // A language is listed under its own name, so the English word must not appear even though
        // the setting stores it.
        Assert.False(game.Sees("French"));

        game.Click("Language Choice");
        game.Click("Deutsch");
        game.Enter(TestGame.FirstVenue);

        Assert.Equal("de", game.World.Localisation.LanguageCode);
    }

    /// <summary>
    /// An address needs a web scheme to be opened: a file path is refused, and so is a bare host
    /// name.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.org", false)]
    public void Only_web_links_are_opened(string url, bool opens)
    {
        using var test = new TestWorld();
        bool opened = false;
        // Subscribed before the call, so a link that opens at once is not missed.
        test.World.Links.Opened += _ => opened = true;

        test.World.Create("Link").Add(new VoskOpenUrl { Url = url }).OpenUrl();

        Assert.Equal(opens, opened);
    }

    /// <summary>
    /// Uses two reset components in turn, to tell a reset that happens from one that must not
    /// happen again.
    /// </summary>
    [Fact]
    public void The_quality_reset_runs_once_and_the_stepper_wraps()
    {
        using var test = new TestWorld();
        var (settings, holder) = (test.World.Settings, test.World.Create("Quality"));
        settings.SetInt("Quality Level", 3);
        holder.Add(new VoskResetQuality());
        var stepper = holder.Add(new VoskSwitchQuality { settingsName = "Quality Level", label = new() });
        // The reset acts in the first tick and takes the level to 0, whatever was stored.
        test.Tick();
        Assert.Equal(0, test.World.Quality.Level);

        // One step down from 0 goes round to 3.
        stepper.ValueDown();
        holder.Add(new VoskResetQuality());
        test.Tick();

        // Were the second reset to run as well, the level would be 0 again. The stored key is
        // checked beside it, so that the two cannot drift apart.
        Assert.Equal((3, 3), (test.World.Quality.Level, settings.GetInt("Quality Level")));
    }

    /// <summary>
    /// Has the rod style a line made just for this, so the material can be judged without a cast.
    /// </summary>
    private static LineRenderer StyledLine(TestGame game)
    {
        var line = new LineRenderer();
        game.Find<VoskRodAndReel>().StyleLine(line);
        return line;
    }

    /// <summary>
    /// Subscribes before the cast, as a request made during it would otherwise be lost. It leaves a
    /// rod cast out, so it stands last in its table, after the probes that only look.
    /// </summary>
    private static bool VibratesAtACast(TestGame game)
    {
        int vibrations = 0;
        game.World.Input.VibrationRequested += (_, _) => vibrations++;
        game.Bot.Cast(VoskRodAndReel.rodType.Rod1, 20f);
        return vibrations > 0;
    }

    /// <summary>
    /// Sends a fish and does nothing about the bite. The log is read once the fish is gone, for
    /// which it gets up to 35 seconds.
    /// </summary>
    private static bool NotesAMissedBite(TestGame game)
    {
        game.SendFish("Common Carp", 200);
        game.RunUntil(() => game.Fish is null, seconds: 35);
        return game.Find<VoskSessionDetails>().TotalLog.Contains("Missed Bite!");
    }

    /// <summary>
    /// Sets the condition of the line to 0 with a fish on, so that the fish gets away within a few
    /// seconds instead of being played.
    /// </summary>
    private static bool NotesALostFish(TestGame game)
    {
        game.HookFish("Common Carp", 200);
        game.Bot.Angler.RodInHand!.LineCondition = 0f;
        game.RunUntil(() => game.Fish is null, seconds: 4);
        return game.Find<VoskSessionDetails>().TotalLog.Contains("Fish Lost");
    }

    /// <summary>
    /// Each call in a test uses the same folder, so a second call acts as a restart. Dispose the
    /// earlier game first.
    /// </summary>
    private TestGame Start() => TestGame.AtMenu(options => options with { DataFolder = _folder.Path });
}
