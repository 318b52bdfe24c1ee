namespace Tarnvale.Platform.Audio;

/// <summary>
/// A mono sound that is made by code when it is first heard. Its length is known beforehand, so a run without a
/// speaker makes none.
/// </summary>
public sealed class Sound : IAsset
{
    public const int StandardRate = 44100;

    private readonly Lazy<float[]> _samples;
    private Task? _making;

    /// <param name="fill">Writes the samples, -1 to 1, into silence of the right length.</param>
    public Sound(string name, float seconds, Action<float[]> fill, int sampleRate = StandardRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Seconds, SampleRate) = (name, seconds, sampleRate);
        _samples = new(() =>
        {
            var samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
            fill(samples);
            return samples;
        });
    }

    public string Name { get; }
    public float Seconds { get; }
    public int SampleRate { get; }
    public ReadOnlySpan<float> Samples => _samples.Value;

    public void Prepare() => _ = _samples.Value;

    public override string ToString() => Name;

    /// <summary>Tells whether the samples are there; if not, has another thread make them.</summary>
    internal bool PrepareWithoutWaiting()
    {
        if (_samples.IsValueCreated)
            return true;
        _making ??= Task.Run(Prepare);
        return false;
    }

    /// <summary>The root mean square of the next frame's worth of samples.</summary>
    internal float LoudnessAt(float seconds)
    {
        var rest = Samples[Math.Clamp((int)(seconds * SampleRate), 0, Samples.Length - 1)..];
        var window = rest[..Math.Min(rest.Length, SampleRate / World.TicksPerSecond)];
        float energy = 0f;
        foreach (float sample in window)
            energy += sample * sample;
        return MathF.Sqrt(energy / window.Length);
    }
}
