/*
 * Builds the window in which the player picks a lake and starts fishing there. Compose makes the
 * pictures, labels, scroll area and Go button, hands them to one VoskVenueList and lays the same
 * objects out on the screen, so what that component writes into them shows in the window. The list
 * and the Go button share a single VoskLoadVenueLoad. Entries for the scroll area come from a
 * template that calls Entry, and Banner draws the head of the right-hand side.
 */
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The choice of a lake: the list on the left, and on the right the chosen one with what swims in it.</summary>
public static class VenueListView
{
    public const string Name = "Go Fishing";

    public static View Compose()
    {
        var loader = new VoskLoadVenueLoad { delay = 0.25f };
        // Made outside the template below, so that the entries built from it all join one group; a
        // group made inside Entry would leave each toggle on its own.
        var venues = new ToggleGroup();
        var scroller = Scroll();
        var go = Button("Go", loader.LoadLevel, Icons.Play).Primary().Width(190f);
        var list = new VoskVenueList
        {
            VenueImage = Picture(),
            Flag = Picture().Sized(33f, 22f).Radius(3f),
            venueName = Title().FontSize(32f).Shadowed(),
            venueDescription = Text(),
            venueSpecies = Text().FontSize(14f),
            comingSoonText = Heading("Coming soon").Coloured(Theme.Accent),
            VenueLoadScript = loader,
            GoButton = go,
            ButtonHolder = scroller.Content,
            VenueScrollRect = scroller,
            VenueScrollviewButton = Mounting.Template("Venue", () => Entry(venues)),
        };

        var view = Window(
            Name,
            "Choose a venue",
            1080f,
            Columns(
                scroller.Width(260f),
                Column(
                        Banner(list),
                        Columns(
                                list.venueDescription.AlignSelf(Align.Start).Grow(),
                                Captioned("Venue Species", list.venueSpecies).Grow()
                            )
                            .MinHeight(100f)
                    )
                    .Gap(Theme.Gap)
                    .Grow()
            ),
            Row(FishingTimeViews.Choice(), Spacer(), list.comingSoonText, go).AlignItems(Align.End)
        );
        view.FirstFocus = go;
        // Both components are attached to the view itself, and the scroll position is reset at
        // each showing, not just the first.
        return view.With(list)
            .With(loader)
            .OnShow(list.ResetScrollRect)
            .OnCancel(() =>
            {
                view.Hide();
                view.World.Views.Show(MainMenuView.Name);
            });
    }

    /// <summary>
    /// Takes its elements from the list instead of making them, so VenueImage, Flag and venueName
    /// must be set beforehand. The spacer pushes the name to the bottom, where the shade behind it
    /// runs from clear to 85% opaque.
    /// </summary>
    private static Element Banner(VoskVenueList list) =>
        Stack(
                list.VenueImage.Fill(Theme.Card),
                Column(
                    Spacer(),
                    Row(list.Flag, list.venueName)
                        .Gap(Theme.Gap)
                        .Padding(new Insets(22f, 56f, 22f, 16f))
                        .Radius(10f)
                        .Set(shade =>
                            (shade.Fill, shade.FillTo) = (
                                Theme.Deep.WithAlpha(0f),
                                Theme.Deep.WithAlpha(0.85f)
                            )
                        )
                )
            )
            .Height(330f);

    private static Toggle Entry(ToggleGroup venues)
    {
        var entry = new VOSKVenueButton
        {
            ButtonText = ControlText().FontSize(16f),
            Thumbnail = Picture().Height(92f).Radius(6f),
        };
        return Choice(
                venues,
                entry.OnClick,
                Column(entry.Thumbnail, entry.ButtonText.Margin(6f, 2f)).Gap(6f).Grow()
            )
            .Padding(7f)
            .Radius(12f)
            .With(entry);
    }
}
