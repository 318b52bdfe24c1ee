using Tarnvale.Platform.Animation;

namespace Tarnvale.Game.Tackle;

/// <summary>Bends a chain of bones towards a target.</summary>
public sealed class FishingRod : Component
{
    /// <summary>Butt first.</summary>
    public IReadOnlyList<SceneObject> bones = [];

    /// <summary>Each bone's share of the bend, from 0 at the butt to 1 at the tip.</summary>
    public Curve bendCurve = [];

    public Vector3 boneForwardAxis = Vectors.Forward;
    public float bendWeight;

    /// <summary>Without one the bones are left as they are.</summary>
    public SceneObject? fish;

    private BoneChain _blank = null!;

    public bool canBend => fish.Exists() && bones.Count > 0;

    protected override void OnStarted() => _blank = new(bones);

    protected override void OnAfterFrame()
    {
        if (canBend)
            _blank.Bend(fish!.Position, bendWeight, bendCurve, boneForwardAxis);
    }
}

/// <summary>Bends a rod by holding the clips on its object, one for each bone, at some second.</summary>
public abstract class BakedBend(float longest) : Component
{
    public string animName = "Bend";

    /// <summary>The second.</summary>
    public float bendAmount;

    private ClipPlayer[] _bones = [];
    private float _heldAt = -1f;

    protected override void OnStarted() => _bones = [.. Object.Components.OfType<ClipPlayer>()];

    protected override void OnFrame()
    {
        float time = Math.Clamp(bendAmount, 0f, longest);
        if (time == _heldAt)
            return;
        _heldAt = time;
        foreach (var bone in _bones)
            bone.Hold(animName, time);
    }
}

public sealed class rod_bend() : BakedBend(longest: 2f);

public sealed class rod_bendB() : BakedBend(longest: 4f);

/// <summary>Tilts its object as the player tilts the device.</summary>
public sealed class rodTiltScript : Component
{
    /// <summary>Degrees for each multiple of gravity.</summary>
    public float speed = 350f;

    /// <summary>Per second: how fast it follows.</summary>
    public float filter = 1.5f;

    public float minXAngle = -80f,
        maxXAngle = 80f,
        minYAngle = -80f,
        maxYAngle = 80f;

    private Vector3 calibration;
    private Vector3 accel;

    public bool doTilt { get; private set; }

    /// <summary>Clamps an angle near 0 that may be written as near 360, and gives it back as 0 to 360.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle is < 90f or > 270f)
            (angle, min, max) = (Signed(angle), Signed(min), Signed(max));
        angle = MathF.Max(min, MathF.Min(angle, max));
        return angle < 0f ? angle + 360f : angle;

        static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
    }

    /// <summary>Takes the way that the device is now held as level.</summary>
    public void calibrateTilt() => calibration = AnglesOf(World.Input.Acceleration);

    public void startRodTilt()
    {
        calibrateTilt();
        doTilt = true;
    }

    public void stopRodTilt() => doTilt = false;

    protected override void OnStarted() => accel = World.Input.Acceleration;

    protected override void OnFrame()
    {
        if (!doTilt)
            return;
        accel = Vectors.Lerp(accel, World.Input.Acceleration, filter * DeltaTime);
        var tilt = AnglesOf(accel) - calibration;
        Object.LocalEuler = new(
            ClampAngle(tilt.X, minXAngle, maxXAngle),
            ClampAngle(tilt.Y, minYAngle, maxYAngle),
            0f
        );
    }

    private Vector3 AnglesOf(Vector3 acceleration) => new Vector3(acceleration.Y, acceleration.X, 0f) * speed;
}
