namespace Tarnvale.Game.Online;

/// <summary>The names under which the account and its backup are stored on the device.</summary>
public static class AccountKeys
{
    public const string Name = "Player Name";
    public const string Email = "Player Email";
    public const string Password = "Player Password";

    /// <summary>The six medal counts last seen, joined by underscores.</summary>
    public const string Trophies = "Trophies";

    /// <summary>The version of the back end's user data, as far as the device knows it.</summary>
    public const string SaveNumber = "saveNumber";

    /// <summary>The id of the account whose backup the device's records have been matched with.</summary>
    public const string BackupOwner = "Backup Account";
}

/// <summary>The views of the main menu that the account and the lobby switch.</summary>
public static class MenuViews
{
    public const string MainMenu = "Main Menu";
    public const string Login = "Login";
    public const string NoAccount = "No Account";
    public const string UpgradeAccount = "Upgrade Account";
    public const string CreateAccount = "Create Account";
    public const string RecoverAccount = "Recover Account";
    public const string ChangeName = "ChangeName";
    public const string Profile = "Profile";
    public const string Leaderboard = "Leaderboard";

    public const string OnlineOfflineSelect = "Online Offline Select";
    public const string GoFishing = "Go Fishing";
    public const string OnlineGame = "Online Game";
    public const string CreateGame = "Create Game";
    public const string EnterPassword = "Enter Password";
    public const string ChangeServer = "Change Server";
}
