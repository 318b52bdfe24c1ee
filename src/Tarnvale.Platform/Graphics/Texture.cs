using SkiaSharp;

namespace Tarnvale.Platform.Graphics;

/// <summary>
/// A picture that is made by code when it is first needed, for a model or for the interface. Its pixels are
/// RGBA bytes with straight alpha, top row first.
/// </summary>
public sealed class Texture : IAsset
{
    private readonly Func<byte[]> _make;
    private readonly Lock _lock = new();
    private byte[]? _pixels;
    private Task? _making;

    public Texture(string name, int width, int height, Func<byte[]> make)
    {
        (Name, Width, Height) = (name, width, height);
        _make = make;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Has holes between lines a texel or two wide, such as twigs or blades, that may have to stay joined as the
    /// picture is made smaller: where one grows thinner than a texel it is then drawn a texel wide, never as
    /// separate dots. <see cref="QualitySettings.KeepsFineLinesWhole"/> says where.
    /// </summary>
    public bool HasFineLines { get; init; }

    public byte[] Pixels
    {
        get
        {
            if (_pixels is { } made)
                return made;
            lock (_lock)
                return _pixels ??= _make();
        }
    }

    public bool IsMade => _pixels is not null;

    /// <summary>Lets the pixels go, when nothing is about to draw them; they are made again if asked for.</summary>
    public void Forget()
    {
        lock (_lock)
            (_pixels, _making) = (null, null);
    }

    /// <summary>Painted on a clear canvas whose units are pixels.</summary>
    /// <param name="hasFineLines">See <see cref="HasFineLines"/>.</param>
    public static Texture Painted(
        string name,
        int width,
        int height,
        Action<SKCanvas> paint,
        bool hasFineLines = false
    ) =>
        new(
            name,
            width,
            height,
            () =>
            {
                var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var bitmap = new SKBitmap(info);
                using (var canvas = new SKCanvas(bitmap))
                {
                    canvas.Clear(SKColors.Transparent);
                    paint(canvas);
                }
                using var straight = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
                using var painted = bitmap.PeekPixels();
                painted.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
                return straight.Bytes;
            }
        )
        {
            HasFineLines = hasFineLines,
        };

    /// <summary>Worked out pixel by pixel from u and v, 0 to 1, on several threads.</summary>
    public static Texture Computed(string name, int width, int height, Func<float, float, Colour> colourAt) =>
        new(
            name,
            width,
            height,
            () => Fill(width, height, (x, y) => colourAt((x + 0.5f) / width, (y + 0.5f) / height))
        );

    /// <summary>A normal map of a relief whose height is measured in the texture's own width.</summary>
    public static Texture Relief(string name, int width, int height, Func<float, float, float> heightAt) =>
        new(
            name,
            width,
            height,
            () =>
            {
                var heights = new float[width * height];
                Parallel.For(0, height, FillRow);
                return Fill(width, height, NormalAt);

                void FillRow(int y)
                {
                    for (int x = 0; x < width; x++)
                        heights[y * width + x] = heightAt((x + 0.5f) / width, (y + 0.5f) / height);
                }

                float At(int x, int y) => heights[(y + height) % height * width + (x + width) % width];

                Colour NormalAt(int x, int y)
                {
                    var slope = new Vector3(
                        At(x - 1, y) - At(x + 1, y),
                        At(x, y - 1) - At(x, y + 1),
                        2f / width
                    );
                    var packed = Vector3.Normalize(slope) / 2f + new Vector3(0.5f);
                    return new(packed.X, packed.Y, packed.Z);
                }
            }
        );

    /// <summary>The pixel at u and v, which repeat beyond 0 to 1.</summary>
    public Colour At(Vector2 uv)
    {
        int x = Math.Min((int)(Scalar.Repeat(uv.X, 1f) * Width), Width - 1);
        int y = Math.Min((int)(Scalar.Repeat(uv.Y, 1f) * Height), Height - 1);
        var pixel = Pixels.AsSpan((y * Width + x) * 4, 4);
        return new(pixel[0] / 255f, pixel[1] / 255f, pixel[2] / 255f, pixel[3] / 255f);
    }

    public void Prepare() => _ = Pixels;

    public override string ToString() => Name;

    /// <summary>Tells whether <see cref="Pixels"/> would answer at once; if not, has another thread make them.</summary>
    internal bool PrepareWithoutWaiting() => IsMade || (_making ??= Task.Run(Prepare)).IsCompleted;

    private static byte[] Fill(int width, int height, Func<int, int, Colour> colourAt)
    {
        var pixels = new byte[width * height * 4];
        Parallel.For(
            0,
            height,
            y =>
            {
                for (int x = 0; x < width; x++)
                {
                    var scaled = Vector4.Clamp(colourAt(x, y).ToVector(), Vector4.Zero, Vector4.One) * 255f;
                    for (int channel = 0; channel < 4; channel++)
                        pixels[(y * width + x) * 4 + channel] = (byte)(scaled[channel] + 0.5f);
                }
            }
        );
        return pixels;
    }
}

public static class SkiaColours
{
    public static SKColor ToSkia(this Colour colour) =>
        (SKColor)new SKColorF(colour.R, colour.G, colour.B, colour.A);
}
