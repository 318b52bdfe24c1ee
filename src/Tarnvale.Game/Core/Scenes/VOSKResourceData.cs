using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;

namespace Tarnvale.Game.Core;

/// <summary>The long-lived registry of the game's definitions, each list in the order in which it is shown.</summary>
public sealed class VOSKResourceData : Component
{
    public IReadOnlyList<VoskFishSpecies> FishSpecies = [];
    public IReadOnlyList<VOSKTargetFishDefinition> targetFish = [];
    public IReadOnlyList<VoskVenue> Venues = [];
    public IReadOnlyList<VOSKBaitDefinition> Bait = [];
    public IReadOnlyList<VOSKRigDefinition> Rigs = [];
    public IReadOnlyList<VoskVoiceActor> voiceActors = [];

    public static VOSKResourceData? Instance => Singleton<VOSKResourceData>.Current;

    protected override void OnCreated() => LongLived.Claim(this, logCopy: true);
}
