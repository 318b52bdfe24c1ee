/*
 * Grows hair as textured ribbons over a measured skull, and makes beards as bristly layers on the
 * male head. For a hairstyle, Style.Pieces picks the free or the hatted piece, whose mesh comes
 * from Grow: it spreads roots over the skull, Trace follows each lock from its root, and AddLock
 * turns the path into a ribbon. OnSkull keeps points on the head by reading a table of radii that
 * is measured once, on first use. The static fields are initialised in the order written, so Crop
 * and Ponytail must stay above Styles, and Styles above Hair.
 */
using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>Hair as locks combed over the skull, and beards. Places are centimetres from the head's centre.</summary>
internal static class Hairstyles
{
    public const string Slot = "Hair";

    /// <summary>
    /// Cells, not samples: the table has 25 by 25 radii, 7.5 degrees apart, from the crown to
    /// straight down and from the front round to the back of one side.
    /// </summary>
    private const int Meridians = 24,
        Parallels = 24;

    private static readonly Vector3 Skull = new(0f, 2.6f, -0.6f);
    private static readonly Vector3 Tie = new(0f, -0.5f, -10.2f);

    /// <summary>Its height by degrees round from the brow.</summary>
    private static readonly Curve Hairline = Curve.Smooth(
        (0f, 6.3f),
        (30f, 6.4f),
        (46f, 5.2f),
        (60f, 2.4f),
        (71f, -1.4f),
        (79f, -1.6f),
        (86f, 1.4f),
        (104f, 1.2f),
        (120f, -3.4f),
        (145f, -6f),
        (180f, -6.8f)
    );

    /// <summary>
    /// Put off until a lock is first placed, since it traces the sculpted head 625 times.
    /// </summary>
    private static readonly Lazy<float[]> SkullRadii = new(MeasureSkull);

    private static readonly Material Strands = new()
    {
        Texture = Texture.Computed("Strands", 64, 128, StrandsAt),
        Blending = Blending.Cutout,

        Roughness = 0.68f,
        IsDetail = true,
    };

    /// <summary>
    /// Combed away from a point high at the back of the head, like a crown, with a slight pull
    /// downwards.
    /// </summary>
    private static readonly Style Crop = new(
        "Short Crop",
        (p, _) => p - new Vector3(0f, 9f, -6f) + Vectors.Down * 2f
    )
    {
        Length = 4.2f,
        Volume = 0.8f,
        Mess = 0.4f,
        Count = 620,
    };
    /// <summary>
    /// All hair heads for the tie, but in front of the head's centre an upward pull, stronger
    /// further forward, takes it over the top first.
    /// </summary>
    private static readonly Style Ponytail = new(
        "Ponytail",
        (p, _) => Tie - p + Vectors.Up * MathF.Max(p.Z, 0f)
    )
    {
        Length = 16f,
        Volume = 0.9f,
        Mess = 0.05f,
        Extra = AddTail,
    };

    /// <summary>
    /// The side parting goes by the root and not by the moving point, so a lock that crosses x = -3
    /// keeps its direction.
    /// </summary>
    private static readonly Style[] Styles =
    [
        Crop,
        new(
            "Side Parting",
            (p, root) => new Vector3(root.X > -3f ? 1f : -1f, -0.5f, -0.35f - MathF.Max(-p.Z, 0f) * 0.1f)
        )
        {
            Length = 7.5f,
            Volume = 1.4f,
            Mess = 0.12f,
            Count = 460,
        },
        new("Tousled", (p, _) => p - new Vector3(1.5f, 11f, -3f))
        {
            Length = 7f,
            Volume = 1.9f,
            Mess = 0.55f,
            Overhang = 1.6f,
            Count = 520,
        },
        new("Bob", Parted(1.8f))
        {
            Length = 26f,
            Volume = 1.3f,
            Hem = -9.5f,
            ForFemale = true,
        },
        new("Long", Parted(0f))
        {
            Length = 36f,
            Volume = 1.1f,
            Hem = -13.5f,
        },
        Ponytail,
    ];

    public static WardrobeSlot Hair { get; } =
        new(
            Slot,
            [
                new(Slot, "Buzz Cut", wearer => [HumanHead.Of(wearer).Scalp]) { ForFemale = false },
                .. Styles.Select(style => new WardrobeRecipe(Slot, style.Name, style.Pieces)
                {
                    ForFemale = style.ForFemale,
                }),
            ],
            // A hat takes the place of a hairstyle, but its wearer is not bald.
            WhenEmpty: wearer =>
                IsHatted(wearer) ? (wearer.Race.IsFemale ? Ponytail : Crop).Pieces(wearer) : []
        );

    /// <summary>
    /// The goatee is the full beard cut down to the chin: whole up to x = 2.7, gone by 3.5, and
    /// fading out behind z = 6.
    /// </summary>
    public static WardrobeSlot Beards { get; } =
        new(
            "Beard",
            [
                Beard("Stubble", p => FullBeard(p) * 0.42f, 0f, shells: 1),
                Beard("Short Beard", FullBeard, 0.35f, shells: 3),
                Beard("Full Beard", FullBeard, 1.1f, shells: 5),
                Beard(
                    "Goatee",
                    p => FullBeard(p) * SmoothStep(3.5f, 2.7f, p.X) * SmoothStep(4f, 6f, p.Z),
                    0.45f,
                    shells: 3
                ),
                Beard("Moustache", Moustache, 0.9f, shells: 4),
            ]
        );

    /// <summary>1 where hair grows on the head.</summary>
    public static float ScalpCover(Vector3 point) => SmoothStep(-0.5f, 0.7f, AboveHairline(point));

    /// <summary>
    /// In centimetres of height, negative below the hairline. Taking the magnitude of the heading
    /// makes both sides alike: at the brow the line is at 6.3, so a point at y = 8 gives 1.7.
    /// </summary>
    private static float AboveHairline(Vector3 point) =>
        point.Y - Hairline.Evaluate(MathF.Abs(point.Heading()));

    private static bool IsHatted(AvatarDefinition wearer) => wearer.RecipeIn(Headwear.HatSlot) is not null;

    /// <summary>
    /// The sideways pull fades out towards the back of the head. At the front the downward pull
    /// shrinks from 0.55 to 0.1, so hair there sweeps aside rather than dropping over the face.
    /// </summary>
    private static Func<Vector3, Vector3, Vector3> Parted(float parting) =>
        (p, root) =>
            new Vector3(
                (root.X > parting ? 1f : -1f) * SmoothStep(-9f, 3f, p.Z),
                -0.55f + 0.45f * SmoothStep(3f, 7f, p.Z),
                -0.3f
            );

    /// <summary>
    /// The piece is built once, on the male head, and shared by its wearers. Bristles lengthen
    /// below the jaw from 0.35 to 1.25 times the given length, so 1.1 runs from about 0.39 to 1.38.
    /// </summary>
    private static WardrobeRecipe Beard(string name, Func<Vector3, float> cover, float length, int shells)
    {
        var piece = HumanHead.Male.Bristly(
            name,
            cover,
            p => length * (0.35f + 0.9f * SmoothStep(-6.5f, -10.5f, p.Y)),
            shells
        );
        return new("Beard", name, _ => [piece]) { ForFemale = false };
    }

    /// <summary>
    /// The upper edge drops with the square of x, by 0.9 at x = 3, which droops the ends. Like
    /// FullBeard, this reads p.X with its sign, so it holds for the right half of the face.
    /// </summary>
    private static float Moustache(Vector3 p) =>
        SmoothStep(-4.4f, -5f, p.Y + p.X * p.X * 0.1f)
        * SmoothStep(-7f, -6.3f, p.Y)
        * SmoothStep(3.3f, 2.6f, p.X)
        * (p.Z > 5f ? OffLips(p) : 0f);

    /// <summary>
    /// Reading the lips at 0.97 of x widens them slightly, which keeps hair off their corners.
    /// </summary>
    private static float OffLips(Vector3 p) => 1f - HumanHead.Male.Sculpt.LipsAt(p.X * 0.97f, p.Y);

    private static float FullBeard(Vector3 p)
    {
        // The upper edge of the beard: -6.2 beside the mouth, up to -3 at the side of the face,
        // and 2.5 higher again towards the ears.
        float cheekLine = -6.2f + SmoothStep(2.5f, 7.2f, p.X) * 3.2f + SmoothStep(4f, 2f, p.Z) * 2.5f;
        float underLip = 1f - 0.6f * Near(p, new(1.4f, -8.1f, 8.6f), new(1.5f, 0.9f, 2f));
        float beard =
            SmoothStep(0.7f, -0.7f, p.Y - cheekLine)
            * SmoothStep(0f, 1.6f, p.Z + (p.Y + 5f) * 0.12f)
            * SmoothStep(-13.5f, -11.5f, p.Y);
        // The larger of the two is taken, not the sum, so cover doesn't build up where moustache
        // and beard overlap.
        return MathF.Max(beard * underLip * (p.Z > 5f ? OffLips(p) : 1f), Moustache(p));
    }

    /// <summary>A lock from its root (top) to its tip, ending in strands of different lengths.</summary>
    private static Colour StrandsAt(float u, float v)
    {
        // The noise changes fast across the lock and slowly along it, which draws it out into
        // strands.
        float strand = Noise.Signed(u * 15f, v * 0.7f) * 0.6f + Noise.Signed(u * 31f, v, 2) * 0.4f;
        float edge = MathF.Abs(2f * u - 1f);
        // The first factor cuts the tip, at about v = 0.88 in the middle and 0.38 at the sides;
        // the second trims the root. A higher strand value reaches further both ways and is also
        // brighter.
        float alpha =
            SmoothStep(0.06f, -0.06f, v - (0.88f + strand * 0.2f - edge * edge * 0.5f))
            * SmoothStep(-0.02f, 0.02f, v - edge * edge * 0.2f - 0.04f + strand * 0.1f);
        return (Colour.White * (0.8f + 0.34f * strand)).WithAlpha(alpha);
    }

    private static float[] MeasureSkull()
    {
        Solid head = HumanHead.Male.Sculpt.Distance;
        var radii = new float[(Meridians + 1) * (Parallels + 1)];
        for (int i = 0; i < radii.Length; i++)
        {
            // The whole-number division gives the row and the remainder the column: sample 60 is
            // row 2, column 10, so 15 degrees from the crown and 75 round from the front.
            var direction = Rotations
                .Euler(
                    i / (Meridians + 1) * 180f / Parallels - 90f,
                    i % (Meridians + 1) * 180f / Meridians,
                    0f
                )
                .Rotate(Vectors.Forward);
            // Traced inwards from 14 centimetres out, so the head's surface must lie within that
            // distance of Skull.
            radii[i] = Vector3.Distance(head.Trace(Skull + direction * 14f, Skull), Skull);
        }
        return radii;
    }

    /// <summary>The point of the skull that lies under or over another.</summary>
    private static Vector3 OnSkull(Vector3 point)
    {
        var direction = (point - Skull).Normalized();
        // The left side reads the right side's radii. Stopping just short of the last column, and
        // of the last row below, leaves a neighbour to blend with at 180 degrees.
        float column = MathF.Min(MathF.Abs(direction.Heading()) / 180f * Meridians, Meridians - 0.001f);
        float row = MathF.Min(Vectors.Angle(direction, Vectors.Up) / 180f * Parallels, Parallels - 0.001f);
        // At 20 degrees from the crown and 50 round, row and column are both about 2.67 and 6.67,
        // so the first sample is 2 × 25 + 6 = 56, blended with 57, 81 and 82.
        var (radii, first) = (SkullRadii.Value, (int)row * (Meridians + 1) + (int)column);
        return Skull + direction * float.Lerp(Across(first), Across(first + Meridians + 1), row % 1f);

        float Across(int i) => float.Lerp(radii[i], radii[i + 1], column % 1f);
    }

    /// <summary>
    /// Lays a ribbon with two vertices to each point of the path. The path needs at least two
    /// points, because its length less one is a divisor.
    /// </summary>
    private static void AddLock(
        MeshBuilder mesh,
        IReadOnlyList<Vector3> path,
        float width,
        Func<Vector3, Vector3> outwardAt
    )
    {
        int first = mesh.Vertices.Count;
        for (int i = 0; i < path.Count; i++)
        {
            var outward = outwardAt(path[i]);
            // The direction runs from the point before to the point after, and at either end from
            // the end point itself.
            var across = Vector3
                .Cross(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)], outward)
                .Normalized();
            float along = i / (path.Count - 1f);
            // The normals lean apart, so the flat ribbon is shaded as if rounded. Along it, v goes
            // from 0 at the root to 1 at the tip, as StrandsAt expects.
            mesh.Vertex(path[i] - across * width / 2f, outward - across * 0.3f, new(0.01f, along));
            mesh.Vertex(path[i] + across * width / 2f, outward + across * 0.3f, new(0.99f, along));
        }
        // Remembered so that only this lock's triangles are doubled. Reversing their list turns 0,
        // 1, 2 into 2, 1, 0, which faces them the other way on the same vertices.
        int firstIndex = mesh.Indices.Count;
        mesh.Grid(first, 1, path.Count - 1);
        // Hanging hair is seen from behind as well, and is lit there as it is in front.
        if (path[^1].Y < -4f)
            mesh.Indices.AddRange([.. mesh.Indices[firstIndex..].AsEnumerable().Reverse()]);
    }

    private static void AddTail(MeshBuilder mesh, RandomSource random)
    {
        for (int strand = 0; strand < 36; strand++)
        {
            // The spread is fixed for a strand, so it keeps its place in the tail's cross-section
            // from tie to tip.
            var (spread, length) = (random.InsideUnitCircle(), random.Range(0.75f, 1f));
            Vector3[] path = [.. Enumerable.Range(0, 8).Select(i => At(i / 7f * length, spread))];
            mesh.Painted(Colour.White * random.Range(0.78f, 1f));
            AddLock(mesh, path, 2.2f, _ => new Vector3(spread.X, 0.25f, spread.Y).Normalized());
        }

        // A few strands have escaped, and frame the face.
        for (int strand = 0; strand < 14; strand++)
        {
            var (side, length, back) = (
                strand % 2 * 2f - 1f,
                random.Range(0.5f, 0.95f),
                random.Range(0.4f, 2.6f)
            );
            mesh.Painted(Colour.White * random.Range(0.8f, 1f));
            AddLock(
                mesh,
                [.. Enumerable.Range(0, 8).Select(i => Wisp(i / 7f * length, side, back))],
                0.75f,
                point => (point with { Y = 0f, Z = point.Z + 3f }).Normalized()
            );
        }

        static Vector3 Wisp(float t, float side, float back)
        {
            float y = 4.6f - 13f * t;
            // Below y = -1 the skull is still read at -1, so the wisp hangs straight past the jaw
            // instead of following it inwards; its true height is put back afterwards.
            return (
                OnSkull(new(side * 7f, MathF.Max(y, -1f), 5.6f - back - 2f * MathF.Sqrt(t)))
                * (1.02f + 0.05f * MathF.Sin(t * 3f + back))
            ) with
            {
                Y = y,
            };
        }

        // The tail swings out behind and then back in. It is narrow at the tie, widest a little
        // past halfway and tapers to the tip.
        static Vector3 At(float t, Vector2 spread) =>
            Tie
            + new Vector3(0f, 1f - 19f * t * (0.35f + 0.65f * t), 1f - 5.2f * MathF.Sin(MathF.Sqrt(t) * 2.1f))
            + spread.AtHeight(0f) * (0.5f + 1.7f * MathF.Sin(t * 2.7f));
    }

    /// <param name="Comb">The way the hair lies at a point, given that and its root.</param>
    private sealed record Style(string Name, Func<Vector3, Vector3, Vector3> Comb)
    {
        /// <summary>
        /// Divided among the steps of a lock. It also sets the ribbon's width and how soon the hair
        /// reaches its full lift.
        /// </summary>
        public float Length { get; init; }

        /// <summary>How far it stands off the top of the head.</summary>
        public float Volume { get; init; }

        /// <summary>0 to 1: how far each lock strays.</summary>
        public float Mess { get; init; } = 0.05f;

        /// <summary>How far short hair may hang beyond the hairline.</summary>
        public float Overhang { get; init; } = 0.4f;

        /// <summary>The height down to which long hair falls.</summary>
        public float? Hem { get; init; }

        /// <summary>
        /// Half the number of roots tried over the whole ball at coarseness 1; those below the
        /// hairline are then dropped.
        /// </summary>
        public int Count { get; init; } = 340;
        public bool? ForFemale { get; init; }
        /// <summary>
        /// Runs after the locks are laid. Having one also makes Trace end locks at the tie.
        /// </summary>
        public Action<MeshBuilder, RandomSource>? Extra { get; init; }

        /// <summary>
        /// Both pieces are made when first asked for and then kept, which works because neither
        /// depends on the wearer beyond the hat.
        /// </summary>
        private AvatarPiece Free => field ??= Piece(hatted: false);
        private AvatarPiece Hatted => field ??= Piece(hatted: true);

        public IEnumerable<AvatarPiece> Pieces(AvatarDefinition wearer) =>
            [HumanHead.Of(wearer).Scalp, IsHatted(wearer) ? Hatted : Free];

        /// <summary>
        /// Measured from a centre at least 1.5 below the point, so the result points somewhat
        /// upwards even at the neck, and hanging hair is pushed out rather than down.
        /// </summary>
        private static Vector3 Outward(Vector3 point) =>
            (point - Skull with { Y = MathF.Min(Skull.Y, point.Y - 1.5f) }).Normalized();

        private AvatarPiece Piece(bool hatted) =>
            new(Name, Strands, coarseness => Make(mesh => Grow(mesh, coarseness, hatted)).OnHead())
            {
                Colour = Dyes.Hair,
                IsOnHead = true,
            };

        private void Grow(MeshBuilder mesh, float coarseness, bool hatted)
        {
            var random = new RandomSource(7);
            // Coarser meshes have fewer but wider locks: a coarseness of 4 leaves a quarter of the
            // roots, each ribbon twice as wide.
            int count = (int)(Count * 2 / coarseness);
            for (int i = 0; i < count; i++)
            {
                // Spread evenly over a ball, by the golden angle.
                float height = 1f - 2f * (i + 0.5f) / count;
                var (sin, cos) = MathF.SinCos(i * 2.399963f);
                var root = OnSkull(
                    Skull + (new Vector2(sin, cos) * MathF.Sqrt(1f - height * height)).AtHeight(height)
                );
                if (AboveHairline(root) < 0.2f)
                    continue;
                // The layer sets both lift and brightness, so locks lying close to the head are
                // darker than those over them.
                float layer = random.Range(0.35f, 1f);
                var path = Trace(
                    root,
                    layer,
                    Steps(Hem is null ? 6 : 13, MathF.Sqrt(coarseness)),
                    random.OnUnitSphere() * Mess,
                    hatted
                );
                mesh.Painted(Colour.White * (0.62f + 0.28f * layer + random.Range(0f, 0.1f)));
                // Locks wholly under the hat are dropped only after their random numbers are
                // drawn, so the rest match those of the bare head.
                if (path.Count > 1 && !(hatted && path.TrueForAll(point => Headwear.AboveBrim(point) > 0.5f)))
                    AddLock(mesh, path, (Length > 10f ? 2.3f : 1.7f) * MathF.Sqrt(coarseness), Outward);
            }
            Extra?.Invoke(mesh, random);
        }

        private List<Vector3> Trace(Vector3 root, float layer, int steps, Vector3 stray, bool hatted)
        {
            List<Vector3> path = [];
            // The point itself runs along the skull or falls free; the lift goes only into the
            // path, so it never adds up from step to step.
            var (point, step) = (root, Length / steps);
            for (int i = 0; i <= steps; i++)
            {
                float top = Hem is null ? 0.35f + 0.65f * SmoothStep(1f, 8f, point.Y) : 1f;
                // The lift grows from the root: a Short Crop lock with layer 1 near the crown
                // reaches 0.94 after 2.1 centimetres.
                float lift =
                    0.14f + Volume * layer * top * SmoothStep(-0.3f, MathF.Min(Length * 0.5f, 4f), i * step);
                // Under the hat the hair is pressed almost flat, easing back to its own lift below
                // the brim.
                if (hatted)
                    lift = float.Lerp(lift, 0.16f, SmoothStep(-3f, -0.5f, Headwear.AboveBrim(point)));
                path.Add(point + Outward(point) * lift);

                if (Hem is { } hem && point.Y < Skull.Y)
                {
                    // Inner layers hang lower: with a hem of -9.5, layer 1 stops below -7.5 and
                    // layer 0.35 below -8.8.
                    if (point.Y < hem + layer * 2f)
                        break;
                    // It falls clear of the ears, and then in towards the neck.
                    point +=
                        new Vector3(
                            point.X * (point.Y > -2f ? 0.045f : -0.05f),
                            -step,
                            -point.Z * 0.025f - 0.1f
                        )
                        + stray * 2f;
                    continue;
                }
                // Flattened on to the surface so that the comb can't drive a lock into the head;
                // OnSkull then corrects for the curve.
                var heading = (Comb(point, root).Normalized() + stray)
                    .ProjectOnPlane(Outward(point))
                    .Normalized();
                point = OnSkull(point + heading * step);
                // Short hair ends past the hairline or at the tie. The test on i leaves at least
                // two points, which AddLock needs.
                if (
                    Hem is null
                    && (
                        AboveHairline(point) < -Overhang
                        || (Extra is not null && Vector3.Distance(point, Tie) < 1.5f)
                    )
                    && i > 0
                )
                    break;
            }
            return path;
        }
    }
}
