namespace Tarnvale.Platform.Maths;

/// <summary>A colour as a painter picks it: sRGB channels and straight alpha, each 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f)
{
    public static Colour White => new(1f, 1f, 1f);
    public static Colour Black => new(0f, 0f, 0f);
    public static Colour Clear => new(0f, 0f, 0f, 0f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb, float alpha = 1f) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>From linear light.</summary>
    public static Colour FromLinear(Vector3 light) =>
        new(Encoded(light.X), Encoded(light.Y), Encoded(light.Z));

    public static Colour Lerp(Colour from, Colour to, float t)
    {
        var mixed = Vector4.Lerp(from.ToVector(), to.ToVector(), Scalar.Clamp01(t));
        return new(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    /// <summary>Brightens or darkens; alpha is kept.</summary>
    public static Colour operator *(Colour c, float factor) =>
        new(c.R * factor, c.G * factor, c.B * factor, c.A);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>In linear light, for shading.</summary>
    public Vector4 ToLinear() => new(Linear(R), Linear(G), Linear(B), A);

    /// <summary>"RRGGBB", each channel rounded to the nearest byte.</summary>
    public string ToHex() => $"{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    private static byte Byte(float channel) =>
        (byte)MathF.Round(Scalar.Clamp01(channel) * 255f, MidpointRounding.AwayFromZero);

    private static float Encoded(float light) =>
        light <= 0.0031308f ? light * 12.92f : 1.055f * MathF.Pow(light, 1f / 2.4f) - 0.055f;

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
