namespace Tarnvale.Desktop.Drawing;

/// <summary>Finds the models that each view sees and hands them to the <see cref="MeshPainter"/>.</summary>
internal sealed class ModelPainter(Gpu gpu, Scene scene, MeshPainter meshes)
{
    private readonly GpuCache<SkinnedRenderer, BentModel> _bent = new(gpu, renderer => new(gpu, renderer));
    private readonly List<Posed> _posed = [];
    private readonly ModelMaker _maker = new();

    /// <summary>Works out, once for all the views of a picture, where every model is.</summary>
    /// <param name="waitsForModels">Otherwise one that is still being made is left out.</param>
    public void Pose(bool waitsForModels)
    {
        foreach (var renderer in scene.World.Enabled<ModelRenderer>())
        {
            // Those that are not waited for are begun while still out of sight.
            if (!waitsForModels || IsNear(renderer))
                _maker.Begin(renderer.Model);
        }

        _posed.Clear();
        foreach (var renderer in scene.World.Enabled<ModelRenderer>())
        {
            if (!IsNear(renderer) || _maker.ModelOf(renderer, waitsForModels) is not { } model)
                continue;
            var pose = renderer.Object.DrawnPose(scene.Blend);
            var bent = renderer is SkinnedRenderer skinned ? _bent[skinned] : null;
            bent?.Pose(model, scene.Blend);
            var copy = new Instance(
                bent is null ? pose.ToMatrix() : Matrix4x4.Identity,
                renderer.Tint.ToLinear(),
                renderer.Glow.ToLinear()
            );
            var size = Vector3.Abs(pose.Scale);
            bool isInsideOut = pose.Scale.X * pose.Scale.Y * pose.Scale.Z < 0f;

            for (int i = 0; i < model.Parts.Count; i++)
            {
                var part = model.Parts[i];
                var data = part.Mesh.Data;
                var centre = pose.ToWorld(data.Bounds.Centre);
                float radius = data.Bounds.Radius * MathF.Max(size.X, MathF.Max(size.Y, size.Z));
                if (bent is not null)
                {
                    var spread = bent.Spread(data.Bounds.Centre).Including(centre);
                    // With room for blend shapes.
                    (centre, radius) = (spread.Centre, spread.Radius + radius * 1.25f);
                }
                if (data.Indices.Length > 0)
                    _posed.Add(new(renderer, part, bent, copy, centre, radius, isInsideOut));
            }
        }
    }

    public void Collect(in View view)
    {
        // What covers only a few pixels is not worth a draw call, least of all in a ripple or a shadow.
        float fewestPixels = view.Purpose == Purpose.Picture ? 1.5f : 5f;
        foreach (var (renderer, (mesh, material), bent, copy, centre, radius, isInsideOut) in _posed)
        {
            if (
                scene.Shows(renderer, view.Purpose)
                && (view.Purpose == Purpose.Picture || !material.IsDetail)
                && view.Sees(centre, radius)
                && view.PixelsAcross(centre, radius) >= fewestPixels
                && centre.Y + radius > -scene.VisibleDepth
            )
            {
                meshes.Add(
                    bent?.Bend(mesh) ?? meshes[mesh],
                    material,
                    [copy],
                    Vector3.Distance(centre, view.Eye),
                    isInsideOut
                );
            }
        }
    }

    private bool IsNear(ModelRenderer renderer) =>
        scene.Shows(renderer)
        && Vector3.Distance(renderer.Object.Position, scene.View.Eye) * Zoom <= renderer.DrawDistance;

    /// <summary>Binoculars bring things nearer, and so into the distance within which they are drawn.</summary>
    private float Zoom => MathF.Min(scene.Camera.FieldOfView / 45f, 1f);

    private readonly record struct Posed(
        ModelRenderer Renderer,
        ModelPart Part,
        BentModel? Bent,
        Instance Copy,
        Vector3 Centre,
        float Radius,
        bool IsInsideOut
    );
}
