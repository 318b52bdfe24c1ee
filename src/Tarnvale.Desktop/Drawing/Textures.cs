namespace Tarnvale.Desktop.Drawing;

/// <summary>Binds the game's textures, and the few of the renderer's own, as the quality settings ask.</summary>
internal sealed class Textures
{
    private readonly Scene _scene;
    private readonly GpuCache<Texture, GpuTexture> _solid;
    private readonly GpuCache<Texture, GpuTexture> _holed;
    private readonly GpuCache<Texture, GpuTexture> _wholeLines;
    private readonly GpuCache<Texture, GpuTexture> _maps;

    public Textures(Gpu gpu, Scene scene)
    {
        _scene = scene;
        _solid = new(gpu, texture => new(gpu, PictureOf(texture)));
        _holed = new(gpu, texture => new(gpu, PictureOf(texture), isCutout: true));
        _wholeLines = new(gpu, texture => new(gpu, PictureOf(texture), isCutout: true, hasFineLines: true));
        _maps = new(gpu, texture => new(gpu, PictureOf(texture), repeats: false));
    }

    public static Texture White { get; } = Texture.Computed("White", 1, 1, (_, _) => Colour.White);

    public static Texture Grey { get; } = Texture.Computed("Grey", 1, 1, (_, _) => new(0.5f, 0.5f, 0.5f));

    /// <summary>Three unrelated noises that repeat: soft heaps in red, billows in green, wisps in blue.</summary>
    public static Texture CloudNoise { get; } =
        Texture.Computed(
            "Cloud noise",
            512,
            512,
            (u, v) =>
                new(
                    0.5f + 0.62f * Noise.Fractal(u * 5f, v * 5f, 6, seed: 3, period: 5),
                    Billows(u, v, 14) * 0.55f + Billows(u, v, 31) * 0.3f + Billows(u, v, 67) * 0.15f,
                    0.5f + 0.7f * Noise.Fractal(u * 4f, v * 4f, 5, seed: 29, period: 4)
                )
        );

    /// <summary>The slopes of many small waves that mostly run along u, in red and green.</summary>
    public static Texture Ripples { get; } = MakeRipples();

    /// <param name="isGround">Always seen at a slant.</param>
    public void Bind(Slot slot, Texture texture, bool hasHoles = false, bool isGround = false)
    {
        var quality = _scene.Quality;
        var needed = isGround ? AnisotropicFiltering.PerTexture : AnisotropicFiltering.ForcedOn;
        var copies =
            !hasHoles ? _solid
            : texture.HasFineLines && quality.KeepsFineLinesWhole ? _wholeLines
            : _holed;
        copies[texture]
            .Bind(slot, new(quality.TextureLimit, !quality.IsSoftware, quality.Anisotropic >= needed));
    }

    /// <summary>Binds a texture that covers the land once.</summary>
    public void BindMap(Slot slot, Texture texture) => _maps[texture].Bind(slot);

    public void BindNoise() => _solid[CloudNoise].Bind(Slot.Noise);

    private static MipLevel PictureOf(Texture texture) => new(texture.Width, texture.Height, texture.Pixels);

    /// <summary>Round humps with creases between them, about a half on average.</summary>
    private static float Billows(float u, float v, int across) =>
        0.05f + 1.9f * MathF.Abs(Noise.Signed(u * across, v * across, seed: 11, period: across));

    private static Texture MakeRipples()
    {
        var random = new RandomSource(7);
        var waves = new (Vector2 Crests, float Phase)[56];
        for (int i = 0; i < waves.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(random.Range(-1f, 1f) * random.Range(0.4f, 1.7f));
            // Whole numbers of crests each way, so that the texture repeats.
            waves[i] = (
                Vector2.Round(new Vector2(cos, sin) * 3f * MathF.Pow(8f, random.Value())),
                random.Value()
            );
        }
        return Texture.Computed(
            "Ripples",
            256,
            256,
            (u, v) =>
            {
                var slope = Vector2.Zero;
                foreach (var (crests, phase) in waves)
                    slope +=
                        crests.Normalized() * MathF.Cos(MathF.Tau * (crests.X * u + crests.Y * v + phase));
                return new(0.5f + slope.X * 0.04f, 0.5f + slope.Y * 0.04f, 1f);
            }
        );
    }
}
