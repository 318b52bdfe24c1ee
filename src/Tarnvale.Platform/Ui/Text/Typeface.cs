using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using SkiaSharp;

namespace Tarnvale.Platform.Ui;

/// <summary>One weight of Inter. Its measures are fractions of the font size.</summary>
public sealed class Typeface
{
    public const float CapHeight = 0.727f;

    private readonly Lazy<SKTypeface> _face;
    private readonly ConcurrentDictionary<int, float> _advances = new();

    private Typeface(string weight) => _face = new(() => Load($"/Assets/Inter-{weight}.ttf"));

    public static Typeface Regular { get; } = new("Regular");
    public static Typeface Medium { get; } = new("Medium");
    public static Typeface SemiBold { get; } = new("SemiBold");
    public static Typeface Bold { get; } = new("Bold");

    /// <summary>A font that scales evenly, so that text is as wide at any size as it was measured to be.</summary>
    public SKFont CreateFont(float size = 100f) =>
        new(_face.Value, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };

    public float WidthOf(ReadOnlySpan<char> text)
    {
        float width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += _advances.GetOrAdd(rune.Value, static (code, face) => face.MeasureAdvance(code), this);
        return width;
    }

    // The resource is an index (its length, a version, a count, then path, offset and size of each file)
    // followed by the files.
    private static SKTypeface Load(string path)
    {
        using var reader = new BinaryReader(
            Assembly
                .LoadFile(Path.Combine(AppContext.BaseDirectory, "Fonts", "Inter.dll"))
                .GetManifestResourceStream("!AvaloniaResources")!
        );
        int filesStart = reader.ReadInt32() + sizeof(int);
        reader.ReadInt32();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            var (name, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (name != path)
                continue;
            reader.BaseStream.Position = filesStart + offset;
            using var data = SKData.CreateCopy(reader.ReadBytes(size));
            return SKTypeface.FromData(data);
        }
        throw new InvalidDataException($"The typeface package has no {path}.");
    }

    private float MeasureAdvance(int code)
    {
        using var font = CreateFont();
        return font.MeasureText(new Rune(code).ToString()) / font.Size;
    }
}
