using Tarnvale.Platform.Audio;

namespace Tarnvale.Platform.Avatars;

/// <summary>Opens a face's mouth as far as its voice is loud.</summary>
public sealed class LipSync : Component
{
    /// <summary>The loudness at which the mouth is wide open.</summary>
    private const float Shout = 0.22f;

    private ExpressionPlayer? _face;

    public required AudioSource Source { get; init; }

    /// <summary>Nothing moves until this is called.</summary>
    public void Start(ExpressionPlayer face) => _face = face;

    protected override void OnFrame()
    {
        if (_face.Exists())
            _face.JawOpen = float.Lerp(
                _face.JawOpen,
                Source.IsPlaying ? Scalar.Clamp01(Source.Loudness / Shout) : 0f,
                0.45f
            );
    }
}
