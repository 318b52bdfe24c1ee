using Tarnvale.Game.Core;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// A float as end tackle. It dives in with the cast, comes up cocked and bobs there, out of the hands of physics,
/// until the line or a fish pulls at it.
/// </summary>
public sealed class VoskBasicFloat : Component
{
    /// <summary>Metres of stretch in the main line that move it. Its own bobbing must stay below this.</summary>
    private const float PullThatMoves = 0.04f;

    /// <summary>Metres a second below which a float that has been moved cocks again.</summary>
    private const float RestingSpeed = 0.3f;

    /// <summary>Metres above the surface at which it counts as lifted out.</summary>
    private const float LiftedHeight = 0.15f;

    /// <summary>Metres from the bed within which a float that has stopped sinking lies on it.</summary>
    private const float BedReach = 0.2f;

    public bool DoLog;

    /// <summary>Metres that it must dive before it first cocks.</summary>
    public float SettleDepth = 1f;

    /// <summary>How much wider it is drawn, by metres from the player.</summary>
    public Curve floatScaleCurve = FloatWidening.Default;

    /// <summary>Seconds that it takes to come up.</summary>
    public float floatSpeed = 0.1f;

    public required SceneObject floatModel;

    /// <summary>The model's Euler degrees in flight.</summary>
    public Vector3 floatStartRotation;

    /// <summary>The model's place once cocked.</summary>
    public Vector3 floatEndPosition;

    /// <summary>A child that is kept where the bait hangs.</summary>
    public required SceneObject HookbaitObject;

    /// <summary>The reach of the bobbing and the wiggles, and the pace of the bobbing, along each axis.</summary>
    public Vector3 MoveDistance,
        MoveSpeeds;

    public bool DoNoise;
    public int LakebedLayer;

    private Body _body = null!;
    private VoskRig? _rig;
    private VoskBuoyantForce? _lift;
    private float _buoyancy;
    private SceneObject? player;
    private VoskFloatDepth? floatdepth;
    private Vector3 endPos;
    private float startingScale;
    private bool wasUnderwater;
    private bool _isBobbing;

    /// <summary>Metres from the float down to the bait: the chosen depth, or the bed's where that is less.</summary>
    public float RigDepth { get; private set; } = 1f;

    public float DistanceFromPlayer { get; private set; }

    /// <summary>Cocked at the surface.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>From its first dive until it is lifted out again.</summary>
    public bool IsFishing => wasUnderwater;

    private bool IsPulled => _rig is { CurrentLineTension: > PullThatMoves } or { IsBaitHeld: true };

    public void TakeFloatUnder() => MoveModelTo(-5f, World.Random.Range(3, 6));

    public void ReleaseFloat() => MoveModelTo(floatEndPosition.Y, 3f);

    public void WiggleFloat() => Wiggle(World.Random.Range(2, 6));

    public void ShortWiggleFloat() => Wiggle(World.Random.Range(0.5f, 2f));

    protected override void OnCreated()
    {
        (_body, _rig, startingScale) = (
            Object.Require<Body>(),
            Object.Get<VoskRig>(),
            floatModel.LocalScale.X
        );
        _lift = Object.Get<VoskBuoyantForce>();
        _buoyancy = _lift?.Buoyancy ?? 0f;
    }

    protected override void OnEnabled()
    {
        player = player.OrNull() ?? World.FindWithTag(Tags.Player);
        floatdepth ??= World.Find<VoskFloatDepth>();
        Unsettle();
        MakeReadyToCast();
    }

    protected override void OnFrame()
    {
        if (player.Exists())
            DistanceFromPlayer = Object.DistanceTo(player);
        FloatWidening.Apply(floatModel, startingScale, floatScaleCurve.Evaluate(DistanceFromPlayer));

        // A bait boat that carries the float has its body, and must be left to give it back.
        bool isCarried = Object.Parent is not null;
        if (isCarried || Object.Position.Y > LiftedHeight)
            LiftOut(isCarried);
        else if (IsSettled && IsPulled)
            Unsettle();
        else if (!IsSettled && IsReadyToSettle())
            Settle();
        else if (IsStoppedShort())
            Float();
        else if (_isBobbing)
            Object.Position =
                endPos + MoveDistance * new Vector3(Bob(MoveSpeeds.X), Bob(MoveSpeeds.Y), Bob(MoveSpeeds.Z));
    }

    private float Bob(float speed) => Noise.Perlin(World.Time * speed, 0f);

    private bool IsReadyToSettle() =>
        wasUnderwater
            ? Object.Position.Y < 0f && !IsPulled && _body.Velocity.Length() < RestingSpeed
            : Object.Position.Y <= -SettleDepth;

    // Come to rest on a bed less than a metre down, it will never cock; it floats up to lie on the water instead.
    private bool IsStoppedShort() =>
        !wasUnderwater
        && _lift is { Buoyancy: 0f }
        && Object.Position.Y < 0f
        && _body.Velocity.Length() < RestingSpeed
        && World.Physics.Raycast(Object.Position, Vectors.Down, out _, BedReach, LakebedLayer);

    /// <summary>It goes in with the cast as a dead weight, and has its lift only once it has cocked or stopped short.</summary>
    private void Float() => _lift?.Buoyancy = _buoyancy;

    private void LiftOut(bool isCarried)
    {
        if (IsSettled)
        {
            Unsettle();
            (_body.IsKinematic, _body.UseGravity) = (isCarried, !isCarried);
        }
        if (wasUnderwater)
            MakeReadyToCast();
    }

    private void MakeReadyToCast()
    {
        wasUnderwater = false;
        World.Tweens.Stop(floatModel);
        (floatModel.LocalPosition, floatModel.LocalEuler) = (Vector3.Zero, floatStartRotation);
        _lift?.Buoyancy = 0f;
        HangBaitAt(ChosenDepth);
    }

    private float ChosenDepth => floatdepth?.Metres ?? RigDepth;

    private void Settle()
    {
        Float();
        (IsSettled, _body.IsKinematic, _body.UseGravity) = (true, true, false);
        Object.Rotation = Quaternion.Identity;
        if (!wasUnderwater)
            (floatModel.LocalPosition, floatModel.LocalRotation) = (floatEndPosition, Quaternion.Identity);
        wasUnderwater = true;
        endPos = Object.Position with { Y = 0f };
        World.Tweens.Move(Object, endPos, floatSpeed).Then(() => _isBobbing = DoNoise);
        SetBaitDepth();
    }

    private void Unsettle()
    {
        World.Tweens.Stop(Object);
        (IsSettled, _isBobbing, _body.IsKinematic, _body.UseGravity) = (false, false, false, true);
    }

    private void SetBaitDepth()
    {
        bool isOverBed = World.Physics.Raycast(endPos, Vectors.Down, out var bed, 1000f, LakebedLayer);
        HangBaitAt(isOverBed ? MathF.Min(ChosenDepth, bed.Distance) : ChosenDepth);
        if (DoLog)
            Log.Info($"Setting Rig Depth to {-RigDepth}");
    }

    private void HangBaitAt(float depth) =>
        (RigDepth, HookbaitObject.LocalPosition) = (depth, Vectors.Down * depth);

    private void MoveModelTo(float height, float seconds) =>
        World.Tweens.MoveLocally(floatModel, floatEndPosition with { Y = height }, seconds);

    private void Wiggle(float seconds)
    {
        // From its rest, or one wiggle cut short by the next would leave it standing askew.
        floatModel.LocalPosition = floatEndPosition;
        World.Tweens.Shake(floatModel, MoveDistance * floatScaleCurve.Evaluate(DistanceFromPlayer), seconds);
    }
}
