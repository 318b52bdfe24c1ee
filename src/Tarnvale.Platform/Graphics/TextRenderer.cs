/*
 * Shows a string as a flat quad with a painted cutout texture. Setting Text replaces the whole
 * Model at once, but Paint runs only when the texture's pixels are first asked for. The initial
 * empty string bypasses the setter, so no quad is built until Text is set.
 */
using SkiaSharp;
using Tarnvale.Platform.Ui;

namespace Tarnvale.Platform.Graphics;

/// <summary>
/// Lettering in the world, as on a sign: centred, as large as fits, and read from its object's -z side. Its
/// colour is the <see cref="ModelRenderer.Tint"/>.
/// </summary>
/// <param name="size">Metres across and up.</param>
public sealed class TextRenderer(Vector2 size) : ModelRenderer(new())
{
    private const int PixelsUp = 96;

    /// <summary>May have several lines.</summary>
    public string Text
    {
        get;
        set
        {
            field = value;
            var (right, up) = (size.X / 2f, size.Y / 2f);
            // Width follows the sign's shape, so letters are not stretched: 2 by 0.5 metres gives
            // 384 by 96 pixels.
            var lettering = Texture.Painted(
                value,
                (int)(PixelsUp * size.X / size.Y),
                PixelsUp,
                canvas => Paint(canvas, value)
            );
            Model = new(
                Mesh.Built(
                    "Lettering",
                    mesh =>
                        mesh.Quad(
                            new(-right, up, 0f),
                            new(right, up, 0f),
                            new(right, -up, 0f),
                            new(-right, -up, 0f)
                        )
                ),
                new() { Texture = lettering, Blending = Blending.Cutout }
            );
        }
    } = "";

    private static void Paint(SKCanvas canvas, string text)
    {
        string[] lines = text.Split('\n');
        float width = canvas.DeviceClipBounds.Width;
        float pitch = PixelsUp / (float)lines.Length;
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (int i = 0; i < lines.Length; i++)
        {
            using var font = Typeface.Bold.CreateFont(pitch * 0.85f);
            // Only shrinks, until the line fits 96% of the width; the floor of 1 avoids dividing
            // by an empty line's zero width.
            font.Size *= MathF.Min(1f, 0.96f * width / MathF.Max(font.MeasureText(lines[i]), 1f));
            // Y runs down, so adding half the capitals' height centres them on the row's middle:
            // 24 and 72 for two lines.
            float baseline = pitch * (i + 0.5f) + font.Size * Typeface.CapHeight / 2f;
            canvas.DrawText(lines[i], width / 2f, baseline, SKTextAlign.Center, font, ink);
        }
    }
}
