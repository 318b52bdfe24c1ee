namespace Tarnvale.Platform.Graphics;

// Each of these works on whichever camera is shown, for as long as it is enabled anywhere in the scene.

/// <summary>Darkens the edges of the picture.</summary>
public sealed class Vignette : Component
{
    /// <summary>0 is none; at 12 the corners are half as bright, and at 100 black.</summary>
    public float Darkness { get; set; }
}

/// <summary>Lets bright light spill over its edges.</summary>
public sealed class Bloom : Component
{
    public float Intensity { get; set; } = 1f;
}

/// <summary>Raindrops on the lens.</summary>
public sealed class WetLens : Component;

/// <summary>Gives the haze a colour, in place of the sky's own.</summary>
public sealed class Fog : Component
{
    /// <summary>Where the sun is behind the camera.</summary>
    public Colour FirstColour { get; set; } = Colour.Hex(0xB8C8D8);

    /// <summary>Looking towards the sun.</summary>
    public Colour SecondColour { get; set; } = Colour.Hex(0xB8C8D8);
}

/// <summary>Changes every colour of the finished picture by a lookup table.</summary>
public sealed class ColourGrading : Component
{
    /// <summary>Steps along each axis of a table.</summary>
    public const int Steps = 16;

    /// <summary>Made by <see cref="Table"/>. Without one, nothing changes.</summary>
    public Texture? LookupTable { get; set; }

    /// <summary>A table of squares side by side: red runs across each, green down it, and blue from one to the next.</summary>
    public static Texture Table(string name, Func<Colour, Colour> grade) =>
        Texture.Computed(
            name,
            Steps * Steps,
            Steps,
            (u, v) =>
            {
                var (blue, red) = Math.DivRem((int)(u * Steps * Steps), Steps);
                return grade(new Colour(red, (int)(v * Steps), blue) * (1f / (Steps - 1)));
            }
        );
}
