namespace Tarnvale.Platform.Sky;

/// <summary>The wind of a scene, which blows along its object's +z. It moves plants, ripples, rain and snow.</summary>
public sealed class WindZone : Component
{
    /// <summary>0 is a flat calm and 1 a fresh breeze.</summary>
    public float Strength { get; set; } = 0.35f;

    /// <summary>How far gusts rise over <see cref="Strength"/>, as a share of it.</summary>
    public float PulseMagnitude { get; set; } = 0.5f;

    /// <summary>Gusts a second.</summary>
    public float PulseFrequency { get; set; } = 0.1f;

    /// <summary>Direction times strength at this moment, gusts included.</summary>
    public Vector3 Wind =>
        Object.Forward * Strength * (1f + PulseMagnitude * Noise.Signed(World.Time * PulseFrequency, 0.5f));
}
