/*
 * Makes the soft plants as static properties, all but the fallen leaves through Clump, which
 * builds crossed cards at two levels of detail and has a painter draw their picture for each
 * season's look. The painters put roots at the bottom edge, with y running down, and paint later
 * marks over earlier ones. Brush seeds its random numbers from the plant's name, so the seasons
 * share one shape and differ in colour, while a new name or an extra random draw changes the
 * drawing.
 */
namespace Tarnvale.Content.Models;

/// <summary>The soft plants: grasses, flowers, ferns and reeds. Each is a few upright cards with its picture on them.</summary>
public static class Herbs
{
    /// <summary>
    /// Stands above the plants because static initialisers run in order: Clump and Flowering read
    /// these seasons while the plants below are being made.
    /// </summary>
    private static readonly Seasonal<Palette> Grasses = new(
        new(0x527038, 0x92AA5E),
        new(0x4C6434, 0x8E9C5C),
        new(0x526036, 0x9C9A5E),
        new(0x7A7050, 0xB8AC88)
    );

    private static readonly Seasonal<Palette> Stems = new(
        new(0x587C38, 0xA6B868),
        new(0x486238, 0x8C9E62),
        new(0x84743C, 0xC8B070),
        new(0x94805A, 0xD2C29A)
    );

    public static Plant Grass { get; } = Clump("Grass", new(0.95f, 0.3f), 26f, Grasses, 256, 96, PaintTurf);

    public static Plant LongGrass { get; } =
        Clump("Long grass", new(1.2f, 0.72f), 55f, Grasses, 256, 160, PaintMeadow);

    public static Plant Daisies { get; } =
        Clump(
            "Daisies",
            new(0.9f, 0.6f),
            42f,
            Flowering(0xEBCB45, 0xF1EEDF, 0xB9A57A),
            256,
            160,
            PaintDaisies
        );

    /// <summary>Spikes of flowers: bluebells in spring, loosestrife in summer.</summary>
    public static Plant Spikes { get; } =
        Clump(
            "Spikes",
            new(0.8f, 1.05f),
            70f,
            Flowering(0x7C7CC4, 0x9E6892, 0x7A5638),
            192,
            256,
            PaintSpikes
        );

    /// <summary>
    /// The with expression changes the autumn of a copy, so the reeds and other users of Stems keep
    /// theirs.
    /// </summary>
    public static Plant Fern { get; } =
        Clump(
            "Fern",
            new(1.7f, 0.9f),
            50f,
            Stems with
            {
                Autumn = new(0x74502A, 0xB4823E),
            },
            256,
            160,
            PaintFern
        );

    public static Plant Reeds { get; } = Clump("Reeds", new(1.7f, 2.7f), 400f, Stems, 256, 384, PaintReeds);

    public static Plant Reedmace { get; } =
        Clump("Reedmace", new(1.2f, 1.9f), 160f, Stems, 256, 384, PaintReedmace);

    /// <summary>The dry stalks that stand up through the snow, and are lost in the grass for the rest of the year.</summary>
    public static Plant Stalks { get; } =
        new(
            "Stalks",
            new([], [], [], Clump("Stalks", new(0.9f, 0.6f), 45f, Stems, 256, 160, PaintStalks).Looks.Winter)
        );

    /// <summary>A drift of dead leaves, which lies flat and only in autumn.</summary>
    public static Plant FallenLeaves { get; } =
        new(
            "Fallen leaves",
            new(
                [],
                [],
                [
                    new(
                        new(
                            Mesh.Built(
                                "Fallen leaves",
                                mesh =>
                                    mesh.Quad(
                                        new(-1f, 0f, 1f),
                                        new(1f, 0f, 1f),
                                        new(1f, 0f, -1f),
                                        new(-1f, 0f, -1f)
                                    )
                            ),
                            Plant.Foliage(
                                Brush.Paint("Fallen leaves", 256, 256, PaintFallenLeaves),
                                sway: 0.01f
                            )
                        ),
                        45f
                    ),
                ],
                []
            )
        );

    /// <summary>
    /// Pairs each season's grass palette with a petal colour, so that a flower's blades match the
    /// grass. The seed colour serves autumn and winter alike.
    /// </summary>
    private static Seasonal<(Palette Leaves, uint Petals)> Flowering(uint spring, uint summer, uint seeds) =>
        new(
            (Grasses.Spring, spring),
            (Grasses.Summer, summer),
            (Grasses.Autumn, seeds),
            (Grasses.Winter, seeds)
        );

    /// <summary>
    /// The two meshes are built once and shared by all four seasons; only the picture and its
    /// material are made for each look. The near mesh serves for a third of the draw distance and
    /// the far one for the rest: reeds, at 400, change over at about 133.
    /// </summary>
    private static Plant Clump<TLook>(
        string name,
        Vector2 size,
        float drawDistance,
        Seasonal<TLook> looks,
        int width,
        int height,
        Action<Brush, TLook> paint
    )
    {
        var near = Mesh.Built(name, mesh => AddCards(mesh, 3, size));
        var far = Mesh.Built($"{name} from afar", mesh => AddCards(mesh, 2, size));
        return new(
            name,
            looks.Select<DetailLevel[]>(look =>
            {
                // Blades and stems, which far off must stay whole and not break into specks over the snow.
                var picture = Brush.Paint(
                    name,
                    width,
                    height,
                    brush => paint(brush, look),
                    hasFineLines: true
                );
                // Taller plants sway more: 0.064 for grass 0.3 high, 0.256 for reeds 2.7 high.
                var material = Plant.Foliage(picture, 0.04f + 0.08f * size.Y);
                return [new(new(near, material), drawDistance / 3f), new(new(far, material), drawDistance)];
            })
        );
    }

    /// <summary>Crossed cards, lit like the ground that they stand on and darker towards the root.</summary>
    private static void AddCards(MeshBuilder mesh, int count, Vector2 size)
    {
        for (int i = 0; i < count; i++)
        {
            // Half a turn is enough, as a card turned by 180 degrees stands in its own plane
            // again. Three cards stand at 0, 60 and 120 degrees, two at 0 and 90.
            var turn = Rotations.Yaw(180f * i / count);
            // Taken before the corners are added, so that Grid starts from this card's own four,
            // which go in row by row from the top left.
            int first = mesh.Vertices.Count;
            foreach (var uv in (ReadOnlySpan<Vector2>)[new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f)])
            {
                float up = 1f - uv.Y;
                // The foot is sunk 0.03 below the ground. Neighbouring cards lean opposite ways,
                // by 0.15 of the height at the top and nothing at the root: 0.135 for a fern 0.9
                // high.
                var point = new Vector3(
                    (uv.X - 0.5f) * size.X,
                    up * size.Y - 0.03f,
                    (i % 2 - 0.5f) * up * size.Y * 0.3f
                );
                mesh.Colour = Colour.White * float.Lerp(0.76f, 1f, up);
                // The top edge keeps off the picture's edge, where the roots would wrap round into it.
                mesh.Vertex(
                    turn.Rotate(point),
                    Vectors.Up + turn.Rotate(point).Normalized() * 0.25f,
                    uv with
                    {
                        Y = float.Lerp(0.03f, 0.99f, uv.Y),
                    },
                    up
                );
            }
            mesh.Grid(first, 1, 1);
        }
    }

    /// <summary>A sheaf of blades that fans out from the middle of a picture's foot, and is lower at its sides.</summary>
    private static void PaintBlades(Brush brush, Palette palette, int count, Vector2 foot, Vector2 blade)
    {
        for (int i = 0; i < count; i++)
        {
            // From -1 at the left to 1 at the right, this sets the root, length and lean together.
            // Foot.X must be half the picture's width, since the roots spread over 0.7 of it: 89.6
            // either side of 128.
            float side = brush.Stray(1f);
            float length = blade.Y * brush.Random.Range(0.4f, 1f) * (1f - 0.35f * side * side);
            // Later blades lie on top and are paler on the whole: the first draws from 0 to 0.55,
            // the last from nearly 0.45 to 1.
            var colour = palette.At(0.45f * i / count + brush.Random.Range(0f, 0.55f));
            float lean = side * 9f + brush.Stray(11f);
            brush.Blade(
                foot + new Vector2(side * foot.X * 0.7f, 0f),
                lean,
                lean + brush.Stray(38f),
                blade with
                {
                    Y = length,
                },
                colour
            );
        }
    }

    /// <summary>Paints a bare stem and gives its top.</summary>
    private static Vector2 PaintStem(Brush brush, Vector2 root, float length, Colour colour)
    {
        var top = root + Brush.Heading(brush.Stray(7f)) * length;
        brush.Line(root, top, 1.8f, colour);
        return top;
    }

    private static void PaintTurf(Brush brush, Palette palette) =>
        PaintBlades(brush, palette, 150, new(128f, 96f), new(3.4f, 88f));

    private static void PaintMeadow(Brush brush, Palette palette)
    {
        // The seeding stems go in first, so that the blades hide their feet. At its tallest, a
        // stem of 132 with a head of 19 reaches 151 of the picture's 160.
        for (int i = 0; i < 12; i++)
        {
            var top = PaintStem(
                brush,
                new(128f + brush.Stray(90f), 160f),
                brush.Random.Range(90f, 132f),
                palette.At(0.9f)
            );
            brush.Leaf(
                top,
                brush.Stray(25f),
                new(4f, 19f),
                Colour.Lerp(palette.At(1f), Colour.Hex(0xCDBE8E), 0.7f)
            );
        }
        PaintBlades(brush, palette, 130, new(128f, 160f), new(3.4f, 128f));
    }

    private static void PaintStalks(Brush brush, Palette palette) =>
        PaintBlades(brush, palette, 34, new(128f, 160f), new(3f, 150f));

    private static void PaintDaisies(Brush brush, (Palette Leaves, uint Petals) look)
    {
        PaintBlades(brush, look.Leaves, 70, new(128f, 160f), new(3.6f, 95f));
        for (int i = 0; i < 13; i++)
        {
            var top = PaintStem(
                brush,
                new(128f + brush.Stray(95f), 160f),
                brush.Random.Range(70f, 138f),
                look.Leaves.At(0.4f)
            );
            // Ten petals, 36 degrees apart. The uneven scale, 6 across and 3.8 up, flattens the
            // ring as if it were seen at a slant.
            for (float angle = 0f; angle < 360f; angle += 36f)
                brush.Line(
                    top,
                    top + Brush.Heading(angle) * new Vector2(6f, 3.8f),
                    2.8f,
                    Colour.Hex(look.Petals)
                );
            brush.Blob(top, new(2.6f, 2f), Colour.Hex(0xD2A22E));
        }
    }

    private static void PaintSpikes(Brush brush, (Palette Leaves, uint Petals) look)
    {
        PaintBlades(brush, look.Leaves, 50, new(96f, 256f), new(4.5f, 140f));
        for (int i = 0; i < 8; i++)
        {
            var root = new Vector2(96f + brush.Stray(58f), 256f);
            var top = PaintStem(brush, root, brush.Random.Range(160f, 238f), look.Leaves.At(0.2f));
            // Leaves take the stem from 0.2 to 0.72 of its height and the florets go on from
            // there, so the two limits must move together.
            for (float t = 0.2f; t < 0.72f; t += 0.045f)
                brush.Leaf(
                    Vector2.Lerp(root, top, t),
                    brush.Stray(75f),
                    new(5f, 20f),
                    look.Leaves.At(brush.Random.Value() * 0.6f)
                );
            for (float t = 0.72f; t < 1f; t += 0.007f)
            {
                // The spread narrows towards the top: 5.76 either side at t = 0.72, and close to 1
                // at the tip.
                var floret = Vector2.Lerp(root, top, t) + new Vector2(brush.Stray(1f + (1f - t) * 17f), 0f);
                brush.Blob(floret, new(2f), Colour.Hex(look.Petals) * brush.Random.Range(0.78f, 1.1f));
            }
        }
    }

    private static void PaintFern(Brush brush, Palette palette)
    {
        for (int frond = 0; frond < 11; frond++)
        {
            var place = new Vector2(128f + brush.Stray(10f), 160f);
            // As 4 and 11 share no factor, frond * 4 % 11 takes each value from 0 to 10 once, in
            // the order 0, 4, 8, 1 and so on. Fronds painted one after another thus lie apart,
            // between -37.5 and 37.5 degrees before the stray.
            float angle = (frond * 4 % 11 - 5) * 7.5f + brush.Stray(4f);
            // Fixed from the first angle and added at every step, so outer fronds arch over while
            // middle ones stay nearly straight: from 37.5 degrees, 3.375 a step adds about 67 over
            // some 20 steps.
            float curl = angle * 0.09f;
            var colour = palette.At(brush.Random.Range(0f, 0.8f));
            for (float t = 0f; t < 1f; t += 0.05f, angle += curl)
            {
                var next = place + Brush.Heading(angle) * 6.6f;
                brush.Line(place, next, 1.5f, colour);
                // Leaflets are 3 long at the root, about 17.7 at t = 0.3, and shrink again towards
                // the tip.
                var leaflet = new Vector2(4.5f, 3f + 21f * (1f - t) * Scalar.SmoothStep(0.05f, 0.3f, t));
                brush.Leaf(next, angle - 72f, leaflet, colour);
                brush.Leaf(next, angle + 72f, leaflet, colour * 0.92f);
                place = next;
            }
        }
    }

    private static void PaintFallenLeaves(Brush brush)
    {
        for (int i = 0; i < 90; i++)
        {
            // Places keep within 110 of the centre, so that a leaf 13 long ends within 123 and is
            // not cut off by the edge at 128.
            var place = new Vector2(128f) + brush.Random.InsideUnitCircle() * 110f;
            brush.Leaf(
                place,
                brush.Stray(180f),
                new(8f, 13f),
                new Palette(0x74502C, 0xC4A050).At(brush.Random.Value())
            );
        }
    }

    private static void PaintReeds(Brush brush, Palette palette)
    {
        for (int i = 0; i < 22; i++)
        {
            var root = new Vector2(128f + brush.Stray(72f), 384f);
            var colour = palette.At(brush.Random.Value()) * brush.Random.Range(0.75f, 1.1f);
            var top = PaintStem(brush, root, brush.Random.Range(150f, 335f), colour);
            for (float t = brush.Random.Range(0.2f, 0.3f); t < 0.95f; t += 0.11f)
            {
                // About seven blades in ten go to the right, and the wisps bend that way too, as
                // if in a wind.
                float angle = (brush.Random.Chance(0.7f) ? 1f : -1f) * brush.Random.Range(18f, 42f);
                brush.Blade(
                    Vector2.Lerp(root, top, t),
                    angle,
                    angle * 1.2f,
                    new(4f, brush.Random.Range(34f, 54f)),
                    colour
                );
            }
            // The test of i sits in the loop's condition, so for odd reeds the body does not run:
            // 11 of the 22 get a plume.
            for (int wisp = 0; wisp < 7 && i % 2 == 0; wisp++)
                brush.Blade(
                    top + new Vector2(0f, wisp * 2f),
                    brush.Random.Range(-5f, 30f),
                    45f,
                    new(2.6f, 28f),
                    Colour.Lerp(colour, Colour.Hex(0x94796A), 0.75f)
                );
        }
    }

    private static void PaintReedmace(Brush brush, Palette palette)
    {
        PaintBlades(brush, palette, 46, new(128f, 384f), new(6.5f, 330f));
        for (int i = 0; i < 4; i++)
        {
            var root = new Vector2(128f + brush.Stray(60f), 384f);
            var top = PaintStem(brush, root, brush.Random.Range(290f, 360f), palette.At(0.7f));
            // The head is a short, thick line laid over the stem, with the last 0.07 left bare
            // above it: on a stem of 360 it is 36 long, before its round caps.
            brush.Line(
                Vector2.Lerp(root, top, 0.83f),
                Vector2.Lerp(root, top, 0.93f),
                7f,
                Colour.Hex(0x58402A)
            );
        }
    }
}
