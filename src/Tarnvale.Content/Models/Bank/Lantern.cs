/*
 * Models a lantern in two parts, opaque tin and transparent glass, with the flame as a separate
 * model. The glass is centred on Wick, whereas Flame is centred on its own origin and fits inside
 * the glass once moved to Wick.
 */
namespace Tarnvale.Content.Models;

/// <summary>A storm lantern, which stands on its origin.</summary>
public static class Lantern
{
    public static readonly Vector3 Wick = new(0f, 0.13f, 0f);

    public static Model Model { get; } =
        new(
            new ModelPart(
                Mesh.Built("Lantern", AddTin),
                new() { Colour = Colour.Hex(0x35503F), Roughness = 0.4f }
            ),
            new ModelPart(
                Mesh.Built(
                    "Lantern glass",
                    mesh => mesh.Ellipsoid(Wick, new(0.047f, 0.07f, 0.047f), sides: 9)
                ),
                new()
                {
                    Colour = Colour.Hex(0xD8E0DC, 0.3f),
                    Roughness = 0.1f,
                    Blending = Blending.Transparent,
                }
            )
        );

    public static Model Flame { get; } =
        new(
            Mesh.Built("Flame", mesh => mesh.Ellipsoid(default, new(0.024f, 0.042f, 0.024f), sides: 6)),
            new() { Emission = new(2.6f, 1.9f, 1f) }
        );

    /// <summary>
    /// The glass spans heights 0.06 to 0.2, so its ends sink into the base and the cap. In the
    /// handle, the power of 0.45 makes the sides rise steeply before the top rounds over. Abs
    /// matters at t = 1, where rounding can make the sine slightly negative and Pow would return
    /// NaN.
    /// </summary>
    private static void AddTin(MeshBuilder mesh) =>
        mesh.Lathe(10, new(0.03f, 0.07f), new(0.062f, 0.045f), new(0.066f, 0f))
            .Lathe(10, new(0f, 0.25f), new(0.04f, 0.235f), new(0.024f, 0.225f), new(0.04f, 0.185f))
            .Tube(
                4,
                10,
                t =>
                    new(
                        0.072f * MathF.Cos(MathF.PI * t),
                        0.02f + 0.29f * MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * t)), 0.45f),
                        0f
                    ),
                _ => 0.006f
            );
}
