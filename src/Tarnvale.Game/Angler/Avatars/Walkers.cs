using Tarnvale.Game.Core;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Angler;

/// <summary>Makes an avatar walk whenever its object is moved.</summary>
public sealed class VOSKVelocityToAnimation : Component
{
    /// <summary>That of the <see cref="VOSKPlayerAvatar"/> beside it, unless it is set.</summary>
    public AvatarAnimator? anim;

    private Vector3 _lastPosition;

    public bool Moving { get; private set; }

    protected override void OnCreated() => _lastPosition = Object.Position;

    protected override void OnFrame()
    {
        anim ??= Object.Get<VOSKPlayerAvatar>()?.animator;
        Moving = Vector3.Distance(Object.Position, _lastPosition) >= 1e-5f;
        _lastPosition = Object.Position;
        anim?.SetFloat("WalkY", Moving ? 1f : 0f);
    }
}

/// <summary>A footstep for an animation to sound.</summary>
public sealed class VOSKFootsteps : Component
{
    public string FootstepGrassName = "Footstep";

    public void PlayFootstep() => AudioManager.Instance?.PlayAt(FootstepGrassName, Object.Position);
}

/// <summary>Sounds footsteps while the walker on its object moves on the ground, the faster the closer together.</summary>
public sealed class FootstepHandler : Component
{
    public required IReadOnlyList<Sound> sounds;
    public required AudioSource source;

    /// <summary>Seconds between two steps at <see cref="maxVelocity"/>.</summary>
    public float minInterval = 0.1f;
    public float maxVelocity = 8f;
    public float bias = 1.1f;

    protected override void OnStarted() => Run(Steps(Object.Require<CharacterController>()));

    private IEnumerable<Wait> Steps(CharacterController walker)
    {
        while (true)
        {
            float speed = walker.Velocity.Length();
            if (speed <= 0.2f || !walker.IsGrounded)
            {
                yield return Wait.Frame;
                continue;
            }
            source.Clip = World.Random.Pick(sounds);
            source.Play();
            yield return Wait.Seconds(minInterval * (maxVelocity + bias) / (speed + bias));
        }
    }
}

/// <summary>Puts the walker on its object back on dry land whenever it has stepped down to the water's level.</summary>
public sealed class VoskBlockWater : Component
{
    /// <summary>Of the soles, until the walker is known; then of its middle.</summary>
    public float WaterLevel = 3.6f;

    /// <summary>Where the walker last stood.</summary>
    public float height = 5f;

    private CharacterController? _walker;
    private Vector3 _safe;

    protected override void OnStarted() => After(3f, Init);

    protected override void OnPhysicsStep()
    {
        if (_walker is null)
            return;
        if (_walker.IsGrounded)
            height = Object.Position.Y;
        if (height <= WaterLevel)
            Object.Position = _safe;
        else if (_walker.IsGrounded)
            _safe = Object.Position;
    }

    private void Init()
    {
        (_safe, _walker) = (Object.Position, Object.Require<CharacterController>());
        WaterLevel += _walker.Height / 2f;
    }
}

/// <summary>Drops a player at one of several places.</summary>
public sealed class VoskPlayerRandom : Component
{
    public required SceneObject Player;
    public required IReadOnlyList<SceneObject> SpawnPoints;

    protected override void OnStarted()
    {
        var point = SpawnPoints[VOSKRandom.RndRange(0, SpawnPoints.Count)];
        Player.Teleport(point.Position + Vectors.Up, point.Rotation);
    }
}

/// <summary>Something for an avatar to look at, which drifts from one place to another.</summary>
public sealed class VOSKLookAtTargeter : Component
{
    public required IReadOnlyList<SceneObject> targets;

    public float RandTime() => World.Random.Range(2f, 4f);

    public void MoveToNewPosition()
    {
        var place = World.Random.Pick(targets).Position;
        World.Tweens.MoveLocally(Object, Object.Parent?.ToLocal(place) ?? place, 1f);
        After(RandTime(), MoveToNewPosition);
    }

    protected override void OnEnabled() => After(RandTime(), MoveToNewPosition);

    protected override void OnDisabled() => Cancel(MoveToNewPosition);
}
