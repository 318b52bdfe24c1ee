/*
 * Composes what covers the screen during a wait: a splash with a progress element, a small modal
 * notice, and the full loading screen with pictures and tips. The first two only arrange what they
 * are given or a fixed text. The loading screen also creates a VOSKSceneManager, hands it the
 * elements that it is to drive, and attaches it to the view that holds those same elements. The
 * tips are terms, and the main menu shows the same list.
 */
using Tarnvale.Content.Data;
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>What the player looks at while something loads.</summary>
public static class LoadingViews
{
    /// <summary>Terms.</summary>
    public static IReadOnlyList<string> Tips { get; } =
    [
        "Tip Marker",
        "Tip Drag",
        "Tip Liners",
        "Tip Feed",
        "Tip Snags",
        "Tip Bait Size",
        "Tip Net",
        "Tip Clip",
        "Tip Boat",
        "Tip Species",
        "Tip Real Time",
        "Tip Pointer",
    ];

    /// <summary>The game's name on plain green, with the progress below it and a line at the foot.</summary>
    public static View Splash(Element progress, Label footnote) =>
        new View("Splash")
        {
            Fill = Colour.Hex(0x16291F),
            FillTo = Theme.Deep,
            Ink = Theme.Text,
            Padding = Theme.Inset,
        }
            .Visible()
            .Holding(
                Column(Emblem.Compose(56f, Align.Centre), progress.Sized(280f, 40f))
                    .Gap(44f)
                    .AlignItems(Align.Centre)
                    .At(Anchors.Centre),
                footnote.Untagged().Centred().At(Anchors.Bottom)
            );

    /// <summary>Covers the menu for the moment between the click and the loading screen.</summary>
    public static View Waiting() =>
        Modal(new View("Loading"), Panel(Heading("Loading...")).Padding(36f, 18f));

    /// <summary>
    /// Lies in layer 500, in front of windows, notices, dialogs and fades but behind the console.
    /// InLayer also clears TakesOver, since 500 is not below the notice layer.
    /// </summary>
    public static View LoadingScreen()
    {
        // The elements are made here and placed in the view below. Both must use the same
        // instances, or the manager would change elements that are not on screen. Venues without
        // an image are dropped by OfType, so the list of backgrounds holds no nulls.
        var manager = new VOSKSceneManager
        {
            translateTips = true,
            tips = Tips,
            tipsLabel = Text().FontSize(21f).Font(Typeface.Regular),
            tipsCanvasGroup = Column().MaxWidth(720f),
            progressSlider = Gauge().Height(4f).Fill(Theme.Text.WithAlpha(0.2f)),
            loadingLabel = Heading().RightAligned().Width(56f),
            backgroundImage = Picture().Radius(0f),
            backgrounds =
            [
                .. GameData.Shipped.Venues.Select(venue => (Sprite?)venue.VenueImage).OfType<Sprite>(),
            ],
        };
        // Filled only now because an object initializer can't read the tipsLabel that it is itself
        // setting. Caption and tip share the group, so that what is done to the group applies to
        // both.
        manager.tipsCanvasGroup.Holding(Note("Tip").FontSize(15f).Coloured(Theme.Accent), manager.tipsLabel);
        // The warning starts inactive, and As hands it out in the middle of the chain so that
        // VoskRealTimeWarning can be given it at the end; that With must therefore stay after
        // Holding.
        return new View("Loading Screen")
        {
            IsModal = true,
            Fill = Theme.Deep,
            Ink = Theme.Text,
        }
            .Visible()
            .InLayer(ViewOrder.Loading)
            .Holding(
                manager.backgroundImage,
                Glass(
                        Row(
                            Symbol(Icons.Clock).Ink(Theme.Accent),
                            Text("Not real time: this session earns no coins and sets no records.")
                        )
                    )
                    .Padding(16f, 10f)
                    .Margin(Theme.Inset)
                    .At(Anchors.Top)
                    .Inactive()
                    .As(out var warning),
                Column(
                    Spacer(),
                    Column(
                            Row(manager.tipsCanvasGroup, Spacer(), manager.loadingLabel)
                                .AlignItems(Align.End),
                            manager.progressSlider
                        )
                        .Gap(22f)
                        .Padding(new Insets(72f, 150f, 72f, 52f))
                        .Set(shade =>
                            (shade.Fill, shade.FillTo) = (
                                Theme.Deep.WithAlpha(0f),
                                Theme.Deep.WithAlpha(0.96f)
                            )
                        )
                )
            )
            .With(manager)
            .With(new VoskRealTimeWarning { WarningObject = warning });
    }
}
