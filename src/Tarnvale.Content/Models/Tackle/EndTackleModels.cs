using static Tarnvale.Content.Models.Finishes;

namespace Tarnvale.Content.Models;

/// <summary>What hangs on the end of a line. Each is true to size, with the line tied on at or near its origin.</summary>
public static class EndTackleModels
{
    /// <summary>A three-ounce pear lead on its clip, hanging along -y.</summary>
    public static readonly Model Lead = Workbench.Make("Lead", [Speckled, Matt, Metal], AddLead);

    /// <summary>A flat feeder packed with groundbait, hanging along -y.</summary>
    public static readonly Model Feeder = Workbench.Make("Feeder", [Speckled, Matt], AddFeeder);

    /// <summary>A clear controller for fishing on the surface, standing along y.</summary>
    public static readonly Model Controller = Workbench.Make(
        "Controller",
        [Gloss],
        bench =>
        {
            bench[new(Gloss, 0xE8592A)]
                .Upright(12, (0f, 0.03f), (0.008f, 0.027f), (0.012f, 0.018f), (0.013f, 0.008f));
            bench[new(Gloss, 0x7E8C6A)]
                .Upright(
                    12,
                    (0.013f, 0.008f),
                    (0.012f, -0.015f),
                    (0.007f, -0.04f),
                    (0.003f, -0.055f),
                    (0f, -0.056f)
                );
        }
    );

    /// <summary>A bait rocket with its nose towards +z; the line is tied on 0.23 m behind its origin.</summary>
    public static readonly Model Spod = Workbench.Make("Spod", [Gloss, Matt], AddSpod);

    /// <summary>A finned marker float standing along y, with the waterline at its origin.</summary>
    public static readonly Model MarkerFloat = Workbench.Make(
        "Marker Float",
        [Gloss, HighVisibility],
        AddMarkerFloat
    );

    /// <summary>A waggler without its coloured tip, standing along y with the waterline at its origin.</summary>
    public static readonly Model Waggler = Workbench.Make(
        "Waggler",
        [Gloss, Metal],
        bench =>
        {
            bench[new(Gloss, 0xEDEBE0)].Upright(10, (0.0042f, 0.014f), (0.0042f, 0f));
            bench[Lacquer].Upright(10, (0.0044f, 0.018f), (0.0044f, 0.014f));
            bench[new(Gloss, 0x6B4A26)]
                .Upright(
                    10,
                    (0.0042f, 0f),
                    (0.0042f, -0.09f),
                    (0.008f, -0.105f),
                    (0.0105f, -0.125f),
                    (0.008f, -0.148f),
                    (0.003f, -0.16f)
                );
            bench[Brass]
                .Upright(8, (0.004f, -0.158f), (0.004f, -0.172f), (0f, -0.175f))
                .Hoop(new(0f, -0.177f, 0f), 0.0025f, 0.0006f, steps: 8);
        }
    );

    /// <summary>A glowing stick that is pushed onto a float's tip, standing on its origin.</summary>
    public static readonly Model NightLight = new(
        Mesh.Built("Night Light", mesh => mesh.Upright(8, (0f, 0.026f), (0.003f, 0.023f), (0.003f, 0f))),
        new Material { Colour = Colour.Hex(0x9CF880), Emission = Colour.Hex(0x7CE860) * 1.3f }
    );

    private static readonly Mesh WagglerTipMesh = Mesh.Built(
        "Waggler Tip",
        mesh =>
            mesh.Upright(
                10,
                (0f, 0.075f),
                (0.004f, 0.072f),
                (0.0055f, 0.064f),
                (0.0055f, 0.03f),
                (0.0042f, 0.018f)
            )
    );

    /// <summary>The tip of a <see cref="Waggler"/>, in a material of the angler's choice.</summary>
    public static Model WagglerTip(Material paint) => new(WagglerTipMesh, paint);

    /// <summary>Float paint, which glows a little so as to stand out against dull water.</summary>
    public static Material FloatPaint(uint rgb) =>
        Gloss with
        {
            Colour = Colour.Hex(rgb),
            Emission = Colour.Hex(rgb) * 0.55f,
        };

    private static Material HighVisibility => FloatPaint(0xFF5A1E) with { DoubleSided = true };

    internal static void AddLead(Workbench bench)
    {
        bench[new(Matt, 0x4F5A36)]
            .Upright(8, (0.0012f, 0.035f), (0.0036f, 0.008f), (0.004f, -0.008f), (0f, -0.01f));
        bench[Gunmetal].Hoop(new(0f, -0.012f, 0f), 0.0035f, 0.0008f, steps: 10);
        bench[new(Speckled, 0x6B6244)]
            .Upright(
                14,
                (0f, -0.014f),
                (0.004f, -0.016f),
                (0.008f, -0.028f),
                (0.0128f, -0.044f),
                (0.0145f, -0.055f),
                (0.013f, -0.064f),
                (0.008f, -0.071f),
                (0f, -0.074f)
            );
    }

    internal static void AddFeeder(Workbench bench)
    {
        var frame = new Paint(Matt, 0x3D4630);
        bench[frame]
            .Upright(8, (0.0012f, 0.025f), (0.0035f, 0f), (0.003f, -0.075f), (0f, -0.076f))
            .Lump(new(0f, -0.038f, 0.004f), new(0.019f, 0.032f, 0.004f), 0.7f, sides: 14);
        bench[new(Speckled, 0xB08A52)]
            .Ellipsoid(new(0f, -0.038f, -0.001f), new(0.017f, 0.029f, 0.015f), sides: 14);
        for (int rib = -1; rib <= 1; rib++)
            bench[frame]
                .Torus(
                    new(0f, -0.038f + rib * 0.014f, -0.001f),
                    0.0162f - 0.002f * Math.Abs(rib),
                    0.0013f,
                    steps: 14
                );
    }

    private static void AddSpod(Workbench bench)
    {
        bench[new(Gloss, 0xF0642A)]
            .Turned(16, (0f, 0.1f), (0.009f, 0.096f), (0.019f, 0.08f), (0.0255f, 0.058f), (0.027f, 0.04f));
        bench[new(Gloss, 0xE6E4DC)]
            .Turned(
                16,
                (0.027f, 0.04f),
                (0.027f, -0.085f),
                (0.024f, -0.085f),
                (0.024f, -0.05f),
                (0f, -0.05f)
            );
        bench.RoundZ(
            4,
            () =>
            {
                for (float z = -0.025f; z < 0.03f; z += 0.022f)
                    bench[Rubber].Ellipsoid(new(0.0185f, 0.0185f, z), new(0.003f, 0.003f, 0.006f), sides: 6);
                bench.At(
                    new(0f, 0.033f, -0.075f),
                    new(18f, 0f, 0f),
                    () => bench[Plastic].Lump(Vector3.Zero, new(0.0012f, 0.013f, 0.032f), 0.45f, sides: 10)
                );
            }
        );
        bench.BothSides(() => bench[Plastic].Wire(0.0008f, new(0.026f, 0f, -0.085f), new(0f, 0f, -0.23f)));
    }

    private static void AddMarkerFloat(Workbench bench)
    {
        var orange = new Paint(HighVisibility, Colour.White);
        bench[new(Gloss, 0x2E3828)]
            .Upright(
                12,
                (0.017f, 0f),
                (0.019f, -0.03f),
                (0.014f, -0.075f),
                (0.004f, -0.105f),
                (0.003f, -0.15f),
                (0f, -0.152f)
            );
        bench[orange]
            .Upright(12, (0f, 0.14f), (0.004f, 0.138f), (0.005f, 0.045f), (0.012f, 0.02f), (0.017f, 0f));
        for (int vane = 0; vane < 4; vane++)
            bench.At(
                default,
                new(0f, vane * 90f + 20f, 0f),
                () =>
                    bench[orange]
                        .Quad(
                            new(0f, 0.135f, 0f),
                            new(0.026f, 0.15f, 0f),
                            new(0.026f, 0.1f, 0f),
                            new(0f, 0.055f, 0f)
                        )
            );
    }
}
