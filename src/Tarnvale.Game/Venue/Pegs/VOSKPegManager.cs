using Tarnvale.Game.Online;

namespace Tarnvale.Game.Venue;

/// <summary>The venue's register of the pegs that players have claimed.</summary>
public sealed partial class VOSKPegManager : Component
{
    /// <summary>A bivvy number of 0 means none.</summary>
    public readonly record struct Claim(string Peg, string Angler, int Bivvy);

    private readonly List<Claim> _claims = [];

    public static VOSKPegManager? Instance => Singleton<VOSKPegManager>.Current;

    public IReadOnlyList<pegDetails> Pegs { get; private set; } = [];

    public List<string> ClaimedPegs => _claims.ConvertAll(claim => claim.Peg);
    public List<string> ClaimedPegAnglers => _claims.ConvertAll(claim => claim.Angler);
    public List<int> BivvyChoices => _claims.ConvertAll(claim => claim.Bivvy);

    public void ClaimPeg(string pegNumber, int bivvy)
    {
        // In a channel the server may have changed the name, to tell this player from the others.
        string name = World.Net.IsInChannel
            ? World.Net.PlayerName
            : World.Settings.GetString(AccountKeys.Name);
        _claims.Add(new(pegNumber, name, bivvy));
        SetChannelPegData();
    }

    public void ReleasePeg(string pegNumber)
    {
        Log.Info("VOSKPegManager: Releasing peg...");
        _claims.RemoveAll(claim => claim.Peg == pegNumber);
        SetChannelPegData();
    }

    protected override void OnCreated()
    {
        Singleton<VOSKPegManager>.Claim(this);
        Pegs = World.FindAll<pegDetails>();
    }
}
