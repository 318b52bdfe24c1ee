/*
 * Drives a running game through its windows and collects faults as text, so that one run reports
 * the lot instead of stopping at the first. ForEachWindow is the shared walk: it opens each hidden
 * modal window, turns to its tabs and calls back at every stop. Sweep uses it to gather layout
 * faults and missing translations, while Unreachable is called from it to explore keyboard focus.
 * The faults meet in a sorted set, which drops repeats, and AssertNone prints them one to a line.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Scenes;
using Tarnvale.Content.Views;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Localisation;

namespace Tarnvale.Tests.Content;

/// <summary>Goes through every view of every kind of scene, in every language and on the most awkward screens.</summary>
public sealed class ViewSweepTests
{
    // The narrowest screen in units is a squarish one at the largest scale; the lowest is a wide one.
    public static TheoryData<string, int, int, int, BotDevice> Cases =>
        new()
        {
            { "English", 1024, 600, 150, BotDevice.Touch },
            { "English", 3840, 2160, 100, BotDevice.Pad },
            { "French", 1024, 600, 100, BotDevice.Keys },
            { "French", 1024, 600, 150, BotDevice.Pad },
            { "French", 1280, 1024, 150, BotDevice.Keys },
            { "German", 1024, 600, 100, BotDevice.Touch },
            { "German", 1024, 600, 150, BotDevice.Keys },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_view_fits_and_is_translated(
        string language,
        int width,
        int height,
        int scale,
        BotDevice device
    )
    {
        var faults = new SortedSet<string>();
        using var game = TestGame.AtPeg(device: device);
        game.World.Canvas.PixelSize = new(width, height);
        // The cases give the scale in percent, so 150 becomes 1.5 on the canvas, while the saved
        // setting keeps the percentage.
        game.World.Canvas.InterfaceScale = scale / 100f;
        game.World.Settings.SetFloat("UI Scale", scale);
        game.World.Localisation.Language = language;
        game.Bot.Cast(VoskRodAndReel.rodType.Rod1, 20f);
        // Casting, playing and netting show views that come and go by themselves, so the layout is
        // checked while they run. The handler comes off before the sweep, which makes its own
        // checks at each stop.
        game.Ticked += LookNowAndThen;

        game.HookFish("Mirror Carp", ounces: 150);
        game.Bot.PlayAndNet();
        game.Run(seconds: 5);
        game.Bot.Release();
        game.Ticked -= LookNowAndThen;
        Sweep(game, faults);
        // The sweep above covered the scene with the peg; this loop enters the scenes that are not
        // venues, apart from the two start scenes.
        foreach (
            var scene in GameScenes
                .All()
                .Except([StartScenes.Start, StartScenes.Setup])
                .Where(scene => !IsVenue(scene))
        )
            Sweep(game.Enter(scene.Name), faults);

        AssertNone(faults);

        void LookNowAndThen()
        {
            // Every thirtieth tick is enough to catch a passing view without measuring the layout
            // on each one.
            if (game.World.TickCount % 30 == 0)
                faults.UnionWith(game.LayoutFaults());
        }
    }

    [Fact]
    public void The_arrow_keys_reach_every_control_of_every_window()
    {
        var faults = new SortedSet<string>();
        using var game = TestGame.AtPeg();
        ForEachWindow(game, () => faults.UnionWith(Unreachable(game)));
        // Enter is called on the same game that the callback captured, so Unreachable sees the
        // scene just entered.
        foreach (var scene in new[] { MenuScene.Name, AvatarEditorScene.Name })
            ForEachWindow(game.Enter(scene), () => faults.UnionWith(Unreachable(game)));

        AssertNone(faults);
    }

    [Fact]
    public void Everything_that_the_data_names_is_translated()
    {
        var data = GameData.Shipped;
        string[] terms =
        [
            .. LoadingViews.Tips,
            .. VoskAlarmColour.AlarmColours,
            .. data.Species.Select(species => species.Name),
            .. data.Venues.SelectMany(venue => new[] { venue.VenueName, venue.VenueDescription }),
        ];

        // What is left after Except is the terms that have no entry in the installed translations,
        // and these become the failure message.
        AssertNone(terms.Except(Translations.Installed.Terms.Keys));
    }

    private static void AssertNone(IEnumerable<string> faults) =>
        Assert.True(!faults.Any(), string.Join('\n', faults));

    private static bool IsVenue(SceneDefinition scene) =>
        GameData.Shipped.Venues.Any(venue => venue.VenueSceneName == scene.Name);

    /// <summary>
    /// Must run after the language is set, for the missing terms belong to what was looked up while
    /// the game ran.
    /// </summary>
    private static void Sweep(TestGame game, SortedSet<string> faults)
    {
        ForEachWindow(game, () => faults.UnionWith(game.LayoutFaults()));
        // The text is read for its side effect and thrown away: reading it looks the term up, so
        // that labels never shown, inactive ones included, can still add to MissingTerms before
        // that is read below.
        foreach (var label in game.World.FindAll<Label>(includeInactive: true))
            _ = label.Text;
        faults.UnionWith(game.World.Localisation.MissingTerms.Select(term => $"No translation: \"{term}\""));
    }

    /// <summary>Looks at the screen as it is, and then at each window with each of its tabs.</summary>
    private static void ForEachWindow(TestGame game, Action look)
    {
        Look();
        foreach (
            var window in game
                .World.FindAll<View>()
                .Where(view => view is { Parent: null, IsVisible: false, IsModal: true })
        )
        {
            // Showing and hiding instantly leaves no window half faded when the next one is looked
            // at.
            window.Show(instantly: true);
            Look();
            foreach (
                var tab in window
                    .Object.GetAllInChildren<Toggle>()
                    .Where(toggle => toggle is { Group: not null, IsOnScreen: true })
            )
            {
                // Looking at an earlier tab runs the game, so this one may be gone by its turn; it
                // is then not switched on, though the look is still taken.
                tab.OrNull()?.IsOn = true;
                Look();
            }
            window.Hide(instantly: true);
        }

        void Look()
        {
            // The ticks come before the callback, so that it judges the screen after the window or
            // tab has taken effect.
            game.Tick(2);
            // Opened out of turn, a window may find no server to talk to, and say so.
            foreach (var notice in game.World.Enabled<NotificationView>())
                notice.Hide(instantly: true);
            look();
        }
    }

    /// <summary>
    /// Searches breadth first from the control that Tab focuses, pressing arrow keys from each
    /// control found, and returns the paths of usable controls that were never focused. The result
    /// is empty where no pointer is needed or Tab focuses nothing.
    /// </summary>
    private static IEnumerable<string> Unreachable(TestGame game)
    {
        var canvas = game.World.Canvas;
        if (!canvas.NeedsPointer)
            return [];
        game.Press(Key.Tab);
        if (canvas.Focused is not { } first)
            return [];
        (first as TextField)?.EndEditing();
        // This list is both the queue and the record of what was visited: it grows while the loop
        // walks it, and the Contains test below keeps a control from entering twice, so the search
        // ends.
        List<Control> reached = [first];
        for (int i = 0; i < reached.Count; i++)
        {
            // Left and right would change these instead of leaving them.
            Key[] keys = reached[i] is Slider or Stepper
                ? [Key.Up, Key.Down]
                : [Key.Up, Key.Down, Key.Left, Key.Right];
            foreach (var key in keys)
            {
                // The key pressed before may have moved the focus away, so it is put back before
                // each key.
                reached[i].Focus();
                reached[i].Object.GetInParents<ScrollView>()?.Reveal(reached[i]);
                (reached[i] as ScrollView)?.VerticalPosition = key == Key.Down ? 0f : 1f;
                game.Press(key);
                if (canvas.Focused is { } next && !reached.Contains(next))
                    reached.Add(next);
            }
        }
        // Scroll views are left out of the demand, though the search may pass through them.
        // Disabled, hidden and non-navigable controls need not be reached either.
        return first
            .Object.Root.GetAllInChildren<Control>()
            .Where(control =>
                control
                    is { IsOnScreen: true, Navigable: true, State: not SelectionState.Disabled }
                        and not ScrollView
            )
            .Except(reached)
            .Select(control => control.Object.Path);
    }
}
