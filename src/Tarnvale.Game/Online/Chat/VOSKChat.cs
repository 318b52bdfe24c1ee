using System.Text.RegularExpressions;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Localisation;
using Tarnvale.Platform.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Online;

/// <summary>The chat of an online game: what the players type, what befalls them, and who comes and goes.</summary>
public sealed partial class VOSKChat : Component
{
    public const string WindowName = "Chat Window";

    public required TextField InputField;
    public required Label ChatText;
    public required Image ChatButtonImage;
    public string MessageSoundName = "MouthPop";

    /// <summary>Of the lines that nobody typed.</summary>
    public Colour AdminColor = Colour.Black;
    public Colour OwnerColor = Green;
    public Colour OthersColor = Colour.White;

    /// <summary>The button's tint while there is an unread line.</summary>
    public Colour ChatButtonColor = Yellow;

    /// <summary>
    /// The event lines that the game sends, as they travel, and as each player reads them in their own language.
    /// A species goes as its sender reads it, so one that is no term stays as it came.
    /// </summary>
    private static readonly (Regex Sent, string Shown)[] s_events =
    [
        (new(@"^has set up on (.+)$"), "{0} has set up on {1}"),
        (new(@"^is no longer fishing on (.+)$"), "{0} is no longer fishing on {1}"),
        (new(@"^just caught a (.+?\)) (.+)!$"), "{0} just caught a {1} {2}!"),
        (new(@"^just lost a fish!$"), "{0} just lost a fish!"),
    ];

    private NetworkObject _shared = null!;
    private bool ChatSounds;
    private string mInput = "";

    public static VOSKChat? Instance => Singleton<VOSKChat>.Current;

    private static Colour Green => new(0f, 1f, 0f);
    private static Colour Yellow => new(1f, 0.9215686f, 0.01568627f);
    private static Colour Red => new(1f, 0f, 0f);

    private Network Net => World.Net;

    /// <summary>Posts an event line if this is an online game, and otherwise does nothing.</summary>
    public static void Announce(string text)
    {
        if (Instance is { Net.IsConnected: true } chat)
            chat.AddEventToChat(text);
    }

    /// <summary>Everyone sees the text after this player's name.</summary>
    public void AddEventToChat(string text) => Say(text, isEvent: true);

    public void GetChatText(string text) => mInput = text;

    public void Send()
    {
        if (mInput == "")
            return;
        string line = mInput.Trim();
        if (!RunCommand(line))
            Say(World.Shared<TextFilters>().ReplaceAll(line), isEvent: false);
        InputField.Text = mInput = "";
    }

    public void ResetChatButtonColor() => ChatButtonImage.Tint = Colour.White;

    /// <summary>The server has checked that the id is the sender's own.</summary>
    public void OnChat(int playerID, string text, bool admin)
    {
        if (Net.FindPlayer(playerID) is not { } sender)
            return;
        if (admin)
            AddToChat(EventLine(sender.Name, text), AdminColor);
        else
            AddToChat($"[{sender.Name}]: {text}", sender == Net.Me ? OwnerColor : OthersColor);
    }

    protected override void OnCreated()
    {
        if (!Singleton<VOSKChat>.Claim(this))
        {
            Enabled = false;
            Object.Destroy();
            return;
        }
        ChatSounds = World.Settings.IsOn("Chat Sounds");
        _shared = Object.Require<NetworkObject>();
        _shared.Offer<int, string, bool>(ChannelNames.Chat, OnChat);
    }

    protected override void OnEnabled()
    {
        Net.JoinedChannel += OnJoinChannel;
        Net.PlayerJoined += OnPlayerJoin;
        Net.PlayerLeft += OnPlayerLeave;
    }

    protected override void OnDisabled()
    {
        Net.JoinedChannel -= OnJoinChannel;
        Net.PlayerJoined -= OnPlayerJoin;
        Net.PlayerLeft -= OnPlayerLeave;
    }

    private void Say(string text, bool isEvent) =>
        _shared.Send(ChannelNames.Chat, Audience.All, Net.PlayerId, text, isEvent);

    private void OnJoinChannel(int channelId, bool success, string message)
    {
        World.Shared<TextFilters>().UseReplacement();
        var names = Net.Players.Select(player =>
            player == Net.Me ? Translate("{0} (you)", player.Name) : player.Name
        );
        AddToChat(Translate("Other players here: {0}", string.Join(", ", names)), AdminColor);
    }

    private void OnPlayerJoin(int channelId, NetworkPlayer player) =>
        AddToChat(Translate("{0} has arrived at the venue.", player.Name), AdminColor);

    private void OnPlayerLeave(int channelId, NetworkPlayer player) =>
        AddToChat(Translate("{0} has packed up and gone home.", player.Name), AdminColor);

    private string EventLine(string sender, string text)
    {
        foreach (var (sent, shown) in s_events)
        {
            if (sent.Match(text) is not { Success: true } match)
                continue;
            object?[] values = [sender, .. match.Groups.Values.Skip(1).Select(group => AsShown(group.Value))];
            return Translate(shown, values);
        }
        return $"{sender} {text}";
    }

    private string AsShown(string value) =>
        Translations.Installed.Terms.ContainsKey(value) ? Translate(value) : value;

    private void AddToChat(string text, Colour colour)
    {
        ChatText.Text += $"{RichText.Coloured(OutsideText.Line(text), colour)}\n";
        if (ChatSounds)
            AudioManager.Instance?.Play(MessageSoundName);
        ChatButtonImage.Tint = ChatButtonColor;
    }
}
