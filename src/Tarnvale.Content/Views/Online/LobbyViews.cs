/*
 * Builds the windows between the main menu and a shared game: the choice of alone or online, the
 * list of games, the form for a new one, the password prompt and the server form. The online ones
 * work on one VOSKOnlineGame, which receives the controls and the typed text and carries out the
 * buttons' actions, while Choice handles the first window. AddTo builds the windows before it adds
 * that component to the scene. Typed text reaches the component through change handlers, except on
 * the server form, which hands it over when sent.
 */
using Tarnvale.Content.Data;
using Tarnvale.Game.Online;
using static Tarnvale.Content.Views.FormKit;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The way from the main menu into a game with others.</summary>
public sealed class LobbyViews
{
    private readonly VOSKOnlineGame _lobby = new()
    {
        RndNameEndings = ["Session", "Social", "Swim", "Day Ticket", "Match"],
        ChannelButtonTemplate = Entry,
    };

    /// <summary>What the main menu's first button works.</summary>
    public VOSKOnllineOfflineGame Choice { get; } = new();

    public void AddTo(SceneBuilder scene)
    {
        // These two are set before the array below, which reads them back to add them to the
        // scene.
        _lobby.LoadingPopUp = Busy("Creating the game...");
        _lobby.JoiningChannelPopUp = Busy("Joining the game...");
        foreach (
            var view in (View[])
                [
                    Choose(),
                    Games(),
                    Create(),
                    Password(),
                    Server(),
                    _lobby.LoadingPopUp,
                    _lobby.JoiningChannelPopUp,
                ]
        )
            scene.Add(view);
        scene.Add("Lobby").Add(_lobby);
    }

    /// <summary>
    /// The term is both the name of the view and its heading, so two of these need different terms
    /// to be told apart. It sits one layer above the ordinary windows.
    /// </summary>
    private static View Busy(string term) =>
        Modal(new View(term), Panel(Heading(term)).Padding(36f, 18f)).InLayer(ViewOrder.Window + 1);

    /// <summary>
    /// Makes a fresh component and button for a row of the list. The picture starts inactive, and
    /// the lock depends on a condition and not on a value read once, so PasswordReq may be set
    /// after building.
    /// </summary>
    private static Element Entry()
    {
        var entry = new VOSKOnlineChannelButton
        {
            ButtonLabel = ControlText().FontSize(17f).Untagged(),
            ButtonSubLabel = Note().Untagged().OneLine(),
            VenueImage = Picture().Sized(96f, 54f).Radius(6f).Inactive(),
        };
        // The assignment is also the returned value, so the component holds the same button that
        // goes into the list.
        return entry.button = Button(
                entry.OnClick,
                entry.VenueImage,
                Column(entry.ButtonLabel, entry.ButtonSubLabel).Gap(2f).Margin(6f, 0f).Grow(),
                Symbol(Icons.Lock, 18f).Only(() => entry.PasswordReq)
            )
            .Gap(Theme.Gap)
            .Padding(new Insets(8f, 8f, 16f, 8f))
            .MinHeight(62f)
            .With(entry);
    }

    private View Choose() =>
        Window(
                MenuViews.OnlineOfflineSelect,
                "Go Fishing",
                620f,
                Row(
                        Way(
                            "Fish alone",
                            "The lake, the fish and you.",
                            Icons.Person,
                            Choice.SinglePlayerButtonClicked
                        ),
                        Way(
                            "Fish online",
                            "Share a lake with up to nine others.",
                            Icons.People,
                            Choice.MultiplayerButtonClicked
                        )
                    )
                    .Gap(Theme.Gap)
                    .AlignItems(Align.Stretch)
            )
            .With(Choice);

    private static Button Way(string term, string about, Icon icon, Action chosen) =>
        Button(
                chosen,
                Column(Symbol(icon, 48f).Ink(Theme.Accent), Heading(term), Note(about).Centred())
                    .AlignItems(Align.Centre)
                    .AlignSelf(Align.Start)
                    .Grow()
            )
            .Named(term)
            .Padding(16f, 26f)
            .Radius(12f)
            .Grow();

    private View Games()
    {
        var list = Scroll().Height(340f);
        var hangUp = new VOSKDisconnectFromServer();
        (_lobby.ScrollViewContent, _lobby.StatusText) = (list.Content, Note().Untagged().OneLine());
        // Read through _lobby at the time of asking and not stored, as the component joins the
        // scene after this window is built.
        bool IsConnected() => _lobby.World.Net.IsConnected;
        // The show handlers are registered as WindowOpen and then OpenJoinGame, which is also what
        // Refresh calls, so opening the window refreshes the list too. As catches the create
        // button among the arguments, before Set makes it the first focus.
        return Window(
                MenuViews.OnlineGame,
                "Fish online",
                840f,
                Row(
                    Symbol(Icons.Globe, 18f).Ink(Theme.Muted),
                    _lobby.StatusText.Grow(),
                    Button("Connect", _lobby.Connect).Quiet().Only(() => !IsConnected()),
                    Button("Disconnect", hangUp.Disconnect).Quiet().With(hangUp).Only(IsConnected),
                    Button("Change server").Quiet().Shows(MenuViews.ChangeServer)
                ),
                Divider(),
                list,
                Footer(
                    Button("Refresh", _lobby.OpenJoinGame, Icons.Refresh),
                    Button("Create a game", _lobby.OpenCreateWindow, Icons.Plus).Primary().As(out var create)
                )
            )
            .Set(view => view.FirstFocus = create)
            .OnShow(_lobby.WindowOpen)
            .OnShow(_lobby.OpenJoinGame)
            .BackTo();
    }

    private View Create()
    {
        var (venues, picture, about) = (
            _lobby.VenueSelector,
            Picture().AspectRatio(4f / 3f),
            Text().FontSize(14f).Coloured(Theme.Muted)
        );
        venues.OnOptionChanged += () =>
        {
            // Must come before the lookup: ChosenVenueName is read just below and has to reflect
            // the new option. A name without a shipped venue gives null, which is then passed on
            // to both the picture and the description.
            _lobby.OnDropdownSelected(venues.CurrentSelectorOption);
            var venue = GameData.Shipped.Venues.FirstOrDefault(each =>
                each.VenueName == _lobby.ChosenVenueName
            );
            (picture.Sprite, about.Term) = (venue?.VenueImage, venue?.VenueDescription);
        };
        var name = Input("Name of the game", out _lobby.ChannelNameinInputField, maxLength: 40);
        _lobby.ChannelNameinInputField.Changed += _lobby.OnChannelNameInput;
        // Built with Window and not Form, so no FormFlow carries Enter from field to field or
        // starts the game. As skipsFilled is false, the cursor goes to the name even if it holds a
        // text, which is then selected to be typed over.
        return Window(
                MenuViews.CreateGame,
                "Create a game",
                900f,
                Columns(
                        Column(picture, about).Gap(Theme.Gap).Width(420f),
                        Column(
                                name,
                                Captioned("Venue", Stepper(venues)),
                                Row(
                                        Captioned("Month", Stepper(_lobby.MonthSelector)).Grow(),
                                        Captioned("Hour", Stepper(_lobby.HourSelector)).Grow()
                                    )
                                    .Gap(Theme.Gap),
                                Captioned(
                                    "Password",
                                    Field("None: anyone may join", isPassword: true)
                                        .Named("Password")
                                        .OnChange(_lobby.OnPasswordInput)
                                ),
                                Note("Catches earn coins and set records only in real time.")
                            )
                            .Gap(Theme.Gap)
                            .Grow()
                    )
                    .MinHeight(400f),
                Footer(Button("Start fishing", _lobby.CreateChannel, Icons.Play).Primary())
            )
            .TypesAtOnce(skipsFilled: false);
    }

    private View Password()
    {
        var input = Secret("Password", out var password);
        // PasswordDone takes no arguments, so the component has to follow the typing.
        password.Changed += _lobby.OnEnterPasswordInput;
        _lobby.WrongPassText = Note().Coloured(Theme.Bad);
        return Form(
            MenuViews.EnterPassword,
            "This game has a password",
            _lobby.PasswordDone,
            input,
            _lobby.WrongPassText,
            Footer(
                Button("Cancel", _lobby.CancelPassword).Closes(),
                Button("Join", _lobby.PasswordDone).Primary()
            )
        );
    }

    private View Server()
    {
        Element[] inputs =
        [
            Input("Address", out var address).Grow(3f),
            Input("Port", out var port, maxLength: 5).Grow(),
        ];
        var badPort = Note().Coloured(Theme.Bad);
        // Connect serves the button and Enter in the port field. At each showing the fields are
        // refilled from the component, so a change that was typed and then dropped does not
        // linger; when both are filled, the address is the one selected.
        return Form(
                MenuViews.ChangeServer,
                "Change server",
                Connect,
                Row(inputs),
                badPort,
                Footer(Button("Cancel", _lobby.CancelServerChange), Button("Connect", Connect).Primary())
            )
            .OnShow(() =>
            {
                (address.Text, port.Text) = (_lobby.ServerIP, $"{_lobby.ServerPort}");
                badPort.Text = "";
            })
            .OnCancel(_lobby.CancelServerChange);

        // Only the finished text counts: on the way to a port of 70000 the player types 7000. A port that is
        // none is refused here, or the last one would be used without a word.
        void Connect()
        {
            // TryParse refuses an empty text, letters and 70000, which is over a ushort's 65535,
            // but it accepts 0, hence the second test.
            if (!ushort.TryParse(port.Text, out ushort number) || number == 0)
            {
                badPort.Term = "A port is a whole number from 1 to 65535.";
                return;
            }
            badPort.Text = "";
            // ChangeServer takes no arguments, so both values must be in the component first.
            _lobby.OnIpInput(address.Text);
            _lobby.OnPortInput(port.Text);
            _lobby.ChangeServer();
        }
    }
}
