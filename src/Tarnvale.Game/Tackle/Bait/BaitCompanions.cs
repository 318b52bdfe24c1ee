using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;

namespace Tarnvale.Game.Tackle;

/// <summary>Hides a pooled object from the fish, by its tag, while it is near the landing net.</summary>
public sealed class VoskCloseToNet : Component
{
    public string NormalTag = Tags.Hookbait;
    public string TooCloseTag = SceneObject.Untagged;

    /// <summary>Metres.</summary>
    public float MinimumDistanceToNet = 5f;

    private SceneObject? landingNetObject;

    internal static SceneObject? FindNet(SceneObject asker)
    {
        var net = asker.World.FindWithTag(Tags.LandingNet);
        if (net is null)
            asker.World.Log.Error($"Error: No landing net found. {asker.Name}");
        return net;
    }

    protected override void OnSpawned() => landingNetObject = FindNet(Object);

    protected override void OnFrame()
    {
        if (landingNetObject.Exists())
            Object.Tag =
                Object.DistanceTo(landingNetObject) >= MinimumDistanceToNet ? NormalTag : TooCloseTag;
    }
}

/// <summary>Registers its own pooled object as a rod's hookbait, from its second spawn on.</summary>
public sealed class VoskSendBaitRef : Component
{
    /// <summary>1 to 3.</summary>
    public int RodNumber = 1;

    private bool DidEnable;

    protected override void OnSpawned()
    {
        if (DidEnable)
            Register("Adding", Object);
        DidEnable = true;
    }

    protected override void OnDespawned() => Register("Removing", null);

    private void Register(string verb, SceneObject? bait)
    {
        Log.Info($"{verb} bait ref for Rod {RodNumber}");
        if (RodNumber is >= 1 and <= 3)
            VoskGatherAreas.Instance?.Baits[RodSlots.Fishing[RodNumber - 1]] = bait;
    }
}
