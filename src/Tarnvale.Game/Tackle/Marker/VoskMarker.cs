using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// The marker lead. It feels what it lands on, lets its float up once it lies still and draws it down while it is
/// dragged, and reports the bottom and the length of line between the two.
/// </summary>
public sealed class VoskMarker : Component
{
    public const string Nothing = "Nothing";
    public const string Mud = "Mud";

    /// <summary>Metres added to the reading, for the lengths of the lead and the float themselves.</summary>
    public const float DepthOffset = 0.1214286f;

    /// <summary>The square of the speed that parts lying still from being dragged.</summary>
    private const float RestingSpeed = 0.2f;

    /// <summary>Metres of line that leave the float free in any depth.</summary>
    private const float FreeLength = 50f;

    public bool DoLog;

    /// <summary>How much wider the float is drawn, by metres from the camera.</summary>
    public Curve floatScaleCurve = FloatWidening.Default;

    private Body rigidbody = null!;
    private VoskProjectileSplash projectileSplash = null!;
    private VoskRig rig = null!;
    private VoskMarkerInfo? markerInfo;
    private SpringJoint floatSpringJoint = null!;
    private float startingScale;
    private bool HitBottom;
    private bool HitSurface;

    public SceneObject? MarkerFloatObject { get; private set; }
    public string LakebedType { get; private set; } = Nothing;

    /// <summary>From the lead to the float.</summary>
    public float DepthInMeters { get; private set; }

    protected override void OnCreated() =>
        (rigidbody, projectileSplash, rig) = (
            Object.Require<Body>(),
            Object.Require<VoskProjectileSplash>(),
            Object.Require<VoskRig>()
        );

    protected override void OnSpawned()
    {
        markerInfo = World.Find<VoskMarkerInfo>();
        ForgetBottom();
    }

    protected override void OnDespawned()
    {
        MarkerFloatObject?.LocalScale = new(startingScale);
        MarkerFloatObject = null;
    }

    protected override void OnFrame()
    {
        if (MarkerFloatObject is null && rig.spawnedBait is { } spawned)
            (MarkerFloatObject, floatSpringJoint, startingScale) = (
                spawned,
                spawned.Require<SpringJoint>(),
                spawned.LocalScale.X
            );
        if (MarkerFloatObject is null)
            return;

        DepthInMeters = Object.DistanceTo(MarkerFloatObject);
        if (HitBottom)
            markerInfo?.Depth = DepthInMeters + DepthOffset;
        if (HitBottom && !HitSurface && MarkerFloatObject.Position.Y >= -0.2f)
            (HitSurface, floatSpringJoint.MaxDistance) = (true, MathF.Abs(Object.Position.Y));
        if (Camera.Shown(World) is { } camera)
            FloatWidening.Apply(
                MarkerFloatObject,
                startingScale,
                floatScaleCurve.Evaluate(Object.DistanceTo(camera.Object))
            );

        float speed = rigidbody.Velocity.LengthSquared();
        if (speed < RestingSpeed && projectileSplash.inWater && !HitBottom)
            OnBottom();
        if (speed > RestingSpeed && HitBottom)
            DrawFloatDown();
        if (speed < RestingSpeed && HitBottom)
            floatSpringJoint.MaxDistance = FreeLength;
        if (Object.Position.Y >= 0f)
            ResetAll();
    }

    protected override void OnTriggerEntered(Collider other) => Feel(BottomOf(other));

    protected override void OnTriggerExited(Collider other) => Feel(BottomOf(other) is null ? null : Mud);

    private static string? BottomOf(Collider area) =>
        area.Tag switch
        {
            Tags.WeedArea => "Weed",
            Tags.GravelArea => "Gravel",
            Tags.SiltArea => "Silt",
            _ => null,
        };

    private void Feel(string? bottom)
    {
        LakebedType = bottom ?? LakebedType;
        markerInfo?.Bottom = LakebedType;
        if (DoLog && bottom is not null)
            Log.Info($"Lakebed {bottom} landed on.");
    }

    private void OnBottom()
    {
        HitBottom = true;
        if (DoLog)
            Log.Info("Marker Bomb is on the lakebed");
        if (LakebedType == Nothing)
            LakebedType = Mud;
        markerInfo?.Bottom = LakebedType;
        World.VibrateIfAllowed();
    }

    private void DrawFloatDown()
    {
        float length = MathF.Max(floatSpringJoint.MaxDistance - 2f * DeltaTime, 0f);
        // Line that was let go free is first taken up at once.
        floatSpringJoint.MaxDistance = length >= 45f ? MathF.Abs(Object.Position.Y) : length;
        HitSurface &= floatSpringJoint.MaxDistance >= 0.2f;
    }

    private void ResetAll()
    {
        floatSpringJoint.MaxDistance = 0f;
        ForgetBottom();
    }

    private void ForgetBottom()
    {
        (HitSurface, HitBottom, LakebedType) = (false, false, Nothing);
        markerInfo?.Bottom = Nothing;
        markerInfo?.Depth = 0f;
    }
}

/// <summary>The HUD's line about what the marker lead lies on, and how deep.</summary>
public sealed class VoskMarkerInfo : Component
{
    public required Label label;

    /// <summary>Metres.</summary>
    public float Depth;

    public string Bottom = VoskMarker.Nothing;

    private bool DoUpdate;
    private (string Bottom, float Feet)? _shown;

    public void SetUpdateBool(bool value) => (DoUpdate, _shown) = (value, null);

    protected override void OnFrame()
    {
        var reading = (Bottom, Feet: MathF.Round(Depth * Lengths.FeetPerMetre, 1));
        if (!DoUpdate || reading == _shown)
            return;
        _shown = reading;
        label.Text = Translate("Bottom: {0}   Depth: {1}ft", Translate(Bottom), reading.Feet.ToString("F1"));
    }
}

/// <summary>A hook for putting the marker float back, which has nothing to do.</summary>
public sealed class VoskResetMarker : Component
{
    public void ResetFloat() { }
}
