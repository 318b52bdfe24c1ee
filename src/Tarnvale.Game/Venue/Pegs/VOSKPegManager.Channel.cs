/*
 * Keeps the claims list and the pegs in step with the channel. SetChannelPegData sends the list as
 * three parallel arrays, and Receive rebuilds it from such arrays when a channel is joined or its
 * data set. ProcessPegs then has Show compare each peg with its claim and alter only those that
 * differ. _marked holds what each peg shows, so that a claim can be undone.
 */
using Tarnvale.Platform.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Venue;

// Sharing the claims in a channel. Whoever changes them publishes them whole, and everyone applies what comes back.
public sealed partial class VOSKPegManager
{
    /// <summary>The claim that each claimed peg shows, and whether an AI angler had the peg before.</summary>
    private readonly Dictionary<pegDetails, (Claim Claim, bool WasTaken)> _marked = [];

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
        // The cast to a nullable makes an unclaimed peg yield null instead of a default Claim. If
        // a peg has several claims, the last one wins.
        foreach (var peg in Pegs)
            Show(peg, _claims.Cast<Claim?>().LastOrDefault(claim => claim?.Peg == peg.pegNumber));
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

    private void Show(pegDetails peg, Claim? wanted)
    {
        if (_marked.TryGetValue(peg, out var shown))
        {
            // An unchanged claim stops here, so another player's gear is not rebuilt at every
            // update.
            if (shown.Claim == wanted)
                return;
            _marked.Remove(peg);
            // The old state must be restored before isTaken is read again below. Otherwise a peg
            // passing from one player to another would record the first player's mark as its
            // earlier state, and stay taken after release.
            peg.SetTaken(shown.WasTaken);
            peg.RemoveBivvy();
        }
        if (wanted is not { } claim)
            return;
        _marked[peg] = (claim, peg.isTaken);
        peg.SetTaken(true, claim.Angler);
        // The player's own peg is marked but gets no remote gear.
        if (claim.Angler != World.Net.PlayerName)
            peg.SetBivvy(claim.Bivvy);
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
        // Runs for missing or mismatched arrays too; the pegs then show the claims already held.
        ProcessPegs();
    }

    private void OnPlayerLeave(int channelID, NetworkPlayer player) =>
        After(2f, () => ProcessPlayerLeave(player));

    private void ProcessPlayerLeave(NetworkPlayer player)
    {
        // Checked after the two-second delay, so whoever is host by then publishes the removal,
        // and only once.
        if (!World.Net.IsHost)
            return;
        Log.Info("VOSKPegManager: Unclaiming peg as player left game");
        _claims.RemoveAll(claim => claim.Angler == player.Name);
        SetChannelPegData();
    }
}
