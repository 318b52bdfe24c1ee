using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Fish;

/// <summary>Where an angler's hands go on a fish: under its chest, and under the root of its tail.</summary>
public sealed class VoskHandPositions : Component
{
    public required SceneObject FrontPosObject,
        RearPosObject;

    /// <summary>Added in world space.</summary>
    public Vector3 FrontPosOffset,
        RearPosOffset;
}

/// <summary>Puts a model's hold points on two vertices of its body, once its shape has been drawn.</summary>
public sealed class VoskHoldPoints : Component
{
    public bool DoPositions;
    public int FrontVertNumber = 1,
        RearVertNumber = 2;
    public required SceneObject FrontPoint,
        RearPoint;
    public required SkinnedRenderer skin;

    public bool GotVerts { get; private set; }

    /// <summary>The vertices of the body with its blend shapes applied, in the model's own space.</summary>
    public Vector3[] GetVerts()
    {
        var mesh = skin.Model.Parts[0].Mesh.Data;
        return
        [
            .. mesh.Vertices.Select(
                (vertex, i) =>
                    mesh.BlendShapes.Aggregate(
                        vertex.Position,
                        (sum, shape) => sum + shape.Offsets[i] * skin.GetShapeWeight(shape.Name)
                    )
            ),
        ];
    }

    protected override void OnAfterFrame()
    {
        if (GotVerts || !DoPositions)
            return;
        GotVerts = true;
        var vertices = GetVerts();
        FrontPoint.Position = At(ref FrontVertNumber);
        RearPoint.Position = At(ref RearVertNumber);

        Vector3 At(ref int number) =>
            skin.Object.ToWorld(vertices[number = Math.Clamp(number, 0, vertices.Length - 1)]);
    }
}
