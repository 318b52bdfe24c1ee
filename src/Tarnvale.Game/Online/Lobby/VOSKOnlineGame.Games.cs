/*
 * Fetches the list of games and sends the requests to join or create one. Listing asks the network
 * and builds a row from each usable answer. Joining and creating both pass through PrepareToLoad,
 * which sets a long timeout and shows an overlay; OnJoinChannel undoes both when the network
 * reports a failure. A game with a password takes a detour: PasswordChannel keeps its id and scene
 * until PasswordDone joins with the text entered.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Online;

// Listing, joining and creating games. The network loads the venue; nothing here does.
public sealed partial class VOSKOnlineGame
{
    public const int PlayerLimit = 10;

    /// <summary>Holds the name of the game that this player created.</summary>
    public const string ChannelNameKey = "ChannelName";

    /// <summary>Terms.</summary>
    public string[] RndNameEndings = [];

    public Element ScrollViewContent = null!;

    /// <summary>Makes a list entry that carries a <see cref="VOSKOnlineChannelButton"/>.</summary>
    public Func<Element> ChannelButtonTemplate = null!;

    public View LoadingPopUp = null!,
        JoiningChannelPopUp = null!;
    public VOSKIncreaseDecreaseSelector MonthSelector = new(),
        HourSelector = new(),
        VenueSelector = new();
    public Label WrongPassText = null!;
    public TextField ChannelNameinInputField = null!;

    /// <summary>
    /// The settings key of the fishing time, which OpenCreateWindow resets and SetOnlineDateTime
    /// writes.
    /// </summary>
    public string Key = RealTime.SettingsKey;
    public string ChosenVenueName = "",
        ChosenPassword = "",
        EnteredPassword = "";

    // The game that is waiting for its password.
    private string ChosenSceneName = "";
    private int channelID = 1;

    /// <summary>
    /// Empty while there is no resource data, so that lookups find nothing instead of failing.
    /// </summary>
    internal static IEnumerable<VoskVenue> RegisteredVenues => VOSKResourceData.Instance?.Venues ?? [];

    public void OpenJoinGame() => PopulateChannelList();

    public void PopulateChannelList()
    {
        // Emptied before the answer comes, so that old rows cannot be clicked in the meantime.
        ScrollViewContent.Clear();
        Net.ListChannels(channels =>
        {
            // The answer can arrive after the menu is gone, and its list must then be left alone.
            if (!IsDestroyed)
                ShowChannels(channels);
        });
    }

    /// <summary>
    /// Returns before the outcome is known; that comes through OnJoinChannel.
    /// </summary>
    public void JoinChannel(
        int id,
        string level,
        bool persistent,
        int maxPlayers,
        string password,
        bool leaveCurrent
    )
    {
        PrepareToLoad(JoiningChannelPopUp);
        VOSKGameDataManager.Instance?.OnlineChannelID = id;
        Net.JoinChannel(id, level, persistent, maxPlayers, password, leaveCurrent);
    }

    /// <summary>
    /// Clears the typed password and the error too, so that neither carries over from one game to
    /// the next.
    /// </summary>
    public void PasswordChannel(int id, string level) =>
        (channelID, ChosenSceneName, EnteredPassword, WrongPassText.Text) = (id, level, "", "");

    public void OnEnterPasswordInput(string text) => EnteredPassword = text;

    public void PasswordDone() =>
        JoinChannel(
            channelID,
            ChosenSceneName,
            persistent: false,
            PlayerLimit,
            EnteredPassword,
            leaveCurrent: true
        );

    /// <summary>Nothing is waiting on the server; the view closes itself.</summary>
    public void CancelPassword() { }

    public void OpenCreateWindow()
    {
        string ending = Translate(World.Random.Pick(RndNameEndings));
        // A player who has never chosen a name is known on the server by the one it gave them, and would
        // otherwise be offered "'s Social".
        string name = World.Settings.GetString(AccountKeys.Name) is { Length: > 0 } stored
            ? stored
            : Net.PlayerName;
        ChannelNameinInputField.Text = name == "" ? ending : Translate("{0}'s {1}", name, ending);
        World.Views.Show(MenuViews.CreateGame);
        // Each opening puts the stored time back to this choice; CreateChannel then overwrites it
        // with what the selectors show.
        World.Settings.SetString(Key, RealTime.Choice);
        HourSelector.SetOptions(VoskSetFishingTime.HourOptions(World));
        MonthSelector.SetOptions(VoskSetFishingTime.MonthOptions(World));
    }

    /// <summary>
    /// Writes the filtered text back into the field, because CreateChannel takes the game's name
    /// from there.
    /// </summary>
    public void OnChannelNameInput(string text) =>
        ChannelNameinInputField.Text = World.Shared<TextFilters>().ReplaceAll(text);

    public void OnPasswordInput(string text) => ChosenPassword = text;

    /// <summary>
    /// An index outside the options, such as -1, gives an empty name.
    /// </summary>
    public void OnDropdownSelected(int option) =>
        ChosenVenueName = VenueSelector.Options.ElementAtOrDefault(option) ?? "";

    /// <summary>
    /// Stores the positions in the two selectors, not their labels: month 4 and hour 13 become
    /// "4,13".
    /// </summary>
    public void SetOnlineDateTime() =>
        World.Settings.SetString(
            Key,
            $"{MonthSelector.CurrentSelectorOption},{HourSelector.CurrentSelectorOption}"
        );

    public void CreateChannel()
    {
        SetOnlineDateTime();
        // Reads the selector again, so that a venue the player never touched still counts as
        // chosen.
        OnDropdownSelected(VenueSelector.CurrentSelectorOption);
        // The network wants the scene, while the selector holds venue names. Of two venues with
        // the same name, the last one wins.
        string level =
            RegisteredVenues.LastOrDefault(venue => venue.VenueName == ChosenVenueName)?.VenueSceneName ?? "";
        // Kept in the settings because VOSKOnlineGameManager publishes the name only once the
        // channel has been joined.
        World.Settings.SetString(ChannelNameKey, ChannelNameinInputField.Text);
        PrepareToLoad(LoadingPopUp);
        Net.CreateChannel(level, persistent: false, PlayerLimit, ChosenPassword, leaveCurrent: true);
    }

    private void ShowChannels(IReadOnlyList<ChannelListing> channels)
    {
        // Cleared again because two requests can overlap; the second answer would otherwise add
        // its rows below those of the first.
        ScrollViewContent.Clear();
        if (channels.Count == 0)
            AddEntry().SetNoChannelsButton();
        foreach (var (id, players, limit, hasPassword, level, data) in channels)
        {
            // The host publishes venue and name only after its own join, so a game that lacks
            // either is left out for now.
            if (
                level != ""
                && data.Child(ChannelNames.Venue)?.Value is string venue
                && data.Child(ChannelNames.GameName)?.Value is string name
            )
                AddEntry()
                    .SetButton(
                        id,
                        players,
                        limit,
                        hasPassword,
                        level,
                        venue,
                        name,
                        Translate("Unknown"),
                        this
                    );
        }

        VOSKOnlineChannelButton AddEntry() =>
            ScrollViewContent.Add(ChannelButtonTemplate()).Object.Require<VOSKOnlineChannelButton>();
    }

    private void PrepareToLoad(View busyOverlay)
    {
        // The player may have logged in or changed their name since the connection was made.
        Net.PlayerName = World.Settings.GetString(AccountKeys.Name);
        Net.SetTimeout(ChannelProtocol.MaxTimeout);
        busyOverlay.Show();
    }

    private void OnJoinChannel(int channelId, bool success, string message)
    {
        // Any message other than a wrong password, success included, empties the label.
        WrongPassText.Text = message == ChannelProtocol.WrongPassword ? Translate(message) : "";
        // On success the overlay stays up while the network loads the venue.
        if (success)
            return;
        Net.SetTimeout(ChannelProtocol.DefaultTimeout);
        HideBusyOverlays();
        ShowFailure(message);
    }

    /// <summary>
    /// Hides both, since a failure does not say whether it was a join or a creation that was under
    /// way.
    /// </summary>
    private void HideBusyOverlays()
    {
        LoadingPopUp.Hide();
        JoiningChannelPopUp.Hide();
    }
}
