namespace Tarnvale.Platform.Graphics;

/// <summary>Named values that hold for everything drawn. One that was never set reads as zero.</summary>
public sealed class ShaderValues
{
    /// <summary>0 to 1: the snow on top of <see cref="Material.Weathered"/> things.</summary>
    public const string SnowLevel = "_Global_SnowLevel";

    /// <summary>0 to 1 each: x darkens the ground and weathered things, and y makes them shine.</summary>
    public const string Wetness = "_Global_WetnessParams";

    /// <summary>0 to 1 each: x is how hard the raindrops ring the water, and y how many fall.</summary>
    public const string RainIntensity = "_RainIntensityScale";

    private readonly Dictionary<string, Vector4> _values = [];

    public Vector4 this[string name]
    {
        get => _values.GetValueOrDefault(name);
        set => _values[name] = value;
    }

    public float GetFloat(string name) => this[name].X;

    public void SetFloat(string name, float value) => this[name] = new(value, 0f, 0f, 0f);
}
