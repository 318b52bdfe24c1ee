using SkiaSharp;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Ui;

/// <summary>What an <see cref="Image"/> shows: a texture, which converts by itself, or an <see cref="Icon"/>.</summary>
public abstract record Sprite
{
    /// <summary>Its natural size in units.</summary>
    public abstract Vector2 Size { get; }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(texture))]
    public static implicit operator Sprite?(Texture? texture) => texture is null ? null : new Photo(texture);
}

public sealed record Photo(Texture Texture) : Sprite
{
    public override Vector2 Size => new(Texture.Width, Texture.Height);
}

/// <summary>A line drawing in one colour, sharp at any size.</summary>
/// <param name="Lines">SVG path data on a grid of 24 by 24, drawn with a round pen.</param>
/// <param name="Solid">The same, filled.</param>
public sealed record Icon(string Lines, string Solid = "") : Sprite
{
    public const float Grid = 24f;

    public override Vector2 Size => new(Grid);

    internal static SKPath Parse(string data) =>
        data.Length == 0
            ? new()
            : SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not path data: {data}");
}
