namespace Tarnvale.Platform.Graphics;

public enum ShadowQuality
{
    Disabled,
    HardOnly,
    HardAndSoft,
}

public enum AnisotropicFiltering
{
    Disabled,

    /// <summary>Only the ground and the water, which are always seen at a slant.</summary>
    PerTexture,

    ForcedOn,
}

/// <summary>How much work goes into a picture. Choosing a <see cref="Level"/> sets all the rest.</summary>
public sealed class QualitySettings
{
    public const int DefaultLevel = 2;

    // csharpier-ignore
    private static readonly Preset[] s_presets =
    [
        //            samples  shadows, cascades, distance, map        detail  cover  scene  mirror  probes
        new("Low",    0, ShadowQuality.HardOnly,    0,  40f, 1024, 1.0f, 0.35f, 0.5f, 0.34f, false),
        new("Medium", 0, ShadowQuality.HardAndSoft, 2, 140f, 1024, 1.4f, 0.60f, 1.0f, 0.34f, false),
        new("High",   2, ShadowQuality.HardAndSoft, 2, 260f, 2048, 1.8f, 0.85f, 1.0f, 0.42f, true),
        new("Ultra",  4, ShadowQuality.HardAndSoft, 4, 320f, 2048, 2.0f, 1.00f, 1.0f, 0.50f, true),
    ];

    public QualitySettings() => Level = DefaultLevel;

    /// <summary>The names of the levels, lowest first.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. s_presets.Select(preset => preset.Name)];

    /// <summary>An index into <see cref="Names"/>; one outside it is taken as the nearest.</summary>
    public int Level
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, s_presets.Length - 1);
            (
                _,
                AntiAliasing,
                Shadows,
                ShadowCascades,
                ShadowDistance,
                ShadowMapSize,
                LodBias,
                GroundCoverDensity,
                SceneScale,
                MirrorScale,
                RealtimeReflections
            ) = s_presets[field];
            TextureLimit = 0;
            Anisotropic =
                IsSoftware || field == 0 ? AnisotropicFiltering.Disabled : AnisotropicFiltering.PerTexture;
            if (IsSoftware)
                AntiAliasing = 0;
        }
    }

    /// <summary>
    /// The processor draws, and multisampling or anisotropic filtering would each treble its work. The levels then
    /// leave both off, though the player may still switch them on.
    /// </summary>
    public bool IsSoftware { get; private set; }

    /// <summary>Samples in a pixel: 0, 2, 4 or 8.</summary>
    public int AntiAliasing { get; set; }

    /// <summary>How many times the sides of every texture are halved: 0 to 3.</summary>
    public int TextureLimit { get; set; }

    public AnisotropicFiltering Anisotropic { get; set; }
    public ShadowQuality Shadows { get; set; }

    /// <summary>0 for one shadow map, or 2 or 4 for that many, finer towards the camera.</summary>
    public int ShadowCascades { get; set; }

    /// <summary>Metres from the camera within which shadows fall.</summary>
    public float ShadowDistance { get; set; }

    /// <summary>1 or more. Higher keeps detailed models further out: at 2 their distances hold as given.</summary>
    public float LodBias { get; set; }

    /// <summary>Shiny things mirror what a <see cref="ReflectionProbe"/> sees, not just the sky.</summary>
    public bool RealtimeReflections { get; set; }

    /// <summary>Texels along the side of each shadow map.</summary>
    public int ShadowMapSize { get; private set; }

    /// <summary>The share of grass and other ground cover that is drawn.</summary>
    public float GroundCoverDensity { get; private set; }

    /// <summary>The size at which the scene is drawn, as a share of the screen's. The interface is always sharp.</summary>
    public float SceneScale { get; private set; }

    /// <summary>
    /// Leaves, reeds and other cut-out models are drawn first in depth alone, so that only the nearest is lit.
    /// Where they lie deep that saves more filling than it costs to send their triangles twice; at the lowest
    /// level, with less than half the pixels, it does not, and in software the triangles are the drawing thread's.
    /// The far trees, which stand many deep and are only two triangles each, are cut first at every level.
    /// </summary>
    public bool CutsOutInDepthFirst => Level > 0;

    /// <summary>
    /// Twigs, blades and stems, in textures with <see cref="Texture.HasFineLines"/>, stay whole as they are drawn
    /// smaller, a texel wide. Where the scene is drawn under the screen's size a texel of their smaller copies is
    /// seen twice as large, and the specks that they would break into stand out; at full size the copies that keep
    /// the share of what is solid look finer, and their breaks hardly show.
    /// </summary>
    public bool KeepsFineLinesWhole => SceneScale < 1f;

    /// <summary>The size of the water's mirror picture, as a share of the screen's.</summary>
    public float MirrorScale { get; private set; }

    /// <summary>Chooses the level, and the settings within it, that suit a device.</summary>
    public void Suit(GraphicsDevice device)
    {
        IsSoftware = device.IsSoftware;
        Level =
            IsSoftware ? 0
            : device.IsIntegrated ? 1
            : DefaultLevel;
    }

    /// <summary>What a level would set on this device.</summary>
    public QualitySettings At(int level) => new() { IsSoftware = IsSoftware, Level = level };

    private sealed record Preset(
        string Name,
        int AntiAliasing,
        ShadowQuality Shadows,
        int ShadowCascades,
        float ShadowDistance,
        int ShadowMapSize,
        float LodBias,
        float GroundCoverDensity,
        float SceneScale,
        float MirrorScale,
        bool RealtimeReflections
    );
}
