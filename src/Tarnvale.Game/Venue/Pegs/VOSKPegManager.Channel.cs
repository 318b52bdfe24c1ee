using Tarnvale.Platform.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Venue;

// Sharing the claims in a channel. Whoever changes them publishes them whole, and everyone applies what comes back.
public sealed partial class VOSKPegManager
{
    /// <summary>The pegs that are marked for a claim, and whether an AI angler had each before.</summary>
    private readonly Dictionary<pegDetails, bool> _marked = [];

    public void SetChannelPegData()
    {
        if (!World.Net.IsInChannel)
            return;
        Log.Info("VOSKPegManager: Updating peg data on channel...");
        World.Net.SetChannelData(
            ChannelNames.ClaimedPegs,
            new DataNode
            {
                { "pegs", ClaimedPegs.ToArray() },
                { "names", ClaimedPegAnglers.ToArray() },
                { "bivvies", BivvyChoices.ToArray() },
            }
        );
    }

    public void ProcessPegs()
    {
        Log.Info("VOSKPegManager: Processing pegs");
        foreach (var peg in Pegs)
        {
            if (_marked.Remove(peg, out bool wasTaken))
            {
                peg.SetTaken(wasTaken);
                peg.RemoveBivvy();
            }
            if (_claims.FindLastIndex(claim => claim.Peg == peg.pegNumber) is not (>= 0 and var last))
                continue;
            _marked[peg] = peg.isTaken;
            peg.SetTaken(true, _claims[last].Angler);
            if (_claims[last].Angler != World.Net.PlayerName)
                peg.SetBivvy(_claims[last].Bivvy);
        }
    }

    protected override void OnEnabled()
    {
        World.Net.JoinedChannel += OnJoinChannel;
        World.Net.ChannelDataSet += OnSetChannelData;
        World.Net.PlayerLeft += OnPlayerLeave;
    }

    protected override void OnDisabled()
    {
        World.Net.JoinedChannel -= OnJoinChannel;
        World.Net.ChannelDataSet -= OnSetChannelData;
        World.Net.PlayerLeft -= OnPlayerLeave;
    }

    private void OnJoinChannel(int channelID, bool success, string error)
    {
        if (success)
            Receive(World.Net.ChannelData.Child(ChannelNames.ClaimedPegs));
    }

    private void OnSetChannelData(int channel, string path, DataNode node)
    {
        if (path == ChannelNames.ClaimedPegs)
            Receive(node);
    }

    private void Receive(DataNode? node)
    {
        if (
            node?.Child("pegs")?.Value is string[] pegs
            && node.Child("names")?.Value is string[] names
            && node.Child("bivvies")?.Value is int[] bivvies
            && names.Length == pegs.Length
            && bivvies.Length == pegs.Length
        )
        {
            Log.Info("VOSKPegManager: Received Claimed pegs from the channel");
            _claims.Clear();
            _claims.AddRange(pegs.Select((peg, i) => new Claim(peg, names[i], bivvies[i])));
        }
        ProcessPegs();
    }

    private void OnPlayerLeave(int channelID, NetworkPlayer player) =>
        After(2f, () => ProcessPlayerLeave(player));

    private void ProcessPlayerLeave(NetworkPlayer player)
    {
        if (!World.Net.IsHost)
            return;
        Log.Info("VOSKPegManager: Unclaiming peg as player left game");
        _claims.RemoveAll(claim => claim.Angler == player.Name);
        SetChannelPegData();
    }
}
