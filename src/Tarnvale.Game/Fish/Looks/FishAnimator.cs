namespace Tarnvale.Game.Fish;

public enum FishGait
{
    /// <summary>Beats its tail as fast as it is being moved, and leans into its turns.</summary>
    Swimming,

    /// <summary>Throws its whole body from side to side.</summary>
    Thrashing,

    /// <summary>Lies straight.</summary>
    Still,

    /// <summary>Out of the water: quiet, with a flick of the tail now and then.</summary>
    Held,
}

/// <summary>Sends a wave down a fish's spine. Whoever moves the fish need only say when it is caught.</summary>
public sealed class FishAnimator : Component
{
    private const float FlickInterval = 5.5f;

    private Vector3[] _rest = [];
    private Vector3 _lastPosition;
    private float _lastHeading;
    private float _speed;
    private float _phase;
    private float _sweep;
    private float _curl;
    private float _limpness;
    private float _thrashUntil;

    /// <summary>Siblings in a row along z, from the snout to the tail.</summary>
    public required IReadOnlyList<SceneObject> Spine { get; init; }

    /// <summary>The bone that stays put while the others swing.</summary>
    public required int Pivot { get; init; }

    /// <summary>0 swims with its tail alone, like a carp; 1 with all of its body, like an eel.</summary>
    public float Suppleness { get; init; }

    public FishGait Gait { get; set; }

    /// <summary>The "Caught" trigger: the fish goes quiet, and its mouth and gills start to work.</summary>
    public void Caught()
    {
        Gait = FishGait.Held;
        _thrashUntil = 0f;
        SetGasping(true);
    }

    /// <summary>Thrashes for a while and then goes back to its gait.</summary>
    public void Thrash(float seconds) => _thrashUntil = World.Time + seconds;

    protected override void OnCreated() => _rest = [.. Spine.Select(bone => bone.LocalPosition)];

    protected override void OnEnabled() =>
        (_lastPosition, _lastHeading, _speed) = (Object.Position, Object.Forward.Heading(), 0f);

    protected override void OnSpawned()
    {
        (Gait, _thrashUntil) = (FishGait.Swimming, 0f);
        SetGasping(false);
    }

    protected override void OnFrame()
    {
        float turnRate = MeasureMovement();
        // Tail beats a second, degrees of sweep at the tail, and degrees of steady bend.
        var (beats, sweep, curl) = (World.Time < _thrashUntil ? FishGait.Thrashing : Gait) switch
        {
            FishGait.Swimming => (
                MathF.Min(0.7f + _speed * 1.1f, 4.5f),
                MathF.Min(14f + _speed * 10f, 34f),
                Math.Clamp(-turnRate * 0.25f, -35f, 35f)
            ),
            FishGait.Thrashing => (3.4f, 58f, 30f * MathF.Sin(World.Time * 4.3f)),
            FishGait.Held when World.Time % FlickInterval < 0.5f => (2.2f, 11f, 0f),
            FishGait.Held => (0.3f, 3f, 0f),
            _ => (0.3f, 0f, 0f),
        };
        _phase = (_phase + beats * MathF.Tau * DeltaTime) % MathF.Tau;
        _sweep = float.Lerp(_sweep, sweep, 0.12f);
        _curl = float.Lerp(_curl, curl, 0.1f);
        _limpness = float.Lerp(_limpness, Gait == FishGait.Held ? 1f : 0f, 0.1f);
        Bend(towardsTail: false);
        Bend(towardsTail: true);
    }

    /// <summary>Updates the speed, in body lengths a second, and gives the turn in degrees a second.</summary>
    private float MeasureMovement()
    {
        var (position, heading) = (Object.Position, Object.Forward.Heading());
        float lengths = Vector3.Distance(position, _lastPosition) / MathF.Max(Object.WorldScale.Z, 0.05f);
        float turn = Scalar.DeltaAngle(_lastHeading, heading);
        _speed = float.Lerp(_speed, MathF.Min(lengths / DeltaTime, 5f), 0.1f);
        (_lastPosition, _lastHeading) = (position, heading);
        return turn / DeltaTime;
    }

    private void Bend(bool towardsTail)
    {
        int step = towardsTail ? 1 : -1;
        var position = _rest[Pivot];
        var turn = TurnAt(Pivot);
        for (int i = Pivot; i >= 0 && i < Spine.Count; i += step)
        {
            var next = TurnAt(i);
            if (i != Pivot)
                position += Quaternion.Lerp(turn, next, 0.5f).Rotate(_rest[i] - _rest[i - step]);
            turn = next;
            Spine[i].LocalPosition = position;
            Spine[i].LocalRotation = turn;
        }
    }

    /// <summary>Out of the water, the supple part of a fish hangs down beyond the hands.</summary>
    private Quaternion TurnAt(int bone)
    {
        float droop =
            Scalar.InverseLerp(Pivot + 2f, Spine.Count - 1f, bone) * -48f
            + Scalar.InverseLerp(1.5f, 0f, bone) * 9f;
        return Rotations.Euler(droop * Suppleness * _limpness, YawAt(bone), 0f);
    }

    private float YawAt(int bone)
    {
        float along = bone / (Spine.Count - 1f);
        float reach = float.Lerp(0.12f + 0.88f * along * along, 0.45f + 0.75f * along, Suppleness);
        float waves = float.Lerp(0.75f, 1.6f, Suppleness);
        return _sweep * reach * MathF.Sin(_phase - along * waves * MathF.Tau)
            + _curl * (bone - Pivot) / (Spine.Count - 1f) * 2f;
    }

    private void SetGasping(bool gasping)
    {
        if (Object.Get<VoskCarpMouth>() is { } mouth)
            mouth.animate = gasping;
    }
}
