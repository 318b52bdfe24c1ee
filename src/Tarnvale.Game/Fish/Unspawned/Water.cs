namespace Tarnvale.Game.Fish;

/// <summary>How warm the water is below the surface, and what that does to a fish's appetite.</summary>
public static class Water
{
    /// <summary>°C, ten metres down and deeper.</summary>
    private const float DeepTemperature = 5f;

    /// <summary>How much of the air's warmth reaches a depth in metres.</summary>
    public static readonly Curve AirInfluenceByDepth = [(0, 1), (10, 0)];

    /// <summary>Appetite by the water's temperature in °C.</summary>
    public static readonly Curve HungerByTemperature = [(5, 0.01f), (20, 0.5f)];

    /// <summary>°C, at a depth in metres.</summary>
    public static float TemperatureAt(float depth, float airTemperature, Curve? airInfluence = null) =>
        Scalar.Lerp(DeepTemperature, airTemperature, (airInfluence ?? AirInfluenceByDepth).Evaluate(depth));

    public static float HungerRate(float waterTemperature) => HungerByTemperature.Evaluate(waterTemperature);
}
