using Tarnvale.Game.Core;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>The hookbait on an end tackle: it sinks or pops up, and fish overlook it near the landing net.</summary>
public sealed class VOSKBaitObject : WaterEntry, IBuoyant
{
    public bool DoNetTest;
    public bool DoUnderwaterDrag;
    public bool DoSurfaceSplash;

    /// <summary>Rises to the end of its joint.</summary>
    public bool UseBuoyantForce;

    public string NormalTag = Tags.Hookbait;
    public string TooCloseTag = SceneObject.Untagged;

    /// <summary>Metres.</summary>
    public float MinimumDistanceToNet = 5f;

    public VoskRodAndReel.rodType rodTypeUsed;

    /// <summary>A fish holds it, or is on its way to.</summary>
    public bool BaitTaken;

    private SceneObject? landingNetObject;

    public float Buoyancy
    {
        get;
        set => field = VoskBuoyantForce.Checked(value);
    } = 1.5f;

    public float VolumeHeight { get; set; } = 0.1f;
    public Vector3 LocalForcePoint { get; set; }

    protected override bool Splashes => DoSurfaceSplash;
    protected override bool IsSlowedByWater => DoUnderwaterDrag;

    protected override void OnSpawned()
    {
        base.OnSpawned();
        landingNetObject = DoNetTest ? VoskCloseToNet.FindNet(Object) : null;
        if (Body is null)
        {
            Log.Info($"{Object.Name}: Cannot find rigidbody. Diabling BaitObject Script");
            Enabled = false;
            return;
        }

        // It may have gone back to the pool in a fish's mouth, or stuck in a snag.
        (BaitTaken, Body.IsKinematic, Body.UseGravity) = (false, false, true);
        foreach (var snag in Object.Components.OfType<FixedJoint>())
        {
            snag.Enabled = false;
            snag.Remove();
        }
    }

    protected override void OnFrame()
    {
        if (landingNetObject.Exists())
            Object.Tag =
                Object.DistanceTo(landingNetObject) >= MinimumDistanceToNet ? NormalTag : TooCloseTag;
        base.OnFrame();
    }

    protected override void OnPhysicsStep()
    {
        if (UseBuoyantForce && Body is not null)
            VoskBuoyantForce.Lift(Body, this, surfaceLevel);
    }
}
