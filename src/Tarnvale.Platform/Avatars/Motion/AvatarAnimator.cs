namespace Tarnvale.Platform.Avatars;

/// <summary>A movement: the pose at each point of its cycle, from 0 to 1.</summary>
/// <param name="Seconds">The length of the cycle, which may depend on the animator's parameters.</param>
public sealed record AvatarClip(
    string Name,
    Func<AvatarAnimator, float> Seconds,
    Func<AvatarAnimator, float, BodyPose> Pose
)
{
    /// <summary>A clip that does not loop gives way to its controller's first clip when it ends.</summary>
    public bool Loops { get; init; } = true;

    /// <summary>Whether a foot comes down at the start and at the middle of the cycle.</summary>
    public Func<AvatarAnimator, bool>? Steps { get; init; }
}

/// <summary>The clip that an animator starts with, and the clip that each trigger leads to.</summary>
public sealed record AnimatorController(AvatarClip First)
{
    public IReadOnlyDictionary<string, Func<AvatarAnimator, AvatarClip>> Triggers { get; init; } =
        new Dictionary<string, Func<AvatarAnimator, AvatarClip>>();
}

/// <summary>Changes the animated pose before the bones take it. It sits beside the animator.</summary>
public interface IPoseModifier
{
    void Modify(ref BodyPose pose, Rig rig);
}

/// <summary>Plays a controller's clips on the avatar beside it, fading from each to the next.</summary>
public sealed class AvatarAnimator : Component
{
    private const float FadeSeconds = 0.35f;

    private readonly Dictionary<string, Parameter> _parameters = [];
    private Avatar _avatar = null!;
    private BodyPose _pose,
        _fadingFrom;
    private float _fade = 1f;
    private bool _hasPose;

    /// <summary>Raised as a foot comes down.</summary>
    public event Action? Stepped;

    public AnimatorController? Controller
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;
            field = value;
            Play(value?.First);
        }
    }

    public AvatarClip? Clip { get; private set; }

    /// <summary>How far through its cycle the clip is, 0 to 1.</summary>
    public float Phase { get; set; }

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name)?.Value ?? 0f;

    /// <summary>The parameter as it follows its value without jumps, for blending.</summary>
    public float GetEased(string name) => _parameters.GetValueOrDefault(name)?.Eased ?? 0f;

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetFloat(string name, float value)
    {
        if (!_parameters.TryGetValue(name, out var parameter))
            _parameters[name] = parameter = new();
        parameter.Value = value;
    }

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    /// <summary>A trigger that the controller does not know does nothing.</summary>
    public void SetTrigger(string name)
    {
        if (Controller?.Triggers.GetValueOrDefault(name) is { } choose)
            Play(choose(this));
    }

    protected override void OnCreated() => _avatar = Object.Require<Avatar>();

    protected override void OnAfterFrame()
    {
        if (Clip is null || _avatar.Rig is not { } rig)
            return;
        foreach (var parameter in _parameters.Values)
            parameter.Eased = Scalar.MoveTowards(parameter.Eased, parameter.Value, DeltaTime * 4f);
        Advance(Clip);

        _fade = MathF.Min(_fade + DeltaTime / FadeSeconds, 1f);
        _pose = BodyPose.Lerp(_fadingFrom, Clip.Pose(this, Phase), Scalar.SmoothStep(0f, 1f, _fade));
        _hasPose = true;
        var pose = _pose;
        for (int i = 0; i < Object.Components.Count; i++)
        {
            if (Object.Components[i] is IPoseModifier modifier and Component { Enabled: true })
                modifier.Modify(ref pose, rig);
        }
        rig.Apply(pose);
    }

    private void Advance(AvatarClip clip)
    {
        float next = Phase + DeltaTime / clip.Seconds(this);
        if ((int)(next * 2f) != (int)(Phase * 2f) && clip.Steps?.Invoke(this) == true)
            Stepped?.Invoke();
        Phase = next % 1f;
        if (next >= 1f && !clip.Loops)
            Play(Controller!.First);
    }

    private void Play(AvatarClip? clip) =>
        (Clip, Phase, _fadingFrom, _fade) = (clip, 0f, _pose, _hasPose ? 0f : 1f);

    private sealed class Parameter
    {
        public float Value,
            Eased;
    }
}
