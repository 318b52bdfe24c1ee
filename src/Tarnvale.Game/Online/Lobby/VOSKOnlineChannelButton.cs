/*
 * Fills one row of the lobby's list and turns a click on it into a join. The lobby calls SetButton
 * or SetNoChannelsButton when it builds the row. What SetButton keeps is what OnClick later hands
 * back to that same lobby, straight away or by way of the password view.
 */
using Tarnvale.Game.Venue;

namespace Tarnvale.Game.Online;

/// <summary>One game in the lobby's list, or the line that says there are none.</summary>
public sealed class VOSKOnlineChannelButton : Component
{
    /// <summary>A click also picks a UDP port of our own, instead of leaving that to the system.</summary>
    public bool allowUDP;

    public required Label ButtonLabel,
        ButtonSubLabel;
    public Image? VenueImage;
    public Button button = null!;

    private VOSKOnlineGame? onlineGame;

    public int ChannelId { get; private set; }
    public string LevelName { get; private set; } = "";
    public bool PasswordReq { get; private set; }
    public bool IsChannelCreatebutton { get; private set; }

    /// <summary>
    /// Looked up anew at each use by scene name. It is null when no registered venue has that
    /// scene; the row then gets no picture and a click does not join.
    /// </summary>
    private VoskVenue? Venue =>
        VOSKOnlineGame.RegisteredVenues.FirstOrDefault(venue => venue.VenueSceneName == LevelName);

    public void SetButton(
        int id,
        int players,
        int limit,
        bool password,
        string level,
        string venue,
        string channelName,
        string month,
        VOSKOnlineGame onlineGame
    )
    {
        (IsChannelCreatebutton, ChannelId, LevelName, PasswordReq, this.onlineGame) = (
            false,
            id,
            level,
            password,
            onlineGame
        );
        ButtonLabel.Text = channelName;
        // LevelName has to be set before this, since Venue searches by it.
        VenueImage?.Sprite = Venue?.VenueImage;
        VenueImage?.Active = true;
        // The bool formats as "True" or "False", so those two words are the terms translated for
        // the last slot.
        ButtonSubLabel.Text = Translate(
            "[Players: {0}/{1}] [Venue: {2}] [Month: {3}] [Password Required: {4}]",
            players,
            limit,
            venue,
            month,
            Translate($"{password}")
        );
    }

    public void SetNoChannelsButton()
    {
        (IsChannelCreatebutton, button.Interactable) = (true, false);
        (ButtonLabel.Term, ButtonSubLabel.Text) = ("No games currently in progress", "");
    }

    public void OnClick()
    {
        // The line that says there are no games, and a row that was never filled, have no lobby to
        // call.
        if (IsChannelCreatebutton || onlineGame is null)
            return;
        if (Venue is not null)
            Join(onlineGame);
        if (allowUDP)
            World.Net.UseUdpPort(World.Random.Range(10000, 50000));
    }

    private void Join(VOSKOnlineGame lobby)
    {
        // With a password, the click only hands the game's id and scene to the lobby; the join is
        // sent from PasswordDone.
        if (PasswordReq)
        {
            World.Views.Show(MenuViews.EnterPassword);
            lobby.PasswordChannel(ChannelId, LevelName);
        }
        else
        {
            lobby.JoinChannel(
                ChannelId,
                LevelName,
                persistent: false,
                VOSKOnlineGame.PlayerLimit,
                "",
                leaveCurrent: true
            );
        }
    }
}
