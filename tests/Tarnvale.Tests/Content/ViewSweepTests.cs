using Tarnvale.Content.Data;
using Tarnvale.Content.Scenes;
using Tarnvale.Content.Views;
using Tarnvale.Game.Tackle;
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
        game.World.Canvas.InterfaceScale = scale / 100f;
        game.World.Settings.SetFloat("UI Scale", scale);
        game.World.Localisation.Language = language;
        game.Bot.Cast(VoskRodAndReel.rodType.Rod1, 20f);
        game.Ticked += LookNowAndThen;

        game.HookFish("Mirror Carp", ounces: 150);
        game.Bot.PlayAndNet();
        game.Run(seconds: 5);
        game.Bot.Release();
        game.Ticked -= LookNowAndThen;
        Sweep(game, faults);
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
            if (game.World.TickCount % 30 == 0)
                faults.UnionWith(game.LayoutFaults());
        }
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

        AssertNone(terms.Except(Translations.Installed.Terms.Keys));
    }

    private static void AssertNone(IEnumerable<string> faults) =>
        Assert.True(!faults.Any(), string.Join('\n', faults));

    private static void Sweep(TestGame game, SortedSet<string> faults)
    {
        Look(game, faults);
        foreach (
            var window in game
                .World.FindAll<View>()
                .Where(view =>
                    view
                        is { Parent: null, IsVisible: false }
                            and ({ IsModal: true } or { NeedsPointer: true })
                )
        )
        {
            window.Show(instantly: true);
            Look(game, faults);
            foreach (
                var tab in window
                    .Object.GetAllInChildren<Toggle>()
                    .Where(toggle => toggle is { Group: not null, IsOnScreen: true })
            )
            {
                tab.OrNull()?.IsOn = true;
                Look(game, faults);
            }
            window.Hide(instantly: true);
        }

        foreach (var label in game.World.FindAll<Label>(includeInactive: true))
            _ = label.Text;
        faults.UnionWith(game.World.Localisation.MissingTerms.Select(term => $"No translation: \"{term}\""));
    }

    private static bool IsVenue(SceneDefinition scene) =>
        GameData.Shipped.Venues.Any(venue => venue.VenueSceneName == scene.Name);

    private static void Look(TestGame game, SortedSet<string> faults)
    {
        game.Tick(2);
        faults.UnionWith(game.LayoutFaults());
    }
}
