using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>Splashes where its object falls into the water, and then takes down its rig's distance label.</summary>
public sealed class surfaceSplash : Component
{
    public required ObjectTemplate splash;
    public endRig? endRigScript;

    /// <summary>The height to which it must rise before it splashes again.</summary>
    public float distanceFromSurface = 2f;

    private bool didSplash;

    public bool inWater { get; private set; }

    protected override void OnFrame()
    {
        var position = Object.Position;
        if (!didSplash && position.Y <= 0f)
        {
            World.Create(splash, position with { Y = 0f }, Quaternion.Identity);
            inWater = didSplash = true;
            After(2f, DestroyDistanceLabel);
        }
        inWater &= position.Y < 0f;
        didSplash &= position.Y < distanceFromSurface;
    }

    private void DestroyDistanceLabel() => endRigScript?.distanceLabelObject?.Destroy();
}

/// <summary>Plays one of some sounds when it starts, and later removes itself.</summary>
public sealed class splashScript : Component
{
    public IReadOnlyList<Sound> splashSounds = [];

    /// <summary>Seconds.</summary>
    public float waitTime = 2f;

    protected override void OnStarted()
    {
        if (splashSounds.Count > 0)
            Object.Get<AudioSource>()?.PlayOneShot(World.Random.Pick(splashSounds));
        After(waitTime, Remove);
    }
}

/// <summary>Slows its object's body while it is under water.</summary>
public sealed class UnderwaterDrag : Component
{
    public float underwaterDrag = 8f;
    public float underwaterAnglularDrag = 8f;
    public float surfaceLevel;

    /// <summary>Tags the object "Bait" under water, and not at all above.</summary>
    public bool SetBaitTag;

    private Body _body = null!;
    private (float Linear, float Angular) _originalDrag;

    public bool isUnderwater { get; private set; }

    protected override void OnStarted()
    {
        _body = Object.Require<Body>();
        _originalDrag = (_body.Drag, _body.AngularDrag);
    }

    protected override void OnFrame()
    {
        if (isUnderwater == Object.Position.Y < surfaceLevel)
            return;
        isUnderwater = !isUnderwater;
        (_body.Drag, _body.AngularDrag) = isUnderwater
            ? (underwaterDrag, underwaterAnglularDrag)
            : _originalDrag;
        if (SetBaitTag)
            Object.Tag = isUnderwater ? "Bait" : SceneObject.Untagged;
    }
}

/// <summary>A steady wind on a body, from the wind zone that it is given.</summary>
public sealed class WindzoneForce : WindForce
{
    protected override void OnStarted() => Attach();
}
