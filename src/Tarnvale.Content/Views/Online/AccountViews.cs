/*
 * Builds the account parts of the main menu around a single VoskPlayfab, which holds the fields
 * and labels and does the work behind the buttons. The methods create controls and store them in
 * that component, mostly through out parameters, so the screen and the logic share the same
 * objects. AddTo builds six windows and then adds the component to the scene, while Corner and
 * News return elements for the caller to place. The forms come from FormKit, which moves Enter
 * from field to field, finally runs the send action, and clears password fields on hiding.
 */
using Tarnvale.Game.Online;
using static Tarnvale.Content.Views.FormKit;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The account in the main menu: its corner of the screen, the news, the profile and the forms.</summary>
public sealed class AccountViews(World world)
{
    /// <summary>
    /// Shared by Register and ChangeName, so that a name that fits one form fits the other.
    /// </summary>
    private const int LongestName = 25;
    private const float CardWidth = 340f;

    /// <summary>
    /// The one instance behind all the views here. A builder that no longer assigned one of its
    /// fields would leave the component without that control.
    /// </summary>
    private readonly VoskPlayfab _account = new()
    {
        MobileTitleID = world.Services.TitleId,
        NewsColor1 = Theme.Text,
        NewsColor2 = Colour.Hex(0xC9D8C4),
    };

    /// <summary>The player's name, or an invitation to make an account.</summary>
    public Element Corner()
    {
        _account.LoggedInText = ControlText("Account").Untagged();
        var invitation = new View(MenuViews.NoAccount).Holding(
            Glass(
                    Row(
                        Heading("Keep your catches").Grow(),
                        IconButton(Icons.Close, "Not now", size: 30f).Quiet().Closes()
                    ),
                    Text(
                            "An account backs up your records and puts you on the leaderboards. You can fish without one."
                        )
                        .FontSize(14f),
                    Row(
                            Button("Log in").Shows(MenuViews.Login).Grow(),
                            Button("Sign up").Shows(MenuViews.CreateAccount).Grow()
                        )
                        .Margin(new Insets(0f, 8f, 0f, 2f))
                )
                .Padding(16f, 12f)
                .Width(CardWidth)
        );
        var button = Button(
                _account.TryOpenLogin,
                Symbol(Icons.Person, 18f).Ink(Theme.Accent),
                _account.LoggedInText
            )
            .Named("Account")
            .OverScene();
        // The button gives way to the invitation while that is open and comes back when it closes;
        // offline, it is not shown at all.
        return Column(button.Only(() => _account.IsOnline && !invitation.IsVisible), invitation)
            .Gap(0f)
            .AlignItems(Align.End);
    }

    public Element News()
    {
        var text = _account.NewsText = Text().FontSize(14f).Margin(new Insets(0f, 0f, 0f, -20f));
        // An empty text hides the whole card, caption included, so nothing shows until there is
        // news.
        return Glass(Note("News").Coloured(Theme.Accent), Scroll(text).MaxHeight(240f))
            .Padding(16f, 12f)
            .Width(CardWidth)
            .Only(() => text.Text != "");
    }

    public void AddTo(SceneBuilder scene)
    {
        // The array is built in full before anything is added, so the six builders have stored
        // their controls in _account by the time it joins the scene below.
        foreach (var view in (View[])[Login(), Register(), Upgrade(), Recover(), ChangeName(), Profile()])
            scene.Add(view);
        var holder = scene.Add("Account");
        holder.Add(new VoskLoadOnlineData());
        holder.Add(_account);
    }

    /// <summary>
    /// The remembered address is put in at each showing. FormKit picks the starting field a frame
    /// later, so with an address filled in it chooses the password, and with none the address.
    /// </summary>
    private View Login() =>
        Form(
                MenuViews.Login,
                "Log in",
                LogIn,
                Input("E-mail address", out _account.LoginEmailAddressField),
                Secret("Password", out _account.LoginPasswordField),
                Button("Log in", LogIn).Primary().Margin(new Insets(0f, 6f, 0f, 0f)),
                Row(
                    Button("Forgotten password").Quiet().LeadsTo(MenuViews.RecoverAccount).Grow(),
                    Button("Sign up").Quiet().LeadsTo(MenuViews.CreateAccount).Grow()
                )
            )
            .BackTo()
            .OnShow(() => _account.LoginEmailAddressField.Text = _account.UserEmail);

    /// <summary>
    /// Reached from the button and from Enter in the password field. LoginToPlayFab takes no
    /// arguments and so depends on what _account holds, which is why the details are fetched first.
    /// </summary>
    private void LogIn()
    {
        _account.GetPlayFabDetails();
        _account.LoginToPlayFab();
    }

    private View Register() =>
        Form(
                MenuViews.CreateAccount,
                "Create an account",
                CreateAccount,
                Input("Display name", out _account.RegisterUserNameField, LongestName),
                Note("Letters, digits, full stops and underscores. Other anglers see this name."),
                Input("E-mail address", out _account.RegisterEmailAddressField),
                Secret("Password", out _account.RegisterPasswordField),
                Secret("Password again", out _account.ReEnteredPasswordField),
                Footer(Button("Create account", CreateAccount).Primary())
            )
            .BackTo();

    private void CreateAccount()
    {
        _account.GetRegisterDetails();
        _account.CreatePlayFabUser();
    }

    private View Upgrade() =>
        Form(
                MenuViews.UpgradeAccount,
                "Upgrade your account",
                _account.UpgradeAccount,
                Text(
                    "Accounts now log in by e-mail. Give an address and a password to keep your records backed up."
                ),
                Input("E-mail address", out _account.UpgradeEmail),
                Input("E-mail address again", out _account.UpgradeConfirmEmail),
                Secret("Password", out _account.UpgradePassword),
                Secret("Password again", out _account.UpgradeConfirmPassword),
                Footer(
                    Button("Not now").LeadsTo(MenuViews.MainMenu),
                    Button("Upgrade", _account.UpgradeAccount).Primary()
                )
            )
            .BackTo();

    private View Recover()
    {
        // The fields are caught in variables because the same two go to three components:
        // _account, which sends, memory, whose SetEmail runs before sending, and match, which
        // compares them.
        var inputs = Column(
                Input("E-mail address", out var first),
                Input("E-mail address again", out var second)
            )
            .Gap(Theme.Gap);
        (_account.EmailRecoverField, _account.ConfirmEmailRecoverField) = (first, second);
        var memory = new VoskSaveLoadEmail { InputField = first, ConfirmInputField = second };
        // Lies over the send button in the stack below, so while it is active the button is
        // covered. It starts inactive and is handed to match as the object to switch.
        var cover = Stack(Note("The addresses differ").Centred())
            .Fill(Colour.Hex(0x1B3027))
            .Radius(Theme.ControlRadius)
            .Inactive();
        var match = new VoskBackupData
        {
            EmailField = first,
            ConfirmEmailField = second,
            ButtonBlockObject = cover,
        };
        // Either field can make or break the match, so a change in one alone must be checked too.
        first.Changed += _ => match.CheckForMatch();
        second.Changed += _ => match.CheckForMatch();
        return Form(
                MenuViews.RecoverAccount,
                "Forgotten password",
                Send,
                Text("We will send you a link with which to choose a new password."),
                inputs,
                Stack(Button("Send the link", Send, Icons.Mail).Primary(), cover)
            )
            .With(memory)
            .With(match)
            .BackTo(MenuViews.Login);

        void Send()
        {
            memory.SetEmail();
            _account.SendRecoveryEmail();
        }
    }

    private View ChangeName() =>
        Form(
                MenuViews.ChangeName,
                "Choose your name",
                _account.SetDisplayName,
                Input("Display name", out _account.NewDisplayNameField, LongestName),
                Input("Display name again", out _account.ConfirmDisplayNameField, LongestName),
                Footer(Button("Save", _account.SetDisplayName).Primary())
            )
            .BackTo();

    /// <summary>
    /// The title label doubles as ProfileNameText, so "Account" stands there until the component
    /// writes something else. LeadsTo closes this window as it shows the next, whereas Shows opens
    /// the leaderboards without closing it.
    /// </summary>
    private View Profile() =>
        Window(
                new View(MenuViews.Profile),
                _account.ProfileNameText = Title("Account").Untagged().OneLine(),
                680f,
                Text(
                        "Each week the three anglers with the most fish, and the three with the greatest weight, win a medal and coins."
                    )
                    .FontSize(14f)
                    .Coloured(Theme.Muted),
                Row(
                        Medals(
                            "Fish Caught",
                            out _account.GoldMedalText,
                            out _account.SilverMedalText,
                            out _account.BronzeMedalText
                        ),
                        Medals(
                            "Total Weight",
                            out _account.WeightGoldMedalText,
                            out _account.WeightSilverMedalText,
                            out _account.WeightBronzeMedalText
                        )
                    )
                    .Gap(Theme.Gap),
                Footer(
                    Button("Switch account").LeadsTo(MenuViews.Login),
                    Button("Change name").LeadsTo(MenuViews.ChangeName),
                    Button("Leaderboards", icon: Icons.Medal).Shows(MenuViews.Leaderboard).Primary()
                )
            )
            .BackTo();

    private static Element Medals(string competition, out Label gold, out Label silver, out Label bronze) =>
        Card(
                Heading(competition).Centred(),
                Row(
                    Medal("Gold", 0xE9BE55, out gold),
                    Medal("Silver", 0xC9D1D3, out silver),
                    Medal("Bronze", 0xC5824F, out bronze)
                )
            )
            .Gap(Theme.Gap)
            .Grow();

    /// <summary>
    /// The count reads 0 until the component writes to it. It is assigned in the argument list,
    /// outside the drawing's lambda, since an out parameter cannot be captured by one.
    /// </summary>
    private static Element Medal(string metal, uint colour, out Label count) =>
        Column(
                new Drawing((painter, size) => PaintMedal(painter, size, Colour.Hex(colour))).Sized(56f, 76f),
                count = Title().Showing("0"),
                Note(metal)
            )
            .Gap(2f)
            .AlignItems(Align.Centre)
            .Grow();

    private static void PaintMedal(Painter painter, Vector2 size, Colour metal)
    {
        // Sizes follow the drawing: at 56 by 76 the radius is 24.08 and the centre lies at (28,
        // 49.92), which leaves 2 units below the disc.
        float radius = size.X * 0.43f;
        var centre = new Vector2(size.X / 2f, size.Y - radius - 2f);
        // The ribbons are painted first and end at the centre, so the discs hide where they meet.
        painter.Line(new(size.X * 0.72f, 7f), centre, Colour.Hex(0x2F5B45), 13f);
        painter.Line(new(size.X * 0.28f, 7f), centre, Colour.Hex(0x43785C), 13f);
        // Three discs from large to small leave a dark rim 1.5 wide, then a bright ring 3.5 wide
        // around a duller face.
        painter.Disc(centre, radius, metal * 0.72f);
        painter.Disc(centre, radius - 1.5f, metal);
        painter.Disc(centre, radius - 5f, metal * 0.84f);
        // The fish fills a square of 1.2 radii, 28.9 units in the case above, centred by starting
        // 0.6 radii up and to the left.
        painter.Sprite(
            Icons.Fish,
            new(centre - new Vector2(radius * 0.6f), new Vector2(radius * 1.2f)),
            metal * 0.45f
        );
    }
}
