using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Fish;

/// <summary>A point on a fish's skin that follows its blend shapes.</summary>
/// <param name="Rest">Its local position while no shape has any weight.</param>
/// <param name="Offsets">How far each shape, by index, moves it at full weight.</param>
public sealed record SkinAnchor(SceneObject Object, Vector3 Rest, IReadOnlyList<Vector3> Offsets);

/// <summary>
/// The skin and measures of a fish model. The model is one metre long with its head along +z, so its scale is
/// its length.
/// </summary>
public sealed class FishBody : Component
{
    public required SkinnedRenderer Renderer { get; init; }

    /// <summary>Between the lips, on the head bone.</summary>
    public required SceneObject Mouth { get; init; }

    /// <summary>The blend shapes by index.</summary>
    public required IReadOnlyList<string> ShapeNames { get; init; }

    public required IReadOnlyList<SkinAnchor> Anchors { get; init; }

    /// <summary>The box round the body, fins apart, in the model's own space.</summary>
    public required Bounds Trunk { get; init; }

    /// <summary>Metres from the snout to the tip of the tail.</summary>
    public float Length => Object.WorldScale.Z;

    /// <summary>The material of the body; fins, lips and eyes keep their own.</summary>
    public Material Skin
    {
        get => Renderer.Model.Parts[0].Material;
        set
        {
            var parts = Renderer.Model.Parts;
            Renderer.Model = new([parts[0] with { Material = value }, .. parts.Skip(1)]);
        }
    }

    /// <summary>0 to 100.</summary>
    public float GetShape(int index) => Renderer.GetShapeWeight(ShapeNames[index]) * 100f;

    /// <param name="weight">0 to 100.</param>
    public void SetShape(int index, float weight)
    {
        int version = Renderer.ShapeVersion;
        Renderer.SetShapeWeight(ShapeNames[index], weight / 100f);
        if (version == Renderer.ShapeVersion)
            return;
        for (int i = 0; i < Anchors.Count; i++)
        {
            if (Anchors[i].Offsets[index] != Vector3.Zero)
                Reseat(Anchors[i]);
        }
    }

    private void Reseat(SkinAnchor anchor)
    {
        var position = anchor.Rest;
        for (int shape = 0; shape < ShapeNames.Count; shape++)
            position += anchor.Offsets[shape] * Renderer.GetShapeWeight(ShapeNames[shape]);
        anchor.Object.LocalPosition = position;
    }
}
