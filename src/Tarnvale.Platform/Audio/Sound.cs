namespace Tarnvale.Platform.Audio;

/// <summary>
/// A mono sound that is made by code when it is first heard. Its length is known beforehand, so a run without a
/// speaker makes none. It is kept in 16 bits, half the memory of floats: the ambience of a venue runs to minutes.
/// </summary>
public sealed class Sound : IAsset
{
    public const int StandardRate = 44100;

    /// <summary>What a sample of 1 is stored as.</summary>
    public const float Full = short.MaxValue;

    private readonly Lazy<short[]> _samples;
    private Task? _making;

    /// <param name="fill">Writes the samples, -1 to 1, into silence of the right length.</param>
    public Sound(string name, float seconds, Action<float[]> fill, int sampleRate = StandardRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        (Name, Seconds, SampleRate) = (name, seconds, sampleRate);
        _samples = new(() =>
        {
            var made = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
            fill(made);
            var samples = new short[made.Length];
            for (int i = 0; i < made.Length; i++)
            {
                if (!float.IsFinite(made[i]))
                    throw new InvalidOperationException(
                        $"The sound \"{name}\" made a sample that is not a number."
                    );
                samples[i] = (short)MathF.Round(Math.Clamp(made[i], -1f, 1f) * Full);
            }
            return samples;
        });
    }

    public string Name { get; }
    public float Seconds { get; }
    public int SampleRate { get; }

    /// <summary>From -<see cref="Full"/> to <see cref="Full"/>.</summary>
    public ReadOnlySpan<short> Samples => _samples.Value;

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
        foreach (short sample in window)
            energy += (float)sample * sample;
        return MathF.Sqrt(energy / window.Length) / Full;
    }
}
