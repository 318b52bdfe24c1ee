namespace Tarnvale.Game.Fish;

/// <summary>A designer's rule of thumb for a fish's power, energy and stamina, each a share of its size.</summary>
public sealed class FishStats : Component
{
    public float fishSize;
    public float powerMargin = 0.15f,
        energyMargin = 0.15f,
        staminaMargin = 0.15f;

    public float fishPower => fishSize * powerMargin;
    public float fishEnergy => fishSize * energyMargin;
    public float fishStamina => fishSize * staminaMargin;
}
