/*
 * Paints a small flag for a country in code, with the pale background serving as the white of both
 * designs.
 */
using SkiaSharp;

namespace Tarnvale.Content.Lakes;

public enum Country
{
    England,
    France,
}

/// <summary>The flags of the countries that the lakes lie in.</summary>
internal static class Flags
{
    private const int Width = 120;
    private const int Height = 80;

    public static Texture Of(Country country) =>
        Texture.Painted(
            $"Flag of {country}",
            Width,
            Height,
            canvas =>
            {
                using var red = new SKPaint { Color = new(0xFFC8303A) };
                using var blue = new SKPaint { Color = new(0xFF24408E) };
                canvas.Clear(new(0xFFF4F2EA));
                // The two bars are 16 pixels wide and centred, covering 52 to 68 across and 32 to
                // 48 down.
                if (country == Country.England)
                {
                    canvas.DrawRect(Width / 2 - 8, 0, 16, Height, red);
                    canvas.DrawRect(0, Height / 2 - 8, Width, 16, red);
                    return;
                }
                // Whatever is not England ends here, so a further country needs a branch of its
                // own. The bands cover 0 to 40 and 80 to 120.
                canvas.DrawRect(0, 0, Width / 3, Height, blue);
                canvas.DrawRect(Width * 2 / 3, 0, Width / 3, Height, red);
            }
        );
}
