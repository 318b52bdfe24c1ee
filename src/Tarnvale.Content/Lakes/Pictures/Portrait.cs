/*
 * Renders a model to a square picture on the processor, with a small rasteriser that has its own
 * depth buffer. Of keeps one portrait per model; its constructor fixes the frame, and Draw later
 * fills the pixels by projecting each triangle straight along z into that frame. Pixels end up
 * either solid or wholly clear, which Postcard relies on when it turns the picture into an image.
 */
using System.Runtime.CompilerServices;

namespace Tarnvale.Content.Lakes;

/// <summary>A plant or a building seen from the front, in low warm light from the left, worked out from its model.</summary>
internal sealed class Portrait
{
    private const int Side = 256;

    /// <summary>
    /// The table holds its models weakly, so a portrait lasts as long as its model and does not
    /// keep it alive, even though its drawing function refers to the model.
    /// </summary>
    private static readonly ConditionalWeakTable<Model, Portrait> Made = [];
    private static readonly Vector3 ToSun = Vector3.Normalize(new(-0.8f, 0.4f, -0.35f));
    private static readonly Colour Sunlit = new(1.36f, 1.2f, 0.92f);
    private static readonly Colour Shaded = new(0.46f, 0.56f, 0.6f);

    private Portrait(Model model)
    {
        Frame = Bounds.Of([
            .. model.Parts.SelectMany(part => new[] { part.Mesh.Data.Bounds.Min, part.Mesh.Data.Bounds.Max }),
        ]);
        // Roots and footings are left in the ground.
        Frame = Frame with
        {
            Min = Frame.Min with { Y = -0.3f },
        };
        // The frame has to be settled before Draw runs, since ToPixels measures against it.
        Picture = new("Portrait", Side, Side, () => Draw(model));
    }

    /// <summary>What the picture covers, in the model's x and y.</summary>
    public Bounds Frame { get; }

    public Texture Picture { get; }

    public static Portrait Of(Model model) => Made.GetOrAdd(model, _ => new(model));

    private byte[] Draw(Model model)
    {
        var pixels = new byte[Side * Side * 4];
        var depths = new float[Side * Side];
        Array.Fill(depths, float.MaxValue);
        foreach (var (mesh, material) in model.Parts)
        {
            var (vertices, indices) = mesh.Data;
            for (int i = 0; i < indices.Length; i += 3)
                DrawTriangle(
                    vertices[indices[i]],
                    vertices[indices[i + 1]],
                    vertices[indices[i + 2]],
                    material
                );
        }
        return pixels;

        void DrawTriangle(in Vertex a, in Vertex b, in Vertex c, Material material)
        {
            var (pa, pb, pc) = (ToPixels(a.Position), ToPixels(b.Position), ToPixels(c.Position));
            var (la, lb, lc) = (LightOn(a), LightOn(b), LightOn(c));
            // Twice the triangle's area, with a sign that depends on its winding. Dividing the
            // weights by it cancels the sign, so leaves and walls are drawn from either side.
            float area = Vector2.Cross(pb - pa, pc - pa);
            // Triangles that leave the frame, such as roots below -0.3, are cut to the picture
            // here, so the pixel index stays in range.
            var min = Vector2.Max(Vector2.Min(pa, Vector2.Min(pb, pc)), Vector2.Zero);
            var max = Vector2.Min(Vector2.Max(pa, Vector2.Max(pb, pc)), new(Side - 1));
            for (int y = (int)min.Y; y <= max.Y && area != 0f; y++)
            {
                for (int x = (int)min.X; x <= max.X; x++)
                {
                    var here = new Vector2(x + 0.5f, y + 0.5f);
                    float wa = Vector2.Cross(pb - here, pc - here) / area;
                    float wb = Vector2.Cross(pc - here, pa - here) / area;
                    float wc = 1f - wa - wb;
                    // The viewer looks along +z, so the smaller z is nearer and wins.
                    float depth = a.Position.Z * wa + b.Position.Z * wb + c.Position.Z * wc;
                    int pixel = y * Side + x;
                    if (wa < 0f || wb < 0f || wc < 0f || depth >= depths[pixel])
                        continue;
                    var texel =
                        (material.Texture?.At(a.Uv * wa + b.Uv * wb + c.Uv * wc) ?? Colour.White)
                        * material.Colour;
                    // Clear texels are dropped before the depth is written; otherwise the empty
                    // corners of a leaf's card would hide what stands behind them.
                    if (texel.A < 0.5f)
                        continue;
                    depths[pixel] = depth;
                    var lit = texel.ToVector() * (la * wa + lb * wb + lc * wc);
                    for (int channel = 0; channel < 3; channel++)
                        pixels[pixel * 4 + channel] = (byte)(Scalar.Clamp01(lit[channel]) * 255f);
                    pixels[pixel * 4 + 3] = 255;
                }
            }
        }
    }

    /// <summary>
    /// The light eases from shaded at a dot product of -0.25 to sunlit at 0.85, which wraps it
    /// softly round the form. Sunlit exceeds 1 in two channels, so Draw clamps the result.
    /// </summary>
    private static Vector4 LightOn(in Vertex vertex) =>
        (
            Colour.Lerp(Shaded, Sunlit, Scalar.SmoothStep(-0.25f, 0.85f, Vector3.Dot(vertex.Normal, ToSun)))
            * vertex.Colour
        ).ToVector();

    /// <summary>
    /// Row 0 is the top of the frame. Width and height are scaled separately to fill the square, so
    /// whoever draws the picture must stretch it back over Frame to restore its proportions.
    /// </summary>
    private Vector2 ToPixels(Vector3 point) =>
        new Vector2(point.X - Frame.Min.X, Frame.Max.Y - point.Y)
        / new Vector2(Frame.Size.X, Frame.Size.Y)
        * Side;
}
