/*
 * Draws the terrain in passes, each limited to a band of distances and heights, so that costly
 * layer textures go only where they show. DrawGround picks the bands for the view's purpose, and
 * DrawPatches queues the patches that fall in a band, sets up the shader and draws them. Water is
 * a flat area over the flooded part of its bed. Ground meshes and texture averages are kept
 * between frames, by height map and by texture.
 */
using System.Runtime.CompilerServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>Draws the ground, and the water over it.</summary>
internal sealed class LandPainter(Gpu gpu, Scene scene, Textures textures)
{
    /// <summary>
    /// Stands for no limit, in distance as in height.
    /// </summary>
    private const float Far = 1e5f;

    private static readonly string[] s_tints = ["uTint0", "uTint1", "uTint2", "uTint3"];
    private static readonly string[] s_averages = ["uAverage0", "uAverage1", "uAverage2", "uAverage3"];

    private readonly GpuCache<HeightMap, Ground> _grounds = new(gpu, map => new(gpu, map));
    /// <summary>
    /// An average is worked out once per texture and dropped with it, so later changes to the
    /// pixels do not show here. The box is there because the table holds only reference types.
    /// </summary>
    private readonly ConditionalWeakTable<Texture, StrongBox<Vector4>> _averages = [];

    /// <summary>
    /// Tests the flooded area flattened to height 0, where the surface lies, rather than the box
    /// that holds the bed.
    /// </summary>
    public bool SeesWater(in View view) =>
        scene.Water is { } water
        && view.Eye.Y > 0f
        && _grounds[water.Bed].Flooded is var area
        && view.Sees(new Bounds(area.Min with { Y = 0f }, area.Max with { Y = 0f }));

    public void DrawGround(in View view)
    {
        // First, so that the bed below it is never shaded.
        if (view.Purpose == Purpose.Picture && scene.Water is { } water)
        {
            gpu.SetState(Depth.Write);
            gpu.Use("deep").Set("uArea", AreaOf(water)).Set("uLevel", new(-scene.VisibleDepth));
            gpu.DrawGenerated(triangles: 2);
        }
        if (scene.Terrain is not { } terrain || !scene.Shows(terrain, view.Purpose))
            return;

        gpu.SetState(Depth.Write, culls: true);
        // Outside the picture itself, one plain pass at any distance is enough, without patches
        // that lie wholly under water.
        if (view.Purpose != Purpose.Picture)
        {
            DrawPatches(terrain, view, Features.Distant, new(0f, Far, -0.03f, Far));
            return;
        }
        // Textures cost most, so they go only on the near ground that is dry or under shallow water.
        float near = terrain.BaseMapDistance * MathF.Min(scene.Quality.LodBias / 2f, 2f);
        // With a visible depth of 2 metres, textures reach down to -1.2, or to -0.6 when coarse.
        float shallow = -scene.VisibleDepth * (scene.IsCoarse ? 0.3f : 0.6f);
        DrawPatches(terrain, view, Features.Distant, new(near, Far, -scene.VisibleDepth, Far));
        // A patch that spans the shallow limit is drawn in both of the next two passes, so each
        // has to be clipped to its own heights.
        gpu.Switch(EnableCap.ClipDistance0, true);
        DrawPatches(terrain, view, LayersIn(terrain.SplatMap), new(0f, near, shallow, Far));
        // The bands overlap by a centimetre, so that no gap opens where they meet.
        DrawPatches(terrain, view, Features.Distant, new(0f, near, -scene.VisibleDepth, shallow + 0.01f));
        gpu.Switch(EnableCap.ClipDistance0, false);
    }

    /// <param name="inputs">Which of the mirror and the rings have been drawn and bound.</param>
    public void DrawWater(WaterRenderer water, Features inputs)
    {
        var features =
            scene.PlainLightingFor(scene.View)
            | inputs
            | (scene.IsCoarse ? Features.Coarse : Features.None)
            | (scene.Frame.Rain.Y > 0f ? Features.Rain : Features.None);
        var program = gpu.Use("water", features)
            .Set("uArea", AreaOf(water))
            .Set("uRipples", new(water.TextureTiling / 250f, water.WaterSpeed, water.ReflectPower, 0f));
        _grounds[water.Bed].Bind(program);
        textures.Bind(Slot.Normals, Textures.Ripples, isGround: true);
        gpu.SetState(Depth.Test, blends: true);
        gpu.DrawGenerated(triangles: 2);
    }

    private Features LayersIn(Texture splatMap)
    {
        // The splat map's channels are shares of layers. Bytes are never negative, so a mean of
        // zero says that no texel uses the layer, and its feature can be left off.
        var shares = _averages.GetValue(splatMap, AverageOf).Value;
        return (shares.X > 0f ? Features.Grass : Features.None)
            | (shares.W > 0f ? Features.Snow : Features.None);
    }

    private Vector4 AreaOf(WaterRenderer water)
    {
        var (min, max) = _grounds[water.Bed].Flooded;
        return new(min.X, min.Z, max.X, max.Z);
    }

    private void DrawPatches(TerrainRenderer terrain, in View view, Features features, Band band)
    {
        var ground = _grounds[terrain.Heights];
        foreach (var patch in ground.Patches)
        {
            // Distance is taken to the patch's nearest point. A band includes its start but not
            // its end, so a patch belongs to either the near or the far passes.
            float distance = Vector3.Distance(patch.Bounds.ClosestPoint(view.Focus), view.Focus);
            if (
                distance >= band.From
                && distance < band.To
                && patch.Bounds.Max.Y > band.Lowest
                && patch.Bounds.Min.Y < band.Highest
                && view.Sees(patch.Bounds)
            )
            {
                // The ground underfoot is always exact, or tackle would float over it.
                float pixels = terrain.PixelError * 2f / MathF.Min(scene.Quality.LodBias, 8f);
                // Turns an error in pixels into metres at this distance: 5 pixels at 108 metres,
                // with 1000 pixels per metre, allow 100 * 5 / 1000 = 0.5. Within 8 metres nothing
                // is allowed.
                ground.Queue(
                    patch,
                    MathF.Max(distance - 8f, 0f) * pixels / view.PixelsPerMetre,
                    withSkirt: view.Purpose == Purpose.Picture && band.Highest > 0f
                );
            }
        }

        var program = gpu.Use(
                "terrain",
                features
                    | (features == Features.Distant ? scene.PlainLightingFor(view) : scene.LightingFor(view))
            )
            .Set("uBand", new(band.To * 0.55f, band.To, band.Lowest, band.Highest));
        ground.Bind(program);
        textures.BindMap(Slot.Splat, terrain.SplatMap);
        textures.BindMap(Slot.Overlay, terrain.TintMap ?? Textures.Grey);
        var tiling = Vector4.Zero;
        for (int i = 0; i < s_tints.Length; i++)
        {
            // With fewer than four layers the last one is repeated, so two give 0, 1, 1, 1. There
            // must be at least one.
            var layer = terrain.Layers[Math.Min(i, terrain.Layers.Count - 1)];
            var tint = layer.Tint.ToLinear();
            tiling[i] = 1f / layer.TileSize;
            program
                .Set(s_tints[i], tint)
                .Set(
                    s_averages[i],
                    tint * _averages.GetValue(layer.Texture, AverageOf).Value + new Vector4(1e-4f)
                );
            textures.Bind(Slot.Layer0 + i, layer.Texture, isGround: true);
        }
        program.Set("uTiling", tiling);
        ground.DrawQueued();
    }

    private static StrongBox<Vector4> AverageOf(Texture texture)
    {
        Span<long> sums = stackalloc long[4];
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
            sums[i % 4] += pixels[i];
        // A quarter of the bytes is the number of texels, so this gives each channel's mean from 0
        // to 1: reds adding up to 510 over four texels give 0.5.
        var mean = new Vector4(sums[0], sums[1], sums[2], sums[3]) / (255f * pixels.Length / 4f);
        return new(new Colour(mean.X, mean.Y, mean.Z, mean.W).ToLinear());
    }

    /// <summary>A share of the ground, in metres: by distance from the camera, and by height.</summary>
    private readonly record struct Band(float From, float To, float Lowest, float Highest);
}
