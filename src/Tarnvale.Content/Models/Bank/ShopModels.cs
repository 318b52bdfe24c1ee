/*
 * Builds the shop and its fittings as separate models that share one set of dimensions and one
 * origin, except for the lamp, which has its own. The public places mark where the name, notice,
 * lamp and keeper belong, and they derive from the same constants as the walls, so moving the
 * hatch moves them too. AddCabin raises the walls board by board around the hatch, AddRoof lays
 * two equal slopes over them, and AddShutters fills the opening. AddStock sets goods on the
 * shelves that AddCabin puts up, both reading ShelfHeights.
 */
namespace Tarnvale.Content.Models;

/// <summary>The tackle shop: a boarded cabin with a serving hatch. Its origin is on the ground and its front faces +z.</summary>
public static class ShopModels
{
    public const float FloorHeight = 0.2f;
    public const float CounterHeight = 1.15f;

    /// <summary>Width, height to the eaves, and depth.</summary>
    public static readonly Vector3 Size = new(5f, 2.75f, 3.4f);

    /// <summary>The middle of the name board's face.</summary>
    public static readonly Vector3 BannerPlace = new(0f, 2.93f, Size.Z / 2f + 0.1f);

    /// <summary>The middle of the face of the notice on the shutters.</summary>
    public static readonly Vector3 NoticePlace = new(HatchCentre, 1.75f, Size.Z / 2f + 0.06f);

    public static readonly Vector3 LampPlace = new(HatchCentre + 0.6f, 2.3f, 1.35f);
    /// <summary>
    /// Stands on the floor, 0.65 m behind the front wall and within the hatch, which spans x = -2
    /// to 0.7.
    /// </summary>
    public static readonly Vector3 KeeperPlace = new(HatchCentre - 0.3f, FloorHeight, 1.05f);

    private const float HatchCentre = -0.65f;
    private const float HatchWidth = 2.7f;
    private const float HatchTop = 2.35f;
    /// <summary>
    /// Metres of rise for each metre across. Gables, barge boards and roof all depend on it, and
    /// RoofPitch turns it into about 26.6 degrees.
    /// </summary>
    private const float RoofSlope = 0.5f;
    private const float BoardPitch = 0.2f;

    private static readonly Colour Stain = new(1.5f, 1.42f, 1.28f);
    private static readonly Colour Paintwork = new(0.68f, 0.96f, 0.88f);

    public static Material RoofShingles { get; } = Timber.Material with { Colour = Colour.Hex(0x9A9C9C) };
    public static Model Cabin { get; } = new(Mesh.Built("Cabin", AddCabin), Timber.Material);
    public static Model Roof { get; } = new(Mesh.Built("Cabin roof", AddRoof), RoofShingles);

    /// <summary>White, to be tinted.</summary>
    public static Model Banner { get; } =
        new(
            Mesh.Built(
                "Name board",
                mesh => mesh.Box(BannerPlace - new Vector3(0f, 0f, 0.025f), new(2.9f, 0.56f, 0.04f), 0.015f)
            ),
            new()
        );

    public static Model Shutters { get; } = new(Mesh.Built("Shutters", AddShutters), Timber.Material);

    public static Model Notice { get; } =
        new(
            Mesh.Built(
                "Notice",
                mesh => mesh.Box(NoticePlace - new Vector3(0f, 0f, 0.008f), new(1.1f, 0.5f, 0.012f), 0.005f)
            ),
            new() { Colour = Colour.Hex(0xE6E0CC) }
        );

    /// <summary>Tubs, bottles and bags of bait on the shelves.</summary>
    public static Model Stock { get; } = new(Mesh.Built("Stock", AddStock), new() { Roughness = 0.5f });

    /// <summary>
    /// The origin is in the shade, with the cord running 0.9 m up from it, so LampPlace gives the
    /// height of the light and not of the ceiling. The shade is open below and needs both its faces
    /// drawn.
    /// </summary>
    public static Model Lamp { get; } =
        new(
            new ModelPart(
                Mesh.Built(
                    "Lamp shade",
                    mesh =>
                        mesh.Cylinder(default, Vectors.Up * 0.9f, 0.006f)
                            .Lathe(12, new(0.02f, 0.06f), new(0.06f, 0.02f), new(0.17f, -0.06f))
                ),
                new()
                {
                    Colour = Colour.Hex(0x2F4A3C),
                    DoubleSided = true,
                    Roughness = 0.4f,
                }
            ),
            new ModelPart(
                Mesh.Built("Bulb", mesh => mesh.Ellipsoid(new(0f, -0.06f, 0f), new(0.045f), 8)),
                new() { Emission = new(2.2f, 1.8f, 1.2f) }
            )
        );

    private static float RoofPitch => MathF.Atan(RoofSlope) * Scalar.RadiansToDegrees;

    private static float[] ShelfHeights => [1.25f, 1.7f, 2.15f];

    private static void AddCabin(MeshBuilder mesh)
    {
        var (right, front) = (Size.X / 2f, Size.Z / 2f);
        var (hatchLeft, hatchRight) = (HatchCentre - HatchWidth / 2f, HatchCentre + HatchWidth / 2f);
        // One metre deep with its top at FloorHeight, so it goes 0.8 m into the ground.
        mesh.Painted(Colour.Hex(0x8A8478)).Plank(new(0f, FloorHeight - 0.5f, 0f), Size with { Y = 1f });
        mesh.Painted(Stain);
        // Boards run from the floor to the ridge, at 2.75 + 2.5 × 0.5 = 4 m. At y = 3.3 the gable
        // reaches 2.5 - 0.55 / 0.5 = 1.4 m to each side, which makes a 2.8 m board.
        for (float y = FloorHeight + BoardPitch / 2f; y < Size.Y + right * RoofSlope; y += BoardPitch)
        {
            // Above the eaves the boards shorten into the gables.
            float reach = right - MathF.Max(y - Size.Y, 0f) / RoofSlope;
            Board(new(0f, y, -front), 180f, reach * 2f);
            // Between counter and hatch top the front row is split in two: 0.5 m from the left
            // corner to the hatch and 1.8 m from the hatch to the right corner.
            if (y is > CounterHeight and < HatchTop)
            {
                Board(new((hatchLeft - right) / 2f, y, front), 0f, hatchLeft + right);
                Board(new((hatchRight + right) / 2f, y, front), 0f, right - hatchRight);
            }
            else
            {
                Board(new(0f, y, front), 0f, reach * 2f);
            }
            // The side walls stop at the eaves, so the height test ends this loop before its first
            // pass for the gable rows.
            for (float side = -1f; side <= 1f && y < Size.Y; side += 2f)
                Board(new(side * right, y, 0f), side * 90f, Size.Z);
        }

        mesh.Painted(Colour.White)
            .Plank(new(HatchCentre, CounterHeight, front), new(HatchWidth + 0.3f, 0.06f, 0.6f));
        // Barge boards cover the stepped ends of the gables' boards.
        for (int i = 0; i < 4; i++)
        {
            var middle = new Vector3(
                (i % 2 - 0.5f) * right,
                Size.Y + right / 2f * RoofSlope - 0.02f,
                i < 2 ? front + 0.035f : -front - 0.035f
            );
            // The remainder of i picks the left or right slope, and i < 2 the front. Thickness
            // grows by 2 mm a board, so the two that cross at the ridge don't have faces in the
            // same plane.
            mesh.At(
                Pose.At(middle, new(0f, 0f, (1 - i % 2 * 2) * RoofPitch)),
                barge => barge.Plank(default, new(right * 1.14f, 0.24f, 0.03f + 0.002f * i))
            );
        }
        // Lowered by half its thickness, so that the shelf's top lies exactly at the height where
        // AddStock stands its goods.
        foreach (float y in ShelfHeights)
            mesh.Plank(new(0f, y - 0.02f, 0.25f - front), new(Size.X - 0.2f, 0.04f, 0.4f));
        mesh.Plank(new(1.6f, 0.02f, front + 0.3f), new(1.2f, 0.3f, 0.55f));

        mesh.Painted(Paintwork)
            .Plank(new(HatchCentre, HatchTop + 0.05f, front + 0.02f), new(HatchWidth + 0.24f, 0.14f, 0.09f));
        foreach (float x in (ReadOnlySpan<float>)[hatchLeft - 0.04f, hatchRight + 0.04f])
            mesh.Plank(
                new(x, (CounterHeight + HatchTop) / 2f, front + 0.02f),
                new(0.12f, HatchTop - CounterHeight, 0.08f)
            );
        // The remainder picks right or left, and corner < 2 picks front or back, which covers the
        // four corners.
        for (int corner = 0; corner < 4; corner++)
            mesh.Plank(
                new(corner % 2 == 0 ? right : -right, Size.Y / 2f, corner < 2 ? front : -front),
                new(0.14f, Size.Y, 0.14f)
            );
        // Five boards with 1 cm gaps make the door, centred on x = 1.6 like the step placed in
        // front of it above.
        for (int board = 0; board < 5; board++)
            mesh.Plank(
                new(1.26f + board * 0.17f, FloorHeight + 1.02f, front + 0.04f),
                new(0.16f, 2.04f, 0.04f)
            );
        mesh.Painted(Colour.Hex(0x303030)).Ellipsoid(new(1.3f, 1.2f, front + 0.09f), new(0.035f), 6);

        // Each board's foot stands proud of the one below, to shed the rain.
        void Board(Vector3 centre, float heading, float length) =>
            mesh.At(
                Pose.At(centre, new(-11f, heading, 0f)),
                wall =>
                    wall.Painted(
                            Stain
                                * (
                                    0.86f
                                    + 0.14f * Noise.Cell((int)(centre.Y * 50f), (int)(centre.X + heading))
                                )
                        )
                        .Plank(default, new(length, BoardPitch + 0.03f, 0.022f))
            );
    }

    private static void AddRoof(MeshBuilder mesh)
    {
        const int Rows = 9;
        const int Columns = 12;
        // The ridge is 0.2 m forward of the cabin's middle, so the roof's boarding overhangs the
        // front by 0.75 m and the back by 0.35 m.
        var ridge = new Vector3(0f, Size.Y + Size.X / 2f * RoofSlope + 0.12f, 0.2f);
        // A heading of 90 degrees either way turns the slope's z axis down towards a side wall and
        // its x axis along the ridge, so one method serves both halves.
        foreach (float heading in (ReadOnlySpan<float>)[-90f, 90f])
            mesh.At(Pose.At(ridge, new(RoofPitch, heading, 0f)), AddSlope);

        static void AddSlope(MeshBuilder slope)
        {
            slope
                .Plank(new(0f, -0.05f, 1.6f), new(4.5f, 0.06f, 3.2f))
                .Plank(new(0f, 0.05f, 0.08f), new(4.66f, 0.03f, 0.2f));
            foreach (float x in (ReadOnlySpan<float>)[-2.28f, 2.28f])
                slope.Plank(new(x, -0.07f, 1.6f), new(0.04f, 0.18f, 3.24f));
            for (int i = 0; i < Rows * Columns; i++)
            {
                var (row, column) = Math.DivRem(i, Columns);
                // Odd rows shift by about 9 cm to break the joints. Rows 0.355 apart with shingles
                // 0.42 long overlap by 6.5 cm, and the tilt of -4 degrees lifts each lower edge
                // over the next row.
                var centre = new Vector3(
                    (column - 5.62f + row % 2 * 0.25f) * 0.375f,
                    0.01f,
                    0.22f + row * 0.355f
                );
                slope.At(
                    Pose.At(centre, new(-4f, 0f, 0f)),
                    shingle =>
                        shingle
                            .Painted(Colour.White * (0.75f + 0.25f * Noise.Cell(row, column)))
                            .Plank(default, new(0.36f, 0.02f, 0.42f))
                );
            }
        }
    }

    private static void AddShutters(MeshBuilder mesh)
    {
        const int Boards = 15;
        const float Width = HatchWidth / Boards;
        mesh.Painted(Paintwork);
        for (int i = 0; i < Boards; i++)
        {
            var centre = new Vector3(
                HatchCentre + (i - Boards / 2) * Width,
                (CounterHeight + HatchTop) / 2f,
                Size.Z / 2f + 0.025f
            );
            mesh.Plank(centre, new(Width - 0.006f, HatchTop - CounterHeight, 0.03f));
        }
    }

    private static void AddStock(MeshBuilder mesh)
    {
        uint[] labels = [0xC8A038, 0xA8483A, 0x48785A, 0xDAD4C0, 0x44628A, 0xC2763A];
        // A fixed seed gives the same shelves at every build.
        var random = new RandomSource(8);
        foreach (float y in ShelfHeights)
        {
            // The goods come in groups of three alike. The inner loop moves x past each item, and
            // this step only adds a gap between groups. A group may start just short of 1.7, so
            // its last bag is centred below 2.14 and stays on the shelf, which ends at 2.4.
            for (float x = -2.2f; x < 1.7f; x += 0.08f)
            {
                var (label, isBag) = (Colour.Hex(random.Pick(labels)), random.Chance(0.4f));
                // Drawn for bags too, although only the tubs use them. The tallest tub with its
                // lid is 0.325 m, which fits beneath the next shelf.
                var (radius, height) = (random.Range(0.05f, 0.09f), random.Range(0.14f, 0.3f));
                for (int copy = 0; copy < 3; copy++, x += isBag ? 0.22f : radius * 2.2f)
                {
                    var foot = new Vector3(x, y, 0.3f - Size.Z / 2f);
                    if (isBag)
                    {
                        mesh.Painted(label).Box(foot + Vectors.Up * 0.15f, new(0.2f, 0.3f, 0.1f), 0.035f);
                        mesh.Painted(Colour.Hex(0xE8E2D0))
                            .Box(foot + new Vector3(0f, 0.17f, 0.05f), new(0.12f, 0.09f, 0.006f));
                        // Skips the tub but still runs the loop's own step, so x moves on by the
                        // width of a bag.
                        continue;
                    }
                    var top = foot + Vectors.Up * height;
                    mesh.Painted(label).Cylinder(foot, top, radius, sides: 8);
                    mesh.Painted(Colour.Hex(0x2A2C2A))
                        .Cylinder(top, top + Vectors.Up * 0.025f, radius * 1.04f, sides: 8);
                }
            }
        }
    }
}
