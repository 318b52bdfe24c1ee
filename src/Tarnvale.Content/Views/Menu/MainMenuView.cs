/*
 * Lays out the main menu as two columns over a shade that fades out towards the right. The left
 * one has the emblem, the entries and a tip, the right one the language choice, the account, the
 * news and the version. An entry either runs a callback or names the view that it shows, and
 * quitting goes through a question first. The account and lobby parts come from the caller, and
 * the tips are those of the loading screen.
 */
using Tarnvale.Content.Scenes;
using Tarnvale.Game.Online;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The first thing that the player can click: the game's name and where to go, leaving the lake in view.</summary>
public static class MainMenuView
{
    public const string Name = "Main Menu";

    /// <summary>
    /// The two spacers in the left column share its free height equally, which keeps the emblem and
    /// entries midway between the top and the tip. Columns stretches both columns to one height,
    /// without which the spacers would have nothing to share out.
    /// </summary>
    public static View Compose(World world, AccountViews account, LobbyViews lobby) =>
        new View(Name)
        {
            NeedsPointer = true,
            Ink = Theme.Text,
            FadeSeconds = 0.25f,
        }
            .Visible()
            .Holding(
                new Element
                {
                    Name = "Shade",
                    Width = 860f,
                    Fill = Theme.Deep.WithAlpha(0.86f),
                    FillTo = Theme.Deep.WithAlpha(0f),
                    FillsAcross = true,
                },
                Columns(
                        Column(
                            Spacer(),
                            Emblem.Compose(52f, Align.Start),
                            Entries(world, lobby).Margin(new Insets(0f, 22f, 0f, 8f)),
                            Spacer(),
                            Tip()
                        ),
                        Spacer(),
                        Column(
                                Corner(),
                                account.Corner(),
                                Spacer(),
                                account.News(),
                                Note().Shadowed().With(new VoskVersionNumber())
                            )
                            .AlignItems(Align.End)
                    )
                    .Padding(new Insets(72f, 24f, 24f, 24f))
            );

    /// <summary>One line of the menu.</summary>
    public static Button Entry(string term, Icon icon, Action? clicked = null) =>
        Button(clicked, Symbol(icon, 22f), ControlText(term).FontSize(18f))
            .Named(term)
            .Gap(14f)
            .MinHeight(46f)
            .Radius(10f)
            .Quiet();

    /// <summary>
    /// Primary and the height of 54 replace the Quiet and 46 that Entry has already set, so they
    /// must come after it. The lobby's Choice is read while the menu is composed and must exist by
    /// then, whereas the scene and quit callbacks use the world only on a click.
    /// </summary>
    private static Element Entries(World world, LobbyViews lobby) =>
        Column(
                Entry("Go Fishing", Icons.Rod, lobby.Choice.PlayButtonClicked)
                    .Primary()
                    .MinHeight(54f)
                    .Margin(new Insets(0f, 0f, 0f, 8f)),
                Entry("Your Angler", Icons.Person, () => world.Scenes.Load(AvatarEditorScene.Name)),
                Entry("Personal Records", Icons.Trophy).Shows(VoskFishRecords.ViewName),
                Entry("Leaderboards", Icons.Medal).Shows(MenuViews.Leaderboard),
                Entry("Statistics", Icons.Chart).Shows(StatisticsView.Name),
                Entry("Settings", Icons.Settings).Shows(SettingsView.Name),
                Entry("Quit", Icons.Exit, () => AskToQuit(world))
            )
            .Gap(2f)
            .Width(300f);

    /// <summary>Top right: small things about the player.</summary>
    private static Element Corner() =>
        Row(Dropdown().Named("Language Choice").OverScene().Width(140f).With(new VoskLanguageDropdown()));

    /// <summary>
    /// The label starts without a term and is filled by VoskTipsDisplay, which gets it through As.
    /// The fixed size keeps the entries above from moving when a longer tip takes the place of a
    /// shorter one.
    /// </summary>
    private static Element Tip() =>
        Row(
                Symbol(Icons.Info, 20f).Ink(Theme.Accent),
                Text().FontSize(13.5f).Coloured(Theme.Text.WithAlpha(0.85f)).Shadowed().As(out var tip)
            )
            .Gap(15f)
            .Padding(17f, 0f)
            .Sized(460f, 56f)
            .With(new VoskTipsDisplay { tipsText = tip, tips = LoadingViews.Tips });

    /// <summary>
    /// Without a VOSKUISystem instance the whole call is skipped, so nothing is asked and the game
    /// goes on. The texts are translated at the click, so they follow a language chosen since the
    /// menu was composed.
    /// </summary>
    private static void AskToQuit(World world) =>
        VOSKUISystem.Inst?.ShowModal(
            world.Localisation.Translate("Pack up and leave the game?"),
            world.Localisation.Translate("Quit"),
            ModalType.YesNo,
            answer =>
            {
                // Any answer but Yes leaves the menu as it is.
                if (answer == ModelResult.Yes)
                    world.Quit();
            },
            ModalIcon.Question
        );
}
