/*
 * Runs the lines that begin with a known slash command and gives the same actions to other code as
 * public methods. Send passes each trimmed line to RunCommand: true means the line is used up,
 * false that Send also posts it to everyone. Kicks, bans and data changes go out through Net,
 * while the printed data and the refusal appear only in this player's own chat.
 */
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Online;

// The slash commands.
public sealed partial class VOSKChat
{
    /// <summary>Names the player by id, or by name when the id is 0.</summary>
    public void KickPlayer(int PlayerID, string Player)
    {
        if (!NamesSomeone(PlayerID, Player))
            return;
        // The server goes by the same rule; the line must not tell of a kick that will not happen.
        var target = Net.Players.FirstOrDefault(player =>
            PlayerID == 0 ? player.Name == Player : player.Id == PlayerID
        );
        if (target is not null && (Net.IsHost || Net.IsAdministrator))
            AddEventToChat($"{target.Name} has been kicked from the session!");
        Log.Info($"Kicking [{PlayerID}]({Player})");
        // Sent even if no such player is found here or this player has no rights; only the
        // announcement depends on those.
        Net.Kick(PlayerID, Player);
    }

    public void BanPlayer(int PlayerID, string Player)
    {
        if (!NamesSomeone(PlayerID, Player))
            return;
        Log.Info($"Banning [{PlayerID}]({Player})");
        Net.Ban(PlayerID, Player);
    }

    public void PrintServerData(string path) =>
        PrintConfig($"Server Data ({path}):", Net.ServerData, path, Yellow);

    public void PrintChannelData(string path) =>
        PrintConfig($"Channel #{Net.ChannelId} Data ({path}):", Net.ChannelData, path, Green);

    /// <summary>Writes "key = value" into the data of the channel that we are in.</summary>
    public void SetChannelData(int channelID, string text)
    {
        // Text meant for a channel that we are no longer in is ignored, so it cannot land in the
        // present one.
        if (text == "" || channelID != Net.ChannelId)
            return;
        if (!DataValues.TrySplitAssignment(text, out string key, out string valueText))
            Log.Warning($"Invalid syntax [{text}]. Expected [key = value].");
        else if (DataValues.TryParse(valueText, out object? value))
            Net.SetChannelData(key, value);
    }

    /// <summary>False for a line that is to be said aloud, as a kick is too.</summary>
    private bool RunCommand(string line)
    {
        // Splits at the first space only, so "/kick Old Joe" keeps the name "Old Joe" whole. A
        // bare "/kick" has one part, matches no case and is said aloud.
        switch (line.Split(' ', 2))
        {
            case ["/kick", var name]:
                KickPlayer(0, name);
                return false;
            // The slice takes in zero or one part, so "/getserver" alone prints with an empty
            // path.
            case ["/getserver", .. var path]:
                PrintServerData(string.Concat(path));
                return true;
            case ["/setserver", var assignment] when Net.IsAdministrator:
                Net.SetServerData(assignment);
                return true;
            // Reached only when the guard above has failed, so it must stay below that case.
            case ["/setserver", _]:
                AddToChat(Translate("Only server administrators can set server data"), Red);
                return true;
            case ["/get", .. var path]:
                PrintChannelData(string.Concat(path));
                return true;
            case ["/set", var assignment]:
                SetChannelData(Net.ChannelId, assignment);
                return true;
            case ["/exe", _]:
                Log.Error("Code cannot be run from the chat: the run-time code facility is not present.");
                return true;
            default:
                return false;
        }
    }

    private bool NamesSomeone(int id, string name)
    {
        if (id == 0 && name == "")
            Log.Error("Must set either PlayerID or Player");
        // Any id other than 0 is enough, and the name is then not needed.
        return id != 0 || name != "";
    }

    private void PrintConfig(string heading, DataNode tree, string path, Colour colour)
    {
        AddToChat(heading, colour);
        string text = tree.Find(path)?.ToString() ?? $"[{path}] has not been set";
        // Added line by line so that each gets its own colour markup; blank lines are dropped.
        foreach (string line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            AddToChat(line.Replace("\t", "    "), colour);
    }
}
