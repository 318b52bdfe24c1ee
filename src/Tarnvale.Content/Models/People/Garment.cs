/*
 * Painting and meshing share one layout here: a texture whose left half holds the front of the
 * garment and whose right half holds the back, each spanning x from 0 to the bounds' edge. Sew
 * runs the caller's drawing once per half through a Pattern, and gives the piece a function that
 * turns the solid into a skinned mesh at a requested coarseness. Unfold then assigns texture
 * coordinates by the same layout, so a change to one side of this mapping must be made in the
 * other. Pattern's methods return the pattern itself, so calls chain, and later calls paint over
 * earlier ones.
 */
using SkiaSharp;
using Tarnvale.Platform.Avatars;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>
/// Makes a piece of clothing from a solid and a sewing pattern. The pattern shows its right half flat, in
/// centimetres, once from the front and once from behind.
/// </summary>
internal static class Garment
{
    private const float PixelsPerUnit = 6f;

    /// <summary>
    /// One relief serves all garments. Taking the magnitude of signed noise away from 0.5 makes
    /// sharp ridges where the noise crosses zero, and the wander bends them so that they don't run
    /// evenly.
    /// </summary>
    private static readonly Texture Folds = Texture.Relief(
        "Folds",
        384,
        256,
        (u, v) =>
        {
            float wander = Noise.Signed(u * 12f, v * 7f, 3) * 0.7f;
            return (0.5f - MathF.Abs(Noise.Signed(u * 13f + wander, v * 17f + wander)))
                    * Noise.Perlin(u * 9f, v * 6f)
                    * 0.0026f
                + Noise.Signed(u * 50f, v * 40f) * 0.0002f;
        }
    );

    /// <param name="bounds">Of the whole garment, about x = 0.</param>
    public static AvatarPiece Sew(
        string name,
        string dye,
        Solid solid,
        Bounds bounds,
        Action<Pattern> pattern,
        float roughness = 0.92f
    )
    {
        // Only half the width is measured, since the bounds lie about x = 0. With Max.X at 30 and
        // a height of 70, each side is 180 by 420 pixels and the whole texture 360 by 420.
        var (width, height) = ((int)(bounds.Max.X * PixelsPerUnit), (int)(bounds.Size.Y * PixelsPerUnit));
        var texture = Texture.Painted(
            name,
            width * 2,
            height,
            canvas =>
            {
                canvas.Clear(Pattern.Grey(0.92f));
                foreach (int side in (ReadOnlySpan<int>)[0, 1])
                {
                    // Clip and transforms pile up on the canvas, so each side restores them before
                    // the next begins.
                    canvas.Save();
                    // The clip comes before the scaling, while units are still pixels. It stops a
                    // stroke that crosses x = 0 or the outer edge from running into the other
                    // side.
                    canvas.ClipRect(SKRect.Create(side * width, 0f, width, height));
                    canvas.Translate(side * width, 0f);
                    // The negative scale makes y run upwards, as on the body. After the shift
                    // below, y = bounds.Max.Y lands on the top row of pixels, just where Unfold
                    // puts v = 0.
                    canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
                    canvas.Translate(0f, -bounds.Max.Y);
                    pattern(new(canvas, IsFront: side == 0));
                    canvas.Restore();
                }
            }
        );
        return new(
            name,
            new()
            {
                Texture = texture,
                NormalMap = Folds,
                Roughness = roughness,
            },
            coarseness =>
                Unfold(
                    solid.ToMesh(bounds, 1.25f * coarseness, shadeReach: 3f).Skinned(HumanBody.Weigh),
                    bounds
                )
        )
        {
            Colour = dye,
        };
    }

    /// <summary>About -1 to 1: folds that run across a limb.</summary>
    public static float Creases(Vector3 point, float along) =>
        Noise.Signed(along * 0.24f + point.Z * 0.09f, point.Z * 0.11f + point.X * 0.07f);

    /// <summary>1 inside a patch on the cloth, such as a pocket, with soft edges.</summary>
    public static float Patch(float x, float y, SKRect area) =>
        SmoothStep(
            -0.6f,
            0.6f,
            MathF.Min(MathF.Min(x - area.Left, area.Right - x), MathF.Min(y - area.Top, area.Bottom - y))
        );

    /// <summary>Maps each triangle to the front or the back of the pattern, doubling the vertices along the sides.</summary>
    private static MeshData Unfold(MeshData data, Bounds bounds)
    {
        var (vertices, skin) = (new List<Vertex>(), new List<BoneWeights>());
        var indices = new int[data.Indices.Length];
        // Two slots for each source vertex, front and back, holding its new index plus one, so
        // that the initial 0 means not yet placed.
        var placed = new int[data.Vertices.Length * 2];
        for (int i = 0; i < indices.Length; i++)
        {
            int first = i / 3 * 3;
            // The three normals are summed so that a whole triangle goes to one side. Deciding by
            // vertex would stretch a triangle on the side seam across both halves of the texture.
            int side = NormalZ(first) + NormalZ(first + 1) + NormalZ(first + 2) < 0f ? 1 : 0;
            ref int place = ref placed[data.Indices[i] * 2 + side];
            if (place == 0)
            {
                var vertex = data.Vertices[data.Indices[i]];
                // The magnitude mirrors the right half on to the left. The clamp keeps samples off
                // the line between front and back: with Max.X at 30, x = -15 gives 0.5, which is u
                // = 0.25 in front and 0.75 behind.
                float across = Math.Clamp(MathF.Abs(vertex.Position.X) / bounds.Max.X, 0.004f, 0.99f);
                vertices.Add(
                    vertex with
                    {
                        Uv = new((side + across) / 2f, (bounds.Max.Y - vertex.Position.Y) / bounds.Size.Y),
                    }
                );
                // Weights are copied in step with the vertices, so the mesh must already be
                // skinned, as Sew sees to.
                skin.Add(data.Skin![data.Indices[i]]);
                place = vertices.Count;
            }
            indices[i] = place - 1;
        }
        return new([.. vertices], indices) { Skin = [.. skin] };

        float NormalZ(int corner) => data.Vertices[data.Indices[corner]].Normal.Z;
    }
}

/// <summary>Draws the seams and prints of one side of a garment, in greys that its colour multiplies.</summary>
internal sealed record Pattern(SKCanvas Canvas, bool IsFront)
{
    /// <summary>
    /// The area that all-over prints cover, in centimetres with y upwards, so Top is the lowest
    /// edge and Bottom the highest.
    /// </summary>
    private static readonly SKRect Everything = new(0f, 0f, 64f, 170f);

    public static SKColor Grey(float level, float alpha = 1f) =>
        new Colour(level, level, level, alpha).ToSkia();

    /// <summary>A line through x, y pairs.</summary>
    public Pattern Line(float level, float width, params float[] points)
    {
        using var paint = new SKPaint
        {
            Color = Grey(level),
            StrokeWidth = width,
            IsAntialias = true,
            IsStroke = true,
        };
        // Points must come in whole pairs, as an odd count fails on the last one. The line is not
        // closed, so a closed outline has to repeat its first point, as Pocket does.
        Canvas.DrawPoints(
            SKPointMode.Polygon,
            [.. points.Chunk(2).Select(pair => new SKPoint(pair[0], pair[1]))],
            paint
        );
        return this;
    }

    /// <summary>
    /// The broad pale line goes down first, so that the narrow dark one shows as a groove with a
    /// raised edge on either side.
    /// </summary>
    public Pattern Seam(params float[] points) => Line(0.98f, 0.7f, points).Line(0.62f, 0.25f, points);

    public Pattern Fill(SKRect area, float level, float alpha = 1f)
    {
        using var paint = new SKPaint { Color = Grey(level, alpha), IsAntialias = true };
        Canvas.DrawRect(area, paint);
        return this;
    }

    /// <summary>With a flap and a stud at its top.</summary>
    public Pattern Pocket(SKRect area)
    {
        // With y upwards, the rectangle's Top is the smaller y and so the pocket's foot.
        var (left, foot, right, top) = (area.Left, area.Top, area.Right, area.Bottom);
        return Seam(left, top, left, foot, right, foot, right, top, left, top)
            .Line(0.5f, 0.45f, left, top - 3.6f, right, top - 3.6f)
            .Stud(area.MidX, top - 2.2f);
    }

    public Pattern Stud(float x, float y)
    {
        using var paint = new SKPaint { Color = Grey(0.35f), IsAntialias = true };
        Canvas.DrawCircle(x, y, 0.55f, paint);
        return this;
    }

    /// <summary>Down the middle of the front.</summary>
    public Pattern Zip(float from, float to) =>
        IsFront ? Line(0.4f, 1.1f, 0f, from, 0f, to).Seam(1.6f, from, 1.6f, to) : this;

    public Pattern Ribbing(float foot, float top)
    {
        for (float x = 0f; x < 22f; x += 0.7f)
            Line(0.76f, 0.25f, x, foot, x, top);
        return Seam(0f, top, 22f, top);
    }

    public Pattern Checks()
    {
        for (float at = 1.5f; at < Everything.Bottom; at += 7f)
        {
            Fill(Everything with { Left = at, Right = at + 3.2f }, 0.15f, 0.42f)
                .Fill(Everything with { Top = at, Bottom = at + 3.2f }, 0.15f, 0.42f);
            Fill(Everything with { Left = at + 4.9f, Right = at + 5.2f }, 1f, 0.7f)
                .Fill(Everything with { Top = at + 4.9f, Bottom = at + 5.2f }, 1f, 0.7f);
        }
        return this;
    }

    public Pattern Camouflage()
    {
        // Fixed seeds repeat the same print at each painting, while front and back differ.
        var random = new RandomSource(IsFront ? 1 : 2);
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        Colour[] inks =
        [
            new(0.62f, 0.68f, 0.58f),
            new(1f, 0.97f, 0.86f),
            new(0.68f, 0.56f, 0.48f),
            new(0.38f, 0.4f, 0.38f),
        ];
        for (int blotch = 0; blotch < 420; blotch++)
        {
            var place = new Vector2(random.Range(0f, Everything.Right), random.Range(0f, Everything.Bottom));
            paint.Color = inks[blotch % inks.Length].ToSkia();
            // A blotch is four thick strokes, each starting where the last ended, and reaching
            // further sideways than up or down.
            for (int stroke = 0; stroke < 4; stroke++)
            {
                var next = place + random.InsideUnitCircle() * new Vector2(4.5f, 2.8f);
                paint.StrokeWidth = random.Range(0.9f, 2.8f);
                Canvas.DrawLine(place.X, place.Y, next.X, next.Y, paint);
                place = next;
            }
        }
        return this;
    }
}
