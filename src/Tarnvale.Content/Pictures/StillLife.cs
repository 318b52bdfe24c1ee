/*
 * Renders models on the processor into a texture's pixels, at several samples per pixel. Of hands
 * the texture a function that builds a StillLife, whose constructor turns the exhibits into pieces
 * in camera space and fills the main lamp's shadow map. Draw then rasterises the pieces over the
 * halo and asks Shade for the light of each visible sample, and Shrink averages the samples into
 * bytes. Fill serves both the shadow map and the picture, with a different projection and
 * callback. The shadow map must be complete before Draw, because Shade reads it through Sunlight.
 */
namespace Tarnvale.Content.Models;

/// <summary>
/// Draws models under studio lights into a picture with a pale halo that fades to clear, without the graphics card, so that the
/// menus show the very things that stand on the bank.
/// </summary>
public sealed class StillLife
{
    /// <summary>Samples along each side of a pixel.</summary>
    private const int Fineness = 2;

    /// <summary>
    /// Texels along each side of the square shadow map.
    /// </summary>
    private const int ShadowSize = 384;

    /// <summary>Towards the main lamp, as the camera sees it: above, to the left and in front.</summary>
    private static readonly Vector3 Key = Vector3.Normalize(new(-0.45f, 0.75f, -0.55f));

    /// <summary>Sets black tackle off from the menus' dark panels.</summary>
    private static readonly Vector4 Halo = new(0.3f, 0.4f, 0.3f, 1f);

    /// <summary>
    /// Towards the second lamp, to the right and behind, since +z leads away from the camera. It
    /// casts no shadows.
    /// </summary>
    private static readonly Vector3 Rim = Vector3.Normalize(new(0.8f, 0.35f, 0.5f));
    /// <summary>
    /// Turns camera space so that depth grows away from the main lamp. Static fields initialise in
    /// textual order, so this must stay below Key.
    /// </summary>
    private static readonly Quaternion ToLamp = Rotations.Look(-Key).Inverse();

    private readonly List<Piece> _pieces;
    /// <summary>
    /// The depth nearest the lamp at each texel. Where nothing was drawn, MaxValue leaves the light
    /// unblocked.
    /// </summary>
    private readonly float[] _shadowDepths = [.. Enumerable.Repeat(float.MaxValue, ShadowSize * ShadowSize)];
    /// <summary>
    /// Bounds of all pieces in the lamp's space, which InShadowMap needs, so it is set before the
    /// shadow map is filled.
    /// </summary>
    private readonly Bounds _lit;

    private StillLife(IEnumerable<Exhibit> exhibits, Quaternion toCamera)
    {
        // False sorts before true, so opaque pieces come first and sheer ones blend over them. The
        // sort is stable: sheer pieces keep the exhibits' order and are not sorted by depth.
        _pieces =
        [
            .. exhibits
                .SelectMany(exhibit => exhibit.Model.Parts.Select(part => new Piece(exhibit, part, toCamera)))
                .OrderBy(piece => piece.IsSheer),
        ];
        _lit = Bounds.Of([
            .. _pieces.SelectMany(piece => piece.Points).Select(point => ToLamp.Rotate(point)),
        ]);
        // Only depths matter here, so the callback accepts each sample. Sheer pieces are left out
        // and cast no shadow.
        foreach (var piece in _pieces.Where(piece => !piece.IsSheer))
            Fill(piece, InShadowMap, ShadowSize, _shadowDepths, (_, _, _) => true);
    }

    /// <summary>
    /// Handles one sample and returns whether its depth should be recorded. The shares are the
    /// weights of the triangle's three corners and add up to 1.
    /// </summary>
    private delegate bool Fragment(int pixel, int firstIndex, Vector3 shares);

    /// <param name="view">The camera's Euler degrees: (20, 150, 0) looks down on the front of something that faces +z.</param>
    /// <param name="frame">What to fit into the picture, in the exhibits' space; without it, all of them.</param>
    public static Texture Of(
        string name,
        int width,
        int height,
        Vector3 view,
        Func<IEnumerable<Exhibit>> exhibits,
        Bounds? frame = null
    ) =>
        new(
            name,
            width,
            height,
            () =>
            {
                var toCamera = Rotations.Euler(view).Inverse();
                var scene = new StillLife(exhibits(), toCamera);
                // The frame only decides which vertices set the scale and centre. Pieces outside
                // it are still drawn, and are cut off where they leave the picture.
                var shown = scene
                    ._pieces.SelectMany(piece => piece.Points)
                    .Where(point => frame is not { } box || Holds(box, toCamera.Inverse().Rotate(point)));
                return Shrink(
                    scene.Draw(width * Fineness, height * Fineness, Bounds.Of([.. shown])),
                    width,
                    height
                );
            }
        );

    private static bool Holds(Bounds box, Vector3 point) => box.ClosestPoint(point) == point;

    /// <summary>Calls <paramref name="draw"/> for each sample of a piece that is nearer than all before it.</summary>
    private static void Fill(
        Piece piece,
        Func<Vector3, Vector3> project,
        int width,
        float[] depths,
        Fragment draw
    )
    {
        Vector3[] points = [.. piece.Points.Select(project)];
        int[] indices = piece.Mesh.Indices;
        // The height is not passed in but follows from the length of the depth array.
        var last = new Vector3(width - 1, depths.Length / width - 1, 0f);
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            float area = Cross(a, b, c);
            // A triangle without area would divide by zero below, and a negative area means that
            // it faces away. For double-sided materials the negative area also divides negative
            // shares, so they come out positive inside.
            if (area == 0f || (area < 0f && !piece.Material.DoubleSided))
                continue;
            // Clamped to the picture, so a triangle wholly outside leaves the loops empty. Corners
            // from x 2.3 to 5.8 cover samples 3, 4 and 5.
            var from = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
            var to = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), last);
            for (int y = (int)MathF.Ceiling(from.Y); y <= to.Y; y++)
            {
                for (int x = (int)MathF.Ceiling(from.X); x <= to.X; x++)
                {
                    var here = new Vector3(x, y, 0f);
                    // Each share is the area of the triangle opposite that corner, as a part of
                    // the whole.
                    var shares = new Vector3(Cross(here, b, c), Cross(a, here, c), Cross(a, b, here)) / area;
                    float depth = Vector3.Dot(shares, new(a.Z, b.Z, c.Z));
                    int pixel = y * width + x;
                    // The callback runs last, so hidden samples are never shaded, and it can
                    // refuse to have its depth kept.
                    if (
                        shares is { X: >= 0f, Y: >= 0f, Z: >= 0f }
                        && depth < depths[pixel]
                        && draw(pixel, i, shares)
                    )
                        depths[pixel] = depth;
                }
            }
        }

        static float Cross(Vector3 a, Vector3 b, Vector3 c) =>
            (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
    }

    private static byte[] Shrink(Vector4[] samples, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (int pixel = 0; pixel < width * height; pixel++)
        {
            var sum = Vector4.Zero;
            // Index of the pixel's top left sample. At width 320, pixel 321 is column 1 of row 1,
            // giving (640 + 1) * 2 = 1282, which is column 2 of row 2 among 640 samples a row.
            int first = (pixel / width * width * Fineness + pixel % width) * Fineness;
            for (int i = 0; i < Fineness * Fineness; i++)
                sum += samples[first + i / Fineness * width * Fineness + i % Fineness];
            // Dividing by the summed cover undoes the premultiplying, and a clear pixel stays
            // zero. The exponential rolls bright light off below 1 before gamma: a value of 1
            // becomes about 0.71, then 0.86, then byte 218.
            for (int channel = 0; channel < 3 && sum.W > 0f; channel++)
                pixels[pixel * 4 + channel] = (byte)(
                    255f * MathF.Pow(1f - MathF.Exp(-1.25f * sum[channel] / sum.W), 1f / 2.2f)
                );
            pixels[pixel * 4 + 3] = (byte)(255f * sum.W / (Fineness * Fineness));
        }
        return pixels;
    }

    private static Vector4 Sample(Texture? texture, Vector2 uv)
    {
        // White leaves the paint unchanged when multiplied.
        if (texture is null)
            return Vector4.One;
        // Wraps, then takes the nearest texel without filtering: at a width of 256, 1.25 becomes
        // 0.25 * 255 + 0.5, so texel 64.
        int x = (int)(Scalar.Repeat(uv.X, 1f) * (texture.Width - 1) + 0.5f);
        int y = (int)(Scalar.Repeat(uv.Y, 1f) * (texture.Height - 1) + 0.5f);
        var bytes = texture.Pixels.AsSpan((y * texture.Width + x) * 4, 4);
        return new Vector4(bytes[0], bytes[1], bytes[2], bytes[3]) / 255f;
    }

    /// <summary>Linear light, already multiplied by its cover.</summary>
    private Vector4[] Draw(int width, int height, Bounds shown)
    {
        var samples = new Vector4[width * height];
        for (int i = 0; i < samples.Length; i++)
        {
            var offset = new Vector2(i % width / (float)width, i / width / (float)height) * 2f - Vector2.One;
            // Scaling all four channels keeps the halo premultiplied. Its cover is 0.5 at the
            // centre and reaches 0 at the middle of each edge.
            samples[i] = Halo * 0.5f * Scalar.SmoothStep(1f, 0.05f, offset.Length());
        }
        float[] depths = [.. Enumerable.Repeat(float.MaxValue, samples.Length)];
        // One scale for both axes avoids distortion, and 0.92 leaves a margin of 4% at either end
        // of the tighter one.
        float scale = 0.92f * MathF.Min(width / shown.Size.X, height / shown.Size.Y);
        foreach (var piece in _pieces)
        {
            // There is no perspective. Y is flipped because rows run downwards, and z keeps its
            // scale as depth.
            Fill(
                piece,
                point =>
                    (point - shown.Centre) * new Vector3(scale, -scale, 1f)
                    + new Vector3(width / 2f, height / 2f, 0f),
                width,
                depths,
                (pixel, firstIndex, shares) =>
                {
                    var light = Shade(piece, firstIndex, shares);
                    // Blending towards a cover of 1 keeps the sample premultiplied. Sheer paint of
                    // alpha 0.25 over a cover of 0.5 gives 0.625, while opaque paint replaces what
                    // was there.
                    samples[pixel] = Vector4.Lerp(
                        samples[pixel],
                        light with
                        {
                            W = 1f,
                        },
                        piece.IsSheer ? light.W : 1f
                    );
                    // A sheer sample leaves the depth alone, so it does not hide sheer pieces
                    // drawn after it.
                    return !piece.IsSheer;
                }
            );
        }
        return samples;
    }

    private Vector4 Shade(Piece piece, int firstIndex, Vector3 shares)
    {
        var (point, normal, uv, paint) = (Vector3.Zero, Vector3.Zero, Vector2.Zero, Vector4.Zero);
        for (int corner = 0; corner < 3; corner++)
        {
            int index = piece.Mesh.Indices[firstIndex + corner];
            point += piece.Points[index] * shares[corner];
            normal += piece.Normals[index] * shares[corner];
            uv += piece.Mesh.Vertices[index].Uv * shares[corner];
            paint += piece.Mesh.Vertices[index].Colour.ToVector() * shares[corner];
        }
        var material = piece.Material;
        // A normal with positive z points away from the camera, so the back of a double-sided
        // surface is lit as a front.
        normal = (material.DoubleSided && normal.Z > 0f ? -normal : normal).Normalized();
        paint *= Sample(material.Texture, uv * material.Tiling) * piece.Tint;
        var albedo = new Colour(paint.X, paint.Y, paint.Z, paint.W).ToLinear();

        float sun = Sunlight(point, normal);
        // The ambient part runs from 0.2 facing down to 0.64 facing up. Shadow dims only the main
        // lamp.
        float diffuse =
            0.42f
            + 0.22f * normal.Y
            + 1.7f * sun * MathF.Max(Vector3.Dot(normal, Key), 0f)
            + 0.7f * MathF.Max(Vector3.Dot(normal, Rim), 0f);
        var mirrored = Vector3.Reflect(Vectors.Forward, normal);
        float polish = 1f - material.Roughness;
        // Stands in for a room to reflect: 0.12 below, rising to 1.02 above, plus the lamps'
        // highlights on polished surfaces.
        float studio =
            0.12f
            + 0.9f * Scalar.SmoothStep(-0.3f, 0.8f, mirrored.Y)
            + polish * polish * (16f * sun * Highlight(Key) + 8f * Highlight(Rim));
        // Reflection grows towards the outline, from 0.035 face on to 0.335 edge on at full
        // polish.
        float glancing = 0.035f + 0.3f * polish * MathF.Pow(1f - MathF.Abs(normal.Z), 4f);
        // Non-metals add white reflections to their own colour, while metals tint the reflections
        // with it.
        var light = Vector4.Lerp(
            albedo * diffuse + new Vector4(studio * glancing * polish),
            albedo * (studio + 0.15f * diffuse),
            material.Metallic
        );
        // The sums above disturb W, so the paint's alpha is put back for Draw to blend with.
        return (light + piece.Glow) with { W = albedo.W };

        float Highlight(Vector3 lamp) =>
            MathF.Pow(MathF.Max(Vector3.Dot(mirrored, lamp), 0f), 2f + 50f * polish * polish * polish);
    }

    /// <summary>How much of the main lamp reaches a point, 0 to 1.</summary>
    private float Sunlight(Vector3 point, Vector3 normal)
    {
        float texel = _lit.Radius * 2f / ShadowSize;
        // Moving three texels along the normal, with the depth margin of two below, keeps a
        // surface from shadowing itself.
        var place = InShadowMap(point + normal * texel * 3f);
        int lit = 0;
        // Nine taps, two texels apart, soften the shadow's edge: six lit taps give 0.67.
        for (int tap = 0; tap < 9; tap++)
        {
            int x = Math.Clamp((int)(place.X + 0.5f) + (tap % 3 - 1) * 2, 0, ShadowSize - 1);
            int y = Math.Clamp((int)(place.Y + 0.5f) + (tap / 3 - 1) * 2, 0, ShadowSize - 1);
            lit += place.Z - texel * 2f < _shadowDepths[y * ShadowSize + x] ? 1 : 0;
        }
        return lit / 9f;
    }

    /// <summary>
    /// Used both to fill the map and to look it up, so the two always agree. Depth stays in scene
    /// units, as the margin in Sunlight expects.
    /// </summary>
    private Vector3 InShadowMap(Vector3 point)
    {
        float scale = ShadowSize / (_lit.Radius * 2f);
        return (ToLamp.Rotate(point) - _lit.Centre) * new Vector3(scale, -scale, 1f)
            + new Vector3(ShadowSize / 2f, ShadowSize / 2f, 0f);
    }

    /// <summary>One mesh of an exhibit, as the camera sees it.</summary>
    private sealed class Piece
    {
        public Piece(Exhibit exhibit, ModelPart part, Quaternion toCamera)
        {
            (Mesh, Material) = (part.Mesh.Data, part.Material);
            // The exhibit's own pose applies first, then the turn into camera space. The camera
            // needs no position because Draw centres the picture on the bounds.
            var pose = new Pose(Vector3.Zero, toCamera).Carry(exhibit.Pose);
            Points = [.. Mesh.Vertices.Select(vertex => pose.ToWorld(vertex.Position))];
            Normals = [.. Mesh.Vertices.Select(vertex => pose.Rotation.Rotate(vertex.Normal))];
            // Tint multiplies the paint before Shade converts it to linear, whereas Glow is added
            // to finished light and so is converted here.
            Tint = (Material.Colour * exhibit.Tint).ToVector();
            Glow = Material.Emission.ToLinear() + exhibit.Glow.ToLinear();
        }

        public MeshData Mesh { get; }
        public Material Material { get; }
        public Vector3[] Points { get; }
        public Vector3[] Normals { get; }
        public Vector4 Tint { get; }
        public Vector4 Glow { get; }
        public bool IsSheer => Material.Blending != Blending.Opaque;
    }
}
