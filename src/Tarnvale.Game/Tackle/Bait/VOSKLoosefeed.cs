using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;

namespace Tarnvale.Game.Tackle;

/// <summary>A helping of loose feed: a feeding area from ten seconds after it is let go until it disperses.</summary>
public sealed class VOSKLoosefeed : Component
{
    public enum FeedSource
    {
        Hand,
        Spod,
        Boat,
    }

    /// <summary>Read when it is spawned, so each source has a template of its own.</summary>
    public FeedSource feedSource;

    public VOSKBaitDefinition? BaitDefinition { get; private set; }
    public VOSKBaitManager.BaitSize feedSize { get; private set; }

    public void EatBait() => Despawn();

    protected override void OnSpawned()
    {
        var baits = GameManager.Instance!.BaitManager;
        var minutes = feedSource switch
        {
            FeedSource.Spod => baits.SpodDisperseTime,
            FeedSource.Boat => baits.BoatDisperseTime,
            _ => baits.HandDisperseTime,
        };
        (BaitDefinition, feedSize) = (baits[feedSource].Bait, baits[feedSource].Size);
        After(10f, AddToList);
        After(World.Random.Range(minutes.X, minutes.Y) * 60f, Despawn);
    }

    // Here, so that feed which is put away by anything else does not stay on the list.
    protected override void OnDespawned() => VoskGatherAreas.Instance?.RemoveLoosefeedObject(Object);

    private void AddToList() => VoskGatherAreas.Instance?.AddLoosefeedObject(Object);

    private void Despawn() => World.Pool.Despawn(Object);
}
