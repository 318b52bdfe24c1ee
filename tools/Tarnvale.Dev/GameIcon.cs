using System.Buffers.Binary;
using SkiaSharp;

namespace Tarnvale.Dev;

/// <summary>
/// The program's icon: a float cocked on still water under a dusk sky, with the far bank between. It is painted
/// at each size rather than scaled, so that the float stays a clear mark at sixteen pixels.
/// </summary>
internal static class GameIcon
{
    /// <summary>The sizes, in pixels, that Windows picks from for lists, the taskbar and large icons.</summary>
    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>The macOS sizes, in pixels, with the type of each entry.</summary>
    private static readonly (string Type, int Size)[] MacSizes =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("icp6", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic09", 512),
        ("ic10", 1024),
    ];

    /// <summary>An icon file of PNG pictures, as Windows has read since Vista.</summary>
    public static void WriteIco(string path)
    {
        var pictures = WindowsSizes.Select(size => (Size: size, Png: Png(size))).ToList();
        using var file = new BinaryWriter(File.Create(path));
        file.Write((ushort)0);
        file.Write((ushort)1);
        file.Write((ushort)pictures.Count);
        int offset = 6 + 16 * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            // A side of 256 is written as 0.
            file.Write((byte)(size % 256));
            file.Write((byte)(size % 256));
            file.Write((byte)0);
            file.Write((byte)0);
            file.Write((ushort)1);
            file.Write((ushort)32);
            file.Write(png.Length);
            file.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures)
            file.Write(png);
    }

    /// <summary>An icon file for a macOS bundle: big-endian lengths, PNG pictures.</summary>
    public static void WriteIcns(string path)
    {
        var entries = MacSizes.Select(entry => (entry.Type, Png: Png(entry.Size))).ToList();
        using var file = File.Create(path);
        Span<byte> length = stackalloc byte[4];
        file.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(length, 8 + entries.Sum(entry => 8 + entry.Png.Length));
        file.Write(length);
        foreach (var (type, png) in entries)
        {
            file.Write(System.Text.Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(length, 8 + png.Length);
            file.Write(length);
            file.Write(png);
        }
    }

    public static byte[] Png(int size)
    {
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
            Paint(canvas, size);
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void Paint(SKCanvas canvas, float size)
    {
        canvas.Clear(SKColors.Transparent);
        // Small icons fill their square; large ones keep a margin and round corners, as on both systems' docks.
        float margin = size < 48 ? 0f : size * 0.06f;
        var tile = new SKRect(margin, margin, size - margin, size - margin);
        float unit = tile.Width;
        float horizon = tile.Top + unit * 0.5f;
        using var shape = new SKPath();
        shape.AddRoundRect(tile, unit * 0.2f, unit * 0.2f);
        canvas.ClipPath(shape, antialias: true);

        SKColor[] sky = [new(0x1D, 0x2B, 0x53), new(0x6A, 0x4C, 0x7E), new(0xF2, 0x9E, 0x5C)];
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(
                new(0, tile.Top),
                new(0, horizon),
                sky,
                [0f, 0.55f, 1f],
                SKShaderTileMode.Clamp
            );
            canvas.DrawRect(tile.Left, tile.Top, unit, horizon - tile.Top, paint);
            // The water gives back the sky, darker and the other way up.
            paint.Shader = SKShader.CreateLinearGradient(
                new(0, horizon),
                new(0, tile.Bottom),
                [new(0xB0, 0x6E, 0x4A), new(0x2A, 0x33, 0x52), new(0x0F, 0x18, 0x2C)],
                [0f, 0.35f, 1f],
                SKShaderTileMode.Clamp
            );
            canvas.DrawRect(tile.Left, horizon, unit, tile.Bottom - horizon, paint);
        }

        using var fill = new SKPaint { IsAntialias = true };
        // The far bank: a low line of trees, with one taller group.
        fill.Color = new(0x14, 0x1C, 0x24);
        using (var bank = new SKPath())
        {
            bank.MoveTo(tile.Left, horizon);
            float[] crowns = [0.10f, 0.07f, 0.12f, 0.09f, 0.17f, 0.20f, 0.14f, 0.08f, 0.11f, 0.06f, 0.09f];
            for (int i = 0; i < crowns.Length; i++)
            {
                float x = tile.Left + unit * i / (crowns.Length - 1);
                bank.LineTo(x, horizon - unit * crowns[i]);
            }
            bank.LineTo(tile.Right, horizon);
            bank.Close();
            canvas.DrawPath(bank, fill);
        }

        // Rings spread from the float.
        float centre = tile.MidX;
        float waterline = tile.Top + unit * 0.72f;
        using var ring = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1f, unit * 0.018f),
        };
        for (int i = 1; i <= (size < 32 ? 1 : 3); i++)
        {
            ring.Color = new SKColor(0xF6, 0xD9, 0xB0, (byte)(200 - i * 50));
            float radius = unit * (0.09f + 0.09f * i);
            canvas.DrawOval(new(centre, waterline), new(radius, radius * 0.28f), ring);
        }

        // The float: a dark stem, a white band and a bright tip, standing out of the water.
        float width = Math.Max(2f, unit * 0.1f);
        fill.Color = new(0x22, 0x22, 0x22);
        canvas.DrawRoundRect(
            new(centre - width * 0.5f, waterline - unit * 0.1f, centre + width * 0.5f, waterline),
            width * 0.3f,
            width * 0.3f,
            fill
        );
        fill.Color = new(0xF4, 0xF1, 0xE8);
        canvas.DrawRect(centre - width * 0.5f, waterline - unit * 0.16f, width, unit * 0.06f, fill);
        fill.Color = new(0xF2, 0x4B, 0x1E);
        using var tip = new SKPath();
        tip.MoveTo(centre - width * 0.5f, waterline - unit * 0.16f);
        tip.LineTo(centre - width * 0.5f, waterline - unit * 0.3f);
        tip.QuadTo(centre, waterline - unit * 0.38f, centre + width * 0.5f, waterline - unit * 0.3f);
        tip.LineTo(centre + width * 0.5f, waterline - unit * 0.16f);
        tip.Close();
        canvas.DrawPath(tip, fill);
    }
}
