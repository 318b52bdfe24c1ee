using System.Runtime.InteropServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>Finds the models that each view sees and hands them, as coarse as will not show, to the <see cref="MeshPainter"/>.</summary>
internal sealed class ModelPainter(Gpu gpu, Scene scene, MeshPainter meshes)
{
    /// <summary>Metres that a thing is taken to stand above the ground on which its shadow falls, at the most.</summary>
    private const float ShadowDrop = 2.5f;

    /// <summary>
    /// Metres in a pixel up to which a mesh of a renderer that is not simplified is drawn as it was made: a face is
    /// then some 25 pixels high.
    /// </summary>
    private const float ExactUpToMetresInPixel = 0.01f;

    private readonly GpuCache<SkinnedRenderer, BentModel> _bent = new(gpu, renderer => new(gpu, renderer));
    private readonly List<Posed> _posed = [];
    private readonly ModelMaker _maker = new();

    /// <summary>Otherwise a model that is still being made is left out.</summary>
    private bool WaitsForModels => scene.World.Options.WaitsForBackgroundWork;

    /// <summary>Binoculars bring things nearer, and so into the distance within which they are drawn.</summary>
    private float Zoom => MathF.Min(scene.Camera.FieldOfView / 45f, 1f);

    /// <summary>Works out, once for all the views of a picture, where every model is.</summary>
    public void Pose()
    {
        _posed.Clear();
        foreach (var renderer in scene.World.Enabled<ModelRenderer>())
        {
            // Those that are not waited for are begun while still out of sight.
            if (!WaitsForModels || IsNear(renderer))
                _maker.Begin(renderer.Model);
        }
        foreach (var renderer in scene.World.Enabled<ModelRenderer>())
        {
            if (IsNear(renderer) && _maker.ModelOf(renderer, WaitsForModels) is { } model)
                Pose(renderer, model);
        }
    }

    /// <param name="onlyVisibleShadows">Leaves out what shades nothing that the camera sees now.</param>
    public void Collect(in View view, bool onlyVisibleShadows)
    {
        bool isPicture = view.Purpose == Purpose.Picture;
        float coarseness = 2f / Math.Clamp(scene.Quality.LodBias, 1f, 8f);
        float allowedPixels = (isPicture ? 1.3f : 2.4f) * coarseness;
        var shadowFall = ShadowFall;

        foreach (ref readonly var part in CollectionsMarshal.AsSpan(_posed))
        {
            if (!IsSeen(part, view, onlyVisibleShadows, shadowFall))
                continue;
            // What covers only a few pixels is not worth a draw call, least of all in a ripple or a shadow.
            float fewestPixels =
                !isPicture ? 6f
                : part.Bent is null ? 1.5f
                : 2.5f;
            if (view.PixelsAcross(part.Centre, part.Radius) < fewestPixels)
                continue;

            float distance = Vector3.Distance(part.Centre, view.Eye);
            float metresInPixel =
                (view.IsOrthographic ? 1f : MathF.Max(distance - part.Radius, distance * 0.6f))
                / view.PixelsPerMetre;
            // What gives light keeps its shape: a lantern's flame, folded to a sliver, would go out.
            var mesh =
                part.Material.Emission == Colour.Black
                && (part.Renderer.IsSimplified || metresInPixel > ExactUpToMetresInPixel)
                    ? _maker.Simplified(part.Mesh, allowedPixels * metresInPixel / part.Scale, WaitsForModels)
                    : part.Mesh;
            if (mesh.Data.Indices.Length > 0)
                meshes.Add(
                    part.Bent?.Bend(mesh) ?? meshes[mesh],
                    part.Material,
                    [part.Copy],
                    distance,
                    part.IsInsideOut
                );
        }
    }

    /// <summary>
    /// The pixels of a view without perspective on which <see cref="Collect"/>, with only visible shadows, may
    /// draw; empty if it would draw nothing.
    /// </summary>
    public PixelBox Footprint(in View view)
    {
        var shadowFall = ShadowFall;
        var footprint = PixelBox.Empty;
        foreach (ref readonly var part in CollectionsMarshal.AsSpan(_posed))
        {
            if (IsSeen(part, view, onlyVisibleShadows: true, shadowFall))
                footprint = footprint.Union(view.PixelsAround(part.Centre, part.Reach));
        }
        return footprint;
    }

    /// <summary>How far a shadow may fall from what casts it, at most.</summary>
    private Vector3 ShadowFall =>
        scene.Frame.LightDirection * -0.5f * ShadowDrop / MathF.Max(scene.Frame.LightDirection.Y, 0.1f);

    private bool IsSeen(in Posed part, in View view, bool onlyVisibleShadows, Vector3 shadowFall) =>
        scene.Shows(part.Renderer, view.Purpose)
        && (!part.Material.IsDetail || view.Purpose == Purpose.Picture)
        && view.Sees(part.Centre, part.Reach)
        && (
            !onlyVisibleShadows || scene.View.Sees(part.Centre + shadowFall, part.Reach + shadowFall.Length())
        );

    private bool IsNear(ModelRenderer renderer) =>
        scene.Shows(renderer)
        && Vector3.Distance(renderer.Object.Position, scene.View.Eye) * Zoom <= renderer.DrawDistance;

    private void Pose(ModelRenderer renderer, Model model)
    {
        var pose = renderer.Object.DrawnPose(scene.Blend);
        var bent = renderer is SkinnedRenderer skinned ? _bent[skinned] : null;
        bent?.Pose(model, scene.Blend);
        var copy = new Instance(
            bent is null ? pose.ToMatrix() : Matrix4x4.Identity,
            renderer.Tint.ToLinear(),
            renderer.Glow.ToLinear()
        );
        var size = Vector3.Abs(pose.Scale);
        float scale = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        bool isInsideOut = pose.Scale.X * pose.Scale.Y * pose.Scale.Z < 0f;

        for (int i = 0; i < model.Parts.Count; i++)
        {
            var (mesh, material) = model.Parts[i];
            var bounds = mesh.Data.Bounds;
            float radius = bounds.Radius * scale;
            var (centre, reach) = bent?.Enclose(mesh) ?? (pose.ToWorld(bounds.Centre), radius);
            if (centre.Y + reach > -scene.VisibleDepth)
                _posed.Add(
                    new(renderer, mesh, material, bent, copy, centre, radius, reach, scale, isInsideOut)
                );
        }
    }

    /// <param name="Radius">Of the mesh as it was made.</param>
    /// <param name="Reach">How far from the centre it may extend once bent.</param>
    private readonly record struct Posed(
        ModelRenderer Renderer,
        Mesh Mesh,
        Material Material,
        BentModel? Bent,
        Instance Copy,
        Vector3 Centre,
        float Radius,
        float Reach,
        float Scale,
        bool IsInsideOut
    );
}
