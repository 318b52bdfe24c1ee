namespace Tarnvale.Platform.Audio;

/// <summary>One playing of a sound, as the listener hears it. It runs on game time, with or without a speaker.</summary>
public sealed class Voice
{
    private const float SlowestPitch = 0.05f;

    /// <summary>Even a sound from the very side reaches the far ear.</summary>
    private const float WidestPan = 0.85f;

    private readonly float _volume;

    internal Voice(AudioSource source, Sound sound, float volume, bool isOneShot, float from = 0f) =>
        (Source, Sound, _volume, IsOneShot, Elapsed) = (source, sound, volume, isOneShot, from);

    public Sound Sound { get; }
    public AudioSource Source { get; }

    /// <summary>Where in the world it comes from.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>0 to 1, after volume, mute, group and distance.</summary>
    public float Gain { get; private set; }

    /// <summary>-1 is left and 1 is right.</summary>
    public float Pan { get; private set; }

    /// <summary>Seconds into the sound.</summary>
    public float Elapsed { get; private set; }

    public bool IsAudible => Gain > 0.001f;

    internal bool IsOneShot { get; }
    internal bool Loops => Source.Loop && !IsOneShot;
    internal float Pitch => MathF.Max(MathF.Abs(Source.Pitch), SlowestPitch);
    internal bool HasEnded { get; private set; }

    /// <summary>It was ended early, and did not just run out.</summary>
    internal bool WasStopped { get; private set; }

    public override string ToString() => $"{Sound} from {Source.Object}";

    internal void Stop()
    {
        WasStopped = true;
        End();
    }

    internal void Advance()
    {
        Elapsed += World.TickSeconds * Pitch;
        if (Loops)
            Elapsed %= Sound.Seconds;
        else if (Elapsed >= Sound.Seconds)
            End();
    }

    internal void Place(in Pose listener, float groupGain)
    {
        Position = Source.Object.Position;
        var offset = listener.Rotation.Inverse().Rotate(Position - listener.Position);
        float distance = offset.Length();
        float carried =
            Source.MinDistance
            / MathF.Max(distance, Source.MinDistance)
            * Scalar.SmoothStep(Source.MaxDistance, Source.MaxDistance * 0.7f, distance);
        float volume = Source.Mute ? 0f : Scalar.Clamp01(Source.Volume * _volume);
        Gain = volume * groupGain * Scalar.Lerp(1f, carried, Source.SpatialBlend);
        Pan = offset.X / MathF.Max(distance, 1f) * WidestPan * Scalar.Clamp01(Source.SpatialBlend);
    }

    private void End()
    {
        HasEnded = true;
        Source.Forget(this);
    }
}
