/*
 * Composes a picture of a lake from three layers: a computed sky, the painted banks, and the same
 * banks upside down. Paint prepares the layers side by side and then works out each pixel, laying
 * the banks over sky above the horizon and over water below it. The water in turn samples the
 * mirrored banks and the sky, shifted by ripples. Project places the ground, the plants and the
 * lilies from one eye, so that they agree with each other and with the distances that WaterAt
 * derives.
 */
using SkiaSharp;
using Tarnvale.Content.Models;

namespace Tarnvale.Content.Lakes;

/// <summary>
/// Paints a lake on a fine summer evening from its real ground and plants, without the renderer, so that the menu
/// can show every venue at once. The banks are painted twice, the second time upside down for the water.
/// </summary>
internal sealed class Postcard
{
    private const int Width = 1280;
    private const int Height = 720;
    /// <summary>
    /// WaterAt relies on the horizon being halfway down: the water then has as many rows as the sky
    /// it reflects.
    /// </summary>
    private const float Horizon = Height * 0.5f;

    /// <summary>Pixels that a metre covers at a metre's distance.</summary>
    private const float Focal = Width * 0.8f;

    /// <summary>Metres. A nearer tree would show the coarseness of its portrait.</summary>
    private const float NearestTree = 26f;

    private static readonly Colour Haze = Colour.Hex(0xAEBBB8);
    private static readonly SKSamplingOptions Smoothly = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Lake _lake;
    private readonly Pose _eye;
    private readonly Texture _sky;
    private readonly Texture _banks;
    private readonly Texture _mirror;

    private Postcard(Lake lake)
    {
        (_lake, _eye) = (lake, lake.Plan.View.Pose);
        _sky = Texture.Computed("Sky", Width, (int)Horizon, SkyAt);
        _banks = Texture.Painted("Banks", Width, Height, canvas => PaintBanks(canvas, upright: 1f));
        _mirror = Texture.Painted(
            "Mirrored banks",
            Width,
            Height,
            canvas => PaintBanks(canvas, upright: -1f)
        );
    }

    /// <summary>
    /// The lake is looked up inside the function, so the work waits until the texture asks for its
    /// pixels.
    /// </summary>
    public static Texture Of(string lake) =>
        new($"{lake} postcard", Width, Height, () => new Postcard(Lake.Named(lake)).Paint());

    private byte[] Paint()
    {
        // The layers do not read one another, so they can be made at the same time. They are ready
        // before the pixels below sample them.
        Parallel.Invoke(_sky.Prepare, _banks.Prepare, _mirror.Prepare);
        return Texture
            .Computed(
                "Postcard",
                Width,
                Height,
                (u, v) =>
                    Over(
                        _banks.At(new(u, v)),
                        v * Height < Horizon ? _sky.At(new(u, v * Height / Horizon)) : WaterAt(u, v)
                    )
            )
            .Pixels;
    }

    private static Colour Over(Colour top, Colour below) => Colour.Lerp(below, top.WithAlpha(1f), top.A);

    private Colour SkyAt(float u, float v)
    {
        var low = Colour.Lerp(Colour.Hex(0xFADCA6), Colour.Hex(0xDCDCCE), u);
        var high = Colour.Lerp(Colour.Hex(0x86A9CC), Colour.Hex(0x5684BA), u);
        // Here v runs from 0 at the top to 1 at the horizon. The term in u lifts the warm low
        // colour higher on the left, the side from which the portraits are lit.
        var sky = Colour.Lerp(high, low, Scalar.SmoothStep(-0.25f, 0.95f, v + 0.2f * (0.5f - u)));
        // The clouds lie on a level sheet, and so flatten towards the horizon.
        var place = new Vector2((u - 0.5f) * 2.6f, 2.2f) / (1.3f - v);
        float cloud = Noise.Fractal(place.X, place.Y * 1.4f, 5, _lake.Plan.Seed);
        var lit = Colour.Lerp(
            Colour.Hex(0xFFF0D8),
            Colour.Hex(0xC4B8BC),
            Scalar.SmoothStep(0.18f, 0.55f, cloud)
        );
        // Clouds are at full strength down to v = 0.6 and gone at the horizon.
        return Colour.Lerp(
            sky,
            lit,
            0.9f * Scalar.SmoothStep(0.04f, 0.3f, cloud) * Scalar.SmoothStep(1f, 0.6f, v)
        );
    }

    private Colour WaterAt(float u, float v)
    {
        float below = v * Height - Horizon;
        // Similar triangles turn rows below the horizon into metres over level water: an eye 2
        // metres up and 99 rows down give 2 * 1024 / 100, about 20 metres. The added 1 keeps the
        // horizon itself from dividing by zero.
        float distance = _eye.Position.Y * Focal / (below + 1f);
        float across = (u - 0.5f) * Width / Focal * distance;
        // Ripples die out within 4 rows of the horizon, so the far shore meets its reflection
        // cleanly.
        float ripple = Noise.Fractal(across * 1.1f, distance * 1.9f, 3) * Scalar.SmoothStep(4f, 90f, below);
        // The clamp keeps the shifted row within the water's half, whatever the ripple does.
        float seen = Math.Clamp(below + ripple * (6f + below * 0.07f), 1f, Horizon - 1f);
        u = Math.Clamp(u + ripple * 0.004f, 0f, 0.999f);
        // The mirrored banks already hang below the horizon, so they are read at the row itself.
        // The sky is stored upright and is read backwards: its lowest row next to the horizon, its
        // top at the picture's foot.
        var mirrored = Over(
            _mirror.At(new(u, (Horizon + seen) / Height)),
            _sky.At(new(u, 1f - seen / Horizon))
        );
        // Far water reflects most, and near water shows more of its own deep colour.
        return Colour.Lerp(
            _lake.Plan.Water.Deep,
            mirrored,
            Scalar.Lerp(0.86f, 0.42f, below / Horizon + 0.12f * ripple)
        );
    }

    /// <param name="upright">1 for the banks themselves, and -1 for their image in the water.</param>
    private void PaintBanks(SKCanvas canvas, float upright)
    {
        PaintGround(canvas, upright);
        // Lilies lie flat on the water, so they go into the upright layer only.
        if (upright > 0f)
            PaintLilies(canvas);

        // Plants of one model share a portrait, so its image is made once per painting and
        // disposed of at the end.
        var images = new Dictionary<Portrait, SKImage>();
        var scenery = Scenery.Of(_lake);
        var plants =
            from stand in scenery.TallStands
            from placement in stand.Placements
            select (
                stand.Plant.Looks.Summer[0].Model,
                placement,
                nearest: stand.Plant.IsWoody ? NearestTree : 7f
            );
        // Half the picture's width is 0.625 of the distance, so 0.65 and 10 metres more keep trees
        // whose crowns reach in from outside. The nearest limit also keeps Z above zero for the
        // divisions below. Farthest comes first, because nearer things must paint over it.
        var inSight =
            from thing in plants.Concat(
                scenery.Landmarks.Select(each =>
                    (each.Model, placement: each.Placement, nearest: NearestTree)
                )
            )
            let seen = _eye.ToLocal(thing.placement.Position)
            where seen.Z > thing.nearest && MathF.Abs(seen.X) < seen.Z * 0.65f + 10f
            orderby seen.Z descending
            select (Portrait.Of(thing.Model), thing.placement, seen.Z);
        using var paint = new SKPaint();
        foreach (var (portrait, placement, distance) in inSight)
        {
            if (!images.TryGetValue(portrait, out var image))
                images[portrait] = image = ImageOf(portrait.Picture);
            using var filter = Hazed(placement.Tint, distance);
            paint.ColorFilter = filter;
            var (min, max) = (portrait.Frame.Min, portrait.Frame.Max);
            // Pixels per metre at this distance: at full scale, 51.2 metres away, 1024 / 51.2 =
            // 20.
            float size = placement.Scale * Focal / distance;
            canvas.Translate(Project(placement.Position, upright));
            // The origin is now the plant's foot and the unit a metre, so the portrait's frame can
            // serve as the rectangle. Its y is negated because the canvas counts downwards, and a
            // negative upright flips it for the mirror.
            canvas.Scale(size, size * upright);
            canvas.DrawImage(image, new SKRect(min.X, -max.Y, max.X, -min.Y), Smoothly, paint);
            canvas.ResetMatrix();
        }
        foreach (var image in images.Values)
            image.Dispose();
    }

    /// <summary>Walks towards the eye along each column of pixels, painting the land down to the water's level.</summary>
    private void PaintGround(SKCanvas canvas, float upright)
    {
        const int Column = 4;
        using var paint = new SKPaint();
        for (int x = 0; x < Width; x += Column)
        {
            // Each step shortens the distance by about 2.5 per cent, so strips grow finer towards
            // the eye, where a metre covers more pixels.
            for (float distance = _lake.Plan.Size * 0.6f, stride = 1.025f; distance > 8f; distance /= stride)
            {
                var place = _eye.ToWorld(new((x - Width / 2f) / Focal * distance, 0f, distance)).XZ();
                var ground = _lake.Ground.GroundAt(place);
                if (ground.Y < 0f)
                    continue;
                var turf = new Palette(0x4A5C30, 0x8E9850).At(
                    0.6f + 0.7f * Noise.Signed(place.X / 16f, place.Y / 16f)
                );
                // Bare earth at the water's edge turns to full turf half a metre above it.
                var colour = Colour.Lerp(
                    Colour.Hex(0x3E3626),
                    turf * _lake.Plan.Flora.Turf * 2f,
                    ground.Y * 2f
                );
                paint.Color = Colour.Lerp(colour, Haze, HazeAt(distance)).WithAlpha(1f).ToSkia();
                // Each strip runs from the ground down to just under the water's level, which
                // leaves no gaps between steps; nearer strips then cover its lower part. In the
                // mirror the top falls below the foot, hence Standardized.
                var (top, foot) = (
                    Project(ground, upright).Y,
                    Project(ground with { Y = -0.05f }, upright).Y
                );
                canvas.DrawRect(new SKRect(x, top, x + Column, foot).Standardized, paint);
            }
        }
    }

    private void PaintLilies(SKCanvas canvas)
    {
        foreach (var (mesh, material) in Lilies.Raft.Parts)
        {
            using var image = material.Texture is { } pad ? ImageOf(pad) : null;
            using var paint = new SKPaint
            {
                Shader = image?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smoothly),
                Color = SKColors.White,
            };
            // The indices are unrolled, so that each three corners in a row make a triangle and
            // the texels and colours keep step with them.
            Vertex[] corners = [.. mesh.Data.Indices.Select(index => mesh.Data.Vertices[index])];
            SKPoint[] texels =
            [
                .. corners.Select(corner => new SKPoint(
                    corner.Uv.X * (image?.Width ?? 0),
                    corner.Uv.Y * (image?.Height ?? 0)
                )),
            ];
            SKColor[] colours = [.. corners.Select(corner => corner.Colour.WithAlpha(1f).ToSkia())];
            foreach (
                var raft in _lake
                    .Snags.SelectMany(Scenery.RaftsOf)
                    .Where(raft => _eye.ToLocal(raft.Position).Z > 3f)
            )
                canvas.DrawVertices(
                    SKVertexMode.Triangles,
                    [.. corners.Select(corner => Project(raft.ToWorld(corner.Position), 1f))],
                    texels,
                    colours,
                    paint
                );
        }
    }

    /// <summary>
    /// Turns a point into pixels, and needs it in front of the eye, as it divides by Z. An upright
    /// of -1 reflects the point in the water's plane at height 0 before it is seen.
    /// </summary>
    private SKPoint Project(Vector3 point, float upright)
    {
        var seen = _eye.ToLocal(point with { Y = point.Y * upright });
        return new(Width / 2f + seen.X * Focal / seen.Z, Horizon - seen.Y * Focal / seen.Z);
    }

    /// <summary>
    /// Nears 1 with distance: about 0.11 at 100 metres and 0.63 at 850.
    /// </summary>
    private static float HazeAt(float distance) => 1f - MathF.Exp(-distance / 850f);

    /// <summary>
    /// Multiplies the picture by the tint and adds haze, in shares that sum to 1, so distant plants
    /// fade into Haze whatever their colour.
    /// </summary>
    private static SKColorFilter Hazed(Colour tint, float distance) =>
        SKColorFilter.CreateLighting(
            (tint * (1f - HazeAt(distance))).ToSkia(),
            (Haze * HazeAt(distance)).ToSkia()
        );

    /// <summary>For a texture whose pixels are either solid or black and clear, and so as good as premultiplied.</summary>
    private static SKImage ImageOf(Texture texture) =>
        SKImage.FromPixelCopy(
            new(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul),
            texture.Pixels
        );
}
