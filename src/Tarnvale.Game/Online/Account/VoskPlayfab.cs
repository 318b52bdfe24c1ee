using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Web;
using Tarnvale.Protocol.Backend;
using static Tarnvale.Game.Online.MenuViews;

namespace Tarnvale.Game.Online;

/// <summary>
/// The main menu's dealings with the back end. It logs the player in, with the stored account or through the forms,
/// and then fetches their medals, their backup, the news and the title data.
/// </summary>
public sealed partial class VoskPlayfab : Component
{
    public bool DoLog;
    public string PlayerNameKey = AccountKeys.Name;
    public string PlayerEmailKey = AccountKeys.Email;
    public string PlayerPasswordKey = AccountKeys.Password;

    /// <summary>The notification that shows errors.</summary>
    public string PopupObject = Popups.Alert;

    /// <summary>Every platform plays under the mobile title; the others are kept for titles of their own.</summary>
    public string MobileTitleID = "",
        PCTitleID = "",
        PS4TitleID = "",
        XboxTitleID = "",
        SwitchTitleID = "";

    public string TitleId = "";

    public string UserName = "",
        UserEmail = "",
        UserPassword = "";

    public Label? LoggedInText,
        ProfileNameText;

    private VoskLoadOnlineData? LoadOnlineData;
    private VoskUiStart? UiStart;
    private VOSKOnlineGame? onlineGame;

    /// <summary>From a successful registration until the end of the login that follows it.</summary>
    private bool CreatingAccount;

    /// <summary>The login that last succeeded. The fields above may hold a failed attempt at another account.</summary>
    private (string Email, string Password) _account = ("", "");

    /// <summary>There is a back end, and no reason to think that it cannot be reached.</summary>
    public bool IsOnline =>
        World.Services.BackendUrl != ""
        && (World.IsDevelopment || VOSKCheckInternetConnection.Inst?.AreWeOnline() != false);

    private ViewDirectory Views => World.Views;

    public void TryOpenLogin()
    {
        if (!IsOnline)
            return;
        if (World.Backend.IsLoggedIn)
            Swap(MainMenu, Profile);
        else
            ShowNoAccount();
    }

    public void LoginToPlayFab()
    {
        var (email, password, isNew) = (UserEmail, UserPassword, CreatingAccount);
        CreatingAccount = false;
        World.Backend.Call(
            this,
            new LoginWithEmailAddress(email, password),
            session => OnLoggedIn(session, email, password, isNew),
            error => Fail(error, MainMenu, Login)
        );
    }

    protected override void OnCreated() =>
        (UiStart, onlineGame) = (World.Find<VoskUiStart>(), World.Find<VOSKOnlineGame>());

    protected override void OnStarted()
    {
        CheckLanguage();
        LoadOnlineData = World.Find<VoskLoadOnlineData>();
        World.Backend.TitleId = TitleId = MobileTitleID;
        if (IsOnline)
        {
            CheckForPlayerData();
        }
        // A game that has no back end at all has no connection to miss.
        else if (World.Services.BackendUrl != "")
        {
            Complain("No Internet");
            After(2f, ShowMainMenu);
        }
    }

    private void CheckForPlayerData()
    {
        MovePlainPassword();
        string? password = World.Credentials.Get(PlayerPasswordKey);
        string email = World.Settings.GetString(PlayerEmailKey);
        if (password is null || (email == "" && !World.Settings.Has(PlayerNameKey)))
        {
            if (DoLog)
                Log.Info("No previous data found");
            After(0.5f, ShowNoAccount);
            return;
        }

        (UserName, UserEmail, UserPassword) = (World.Settings.GetString(PlayerNameKey), email, password);
        _account = (email, password);
        UiStart?.ShowElements();
        if (email != "")
            LoginToPlayFab();
        else
            After(1f, BeginUpgrade);
    }

    /// <summary>Earlier versions kept the password among the settings.</summary>
    private void MovePlainPassword()
    {
        if (
            World.Settings.Has(PlayerPasswordKey)
            && World.Credentials.Set(PlayerPasswordKey, World.Settings.GetString(PlayerPasswordKey))
        )
            World.Settings.Delete(PlayerPasswordKey);
    }

    private void OnLoggedIn(Session session, string email, string password, bool isNew)
    {
        StoreAccount(email, password);
        var medalCheck = isNew ? null : new MedalCheck(ProcessTrophies);
        World.Backend.Call(
            this,
            new GetPlayerCombinedInfo(
                new(GetPlayerProfile: true, GetUserVirtualCurrency: true),
                session.PlayFabId
            ),
            info =>
            {
                ShowPlayerInfo(info.InfoResultPayload ?? new());
                medalCheck?.CountsArrived();
            },
            ShowError
        );
        Views.Hide(NoAccount);
        Swap(Login, MainMenu);
        ReadTitleNews();
        if (medalCheck is null)
            SetUserData(raisesSaveNumber: false);
        else
            LoadOnlineData?.LoadPlayfabData(medalCheck.BackupArrived);
        ClientGetTitleData();
    }

    private void ShowPlayerInfo(InfoPayload info)
    {
        ShowMedals(info.UserVirtualCurrency ?? []);
        UserName = info.PlayerProfile?.DisplayName ?? "";
        Log.Info($"Player [ {UserName} ] was logged into PlayFab.");
        LoggedInText?.Text = UserName;
        ProfileNameText?.Text = UserName;
        World.Settings.SetString(PlayerNameKey, UserName);
    }

    private void StoreAccount(string email, string password)
    {
        _account = (email, password);
        World.Settings.SetString(PlayerEmailKey, email);
        World.Credentials.Set(PlayerPasswordKey, password);
    }

    private void SetUserData(bool raisesSaveNumber) =>
        RecordsBackup.Upload(this, PopupObject, raisesSaveNumber);

    private void BeginUpgrade()
    {
        HideMainMenu();
        Views.Show(MenuViews.UpgradeAccount);
    }

    // An invitation beside the menu, not a window in place of it: nobody needs an account to go fishing.
    private void ShowNoAccount() => Views.Show(NoAccount);

    private void ShowMainMenu() => Views.Show(MainMenu);

    private void HideMainMenu() => Views.Hide(MainMenu);

    private void Swap(string hidden, string shown)
    {
        Views.Hide(hidden);
        Views.Show(shown);
    }

    private void Complain(string term) => this.ShowPopup(PopupObject, "Error", term);

    private void ShowError(BackendError error) => this.ShowReport(PopupObject, error);

    private void Fail(BackendError error)
    {
        Log.Error(error.Logged);
        ShowError(error);
    }

    private void Fail(BackendError error, string hidden, string shown)
    {
        Fail(error);
        Swap(hidden, shown);
    }
}
