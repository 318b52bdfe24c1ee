using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Venue;

/// <summary>A trigger under water that may wear the line when the fish being played swims into it.</summary>
public sealed class VOSKUnderwaterSnag : Component
{
    public enum SnagType
    {
        Small,
        Large,
        Lilly,
        Tree,
    }

    public SnagType snagType;

    /// <summary>Seconds after the fish has left until it can snag again.</summary>
    public float SnagCooldownTime = 10f;

    /// <summary>It snags once in this many entries, and never with 1 or less.</summary>
    public int OddsAmount = 3;

    private bool _canSnag = true;

    public void CooledDown()
    {
        _canSnag = true;
        Log.Info("snag collider cooled down");
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!_canSnag || !IsPlayedFish(other) || World.Random.Range(0, OddsAmount) != 1)
            return;
        _canSnag = false;
        GameManager.Instance?.CurrentRodAndReel?.DoUnderwaterSnag(snagType);
        Log.Info($"Fish entered a {snagType.ToString().ToLowerInvariant()} snag collider...");
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (_canSnag || !IsPlayedFish(other))
            return;
        Log.Info("Fish left the snag collider!");
        After(SnagCooldownTime, CooledDown);
    }

    protected override void OnDestroyed()
    {
        // Lilies double as cover. When the scene ends, the registry may have gone first.
        if (snagType == SnagType.Lilly)
            VoskGatherAreas.Instance?.CoverAreas.Remove(Object);
    }

    private static bool IsPlayedFish(Collider other) =>
        other.HasTag(Tags.Fish) && GameManager.Instance is { IsFishOn: true };
}
