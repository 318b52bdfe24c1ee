/*
 * Takes what the player typed into the account forms, checks it and sends it to the back end. The
 * Get methods copy fields into UserName, UserEmail and UserPassword, which CreatePlayFabUser and
 * LoginToPlayFab read, so they must run first; UpgradeAccount, SendRecoveryEmail and
 * SetDisplayName read their own fields. Both kinds of registration go through Register, which
 * allows one at a time and stores the account. LogInAgain then logs in with that stored account,
 * at once for a new player and after the name is set for an upgraded one.
 */
using System.Text.RegularExpressions;
using Tarnvale.Platform.Web;
using Tarnvale.Protocol.Backend;
using static Tarnvale.Game.Online.MenuViews;

namespace Tarnvale.Game.Online;

// The forms: logging in, registering, upgrading an older account, recovering a password and changing the name.
public sealed partial class VoskPlayfab
{
    public TextField LoginEmailAddressField = null!,
        LoginPasswordField = null!;
    public TextField? LegacyUserNameField,
        LegacyPasswordField;
    public TextField RegisterUserNameField = null!,
        RegisterEmailAddressField = null!,
        RegisterPasswordField = null!,
        ReEnteredPasswordField = null!;
    public TextField NewDisplayNameField = null!,
        ConfirmDisplayNameField = null!;
    public TextField EmailRecoverField = null!,
        ConfirmEmailRecoverField = null!;
    public TextField UpgradeEmail = null!,
        UpgradeConfirmEmail = null!,
        UpgradePassword = null!,
        UpgradeConfirmPassword = null!;

    /// <summary>A second click would be told that the address is taken, by the first.</summary>
    private bool _isRegistering;

    /// <summary>Keeps letters, digits, connectors such as "_", and full stops.</summary>
    public static string CleanString(string text) => NotForNames().Replace(text, "");

    public static string RemoveWhitespace(string text) =>
        string.Concat(text.Where(c => !char.IsWhiteSpace(c)));

    public void GetPlayFabDetails() =>
        (UserEmail, UserPassword) = (LoginEmailAddressField.Text, LoginPasswordField.Text);

    public void GetRegisterDetails() =>
        (UserName, UserEmail, UserPassword) = (
            RegisterUserNameField.Text,
            RegisterEmailAddressField.Text,
            RegisterPasswordField.Text
        );

    public void GetLegacyAccountDetails() =>
        (UserName, UserPassword) = (LegacyUserNameField?.Text ?? "", LegacyPasswordField?.Text ?? "");

    /// <summary>
    /// Needs GetRegisterDetails to have run: the password compared and sent is the copy in
    /// UserPassword, while the name comes straight from the form.
    /// </summary>
    public void CreatePlayFabUser()
    {
        if (UserPassword != ReEnteredPasswordField.Text)
        {
            Complain("Password Error");
            return;
        }

        // Copied because the shared fields can change before the reply, and the callbacks must
        // speak of what was sent.
        var (email, password) = (UserEmail, UserPassword);
        Register(
            new(email, password, CleanString(RegisterUserNameField.Text)),
            () =>
            {
                Log.Info($"{email} was registered on PlayFab.");
                // Must be set before the login, which reads and clears it. It makes OnLoggedIn
                // upload the device's records instead of fetching a backup and checking medals.
                CreatingAccount = true;
                LogInAgain(closing: CreateAccount);
            },
            error =>
            {
                RegisterEmailAddressField.Text = email;
                RegisterPasswordField.Text = ReEnteredPasswordField.Text = password;
                Fail(error, MainMenu, CreateAccount);
            }
        );
    }

    public void UpgradeAccount()
    {
        TextField[] form = [UpgradeEmail, UpgradeConfirmEmail, UpgradePassword, UpgradeConfirmPassword];
        // The first complaint that holds wins: with all four fields filled and both pairs
        // different, only "Email Error" is shown.
        string? complaint =
            form.Any(field => field.Text == "") ? "Enter All Info"
            : UpgradeEmail.Text != UpgradeConfirmEmail.Text ? "Email Error"
            : UpgradePassword.Text != UpgradeConfirmPassword.Text ? "Password Error"
            : null;
        if (complaint is not null)
        {
            Complain(complaint);
            return;
        }

        var (email, password) = (UserEmail, UserPassword) = (UpgradeEmail.Text, UpgradePassword.Text);
        Register(
            new(email, password),
            () =>
            {
                Log.Info($"{email} was upgraded on PlayFab.");
                // The account was registered without a name, so the name form comes next, and
                // SetDisplayName does the login. The view needs its MenuViews prefix because the
                // plain name means this method here.
                Swap(MenuViews.UpgradeAccount, ChangeName);
            },
            error => Fail(error, MenuViews.UpgradeAccount, MainMenu)
        );
    }

    public void SendRecoveryEmail()
    {
        if (EmailRecoverField.Text != ConfirmEmailRecoverField.Text)
            Complain("EmailError");
        else
            World.Backend.Call(
                this,
                new SendAccountRecoveryEmail(EmailRecoverField.Text),
                _ =>
                {
                    this.ShowPopup(Popups.Info, "EmailTitle", "EmailMessage");
                    Swap(RecoverAccount, Login);
                },
                Fail
            );
    }

    public void SetDisplayName()
    {
        string name = NewDisplayNameField.Text;
        if (name != ConfirmDisplayNameField.Text)
        {
            Complain("Name Change Error");
            return;
        }

        UserName = name;
        World.Backend.Call(
            this,
            new UpdateUserTitleDisplayName(name),
            _ =>
            {
                // Stored only once the back end has accepted the name, so a refused one is not
                // kept in the settings.
                World.Settings.SetString(PlayerNameKey, name);
                // The new login fetches the profile again, and that is what puts the new name on
                // the labels.
                LogInAgain(closing: ChangeName);
            },
            Fail
        );
    }

    /// <summary>
    /// Matches one character that is neither a word character nor a full stop, so CleanString turns
    /// "Big Fish-7" into "BigFish7".
    /// </summary>
    [GeneratedRegex(@"[^\w.]")]
    private static partial Regex NotForNames();

    private void Register(RegisterPlayFabUser call, Action onRegistered, Action<BackendError> onError)
    {
        // A repeated call is dropped without running either callback. Both replies clear the flag
        // first, or no later registration could be sent.
        if (_isRegistering)
            return;
        _isRegistering = true;
        World.Backend.Call(
            this,
            call,
            session =>
            {
                _isRegistering = false;
                // Must come before onRegistered, which may lead to LogInAgain, and that reads the
                // account stored here.
                StoreAccount(call.Email, call.Password);
                // A new account has no backup yet, so the bests on the device become its own. The medals that an
                // earlier account was paid for do not, or its own first ones would go unpaid.
                RecordsBackup.MarkMatched(World, session.PlayFabId);
                World.Settings.SetString(AccountKeys.Trophies, RecordsBackup.NoTrophies);
                onRegistered();
            },
            error =>
            {
                _isRegistering = false;
                onError(error);
            }
        );
    }

    private void LogInAgain(string closing)
    {
        // The menu is shown before the reply. If the login fails, LoginToPlayFab hides it again
        // and opens the login form.
        Swap(closing, MainMenu);
        (UserEmail, UserPassword) = _account;
        LoginToPlayFab();
    }
}
