/*
 * Shapes an avatar's meshes and joints to one body. The constructor reduces the definition's shape
 * values to two lists of warps, for face and body, with a scale and a skin tint. Dress then gives
 * each of the wearer's visible pieces a mesh fitted with those warps and a dyed material, while
 * Joint moves bones by the same warps so that they stay with the flesh. The wearer supplies only
 * pieces and colours, so its race and shapes should match those of the constructor's body.
 */
using System.Runtime.CompilerServices;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Avatars;

/// <summary>Fits pieces to one body, and keeps them for as long as the body's shape stays the same.</summary>
internal sealed class Tailor
{
    private const string Skin = "Skin";

    /// <summary>
    /// Pieces are compared by reference, so an outfit has to return the same piece objects each
    /// time for their meshes to be found again.
    /// </summary>
    private readonly Dictionary<(AvatarPiece, int), Mesh> _fitted = [];
    private readonly (Warp Warp, float Amount)[] _body,
        _face;
    private readonly Vector3 _skinTint = Vector3.One;

    public Tailor(AvatarDefinition body)
    {
        Body = body;
        // Maps 0 to 1 onto -1 to 1: 0.7 becomes 0.4, 0 becomes -1, and 0.5 becomes 0 and is
        // dropped.
        var shapes = body
            .Kit.Shapes.Select(shape =>
                (Shape: shape, Amount: (body.ShapeOf(shape.Name) - ShapeValue.Neutral) * 2f)
            )
            .Where(each => each.Amount != 0f)
            .ToList();
        _face = [.. Warps(ofFace: true)];
        // The race's build applies at full strength, and to the body only.
        _body = body.Race.Build is { } build
            ? [(build, 1f), .. Warps(ofFace: false)]
            : [.. Warps(ofFace: false)];
        Scale = body.Race.Scale * (1f + shapes.Sum(each => each.Shape.Growth * each.Amount));
        foreach (var (shape, amount) in shapes)
            _skinTint += shape.SkinTint * amount;

        IEnumerable<(Warp, float)> Warps(bool ofFace) =>
            shapes
                .Where(each => each.Shape.Warp is not null && each.Shape.IsOfFace == ofFace)
                .Select(each => (each.Shape.Warp!, each.Amount));
    }

    public AvatarDefinition Body { get; }
    public float Scale { get; }

    /// <summary>Centimetres, before <see cref="Scale"/>.</summary>
    public Vector3 Joint(int bone) =>
        Move(
            Skeleton.Bones[bone].Joint,
            BoneWeights.Of(bone),
            Skeleton.Bones[bone].Parent == Skeleton.Head ? _face : _body
        );

    public Model Dress(AvatarDefinition wearer, int detail, HeadDetail head) =>
        new([
            .. wearer
                .Pieces.Where(piece => detail <= piece.LastDetail && IsShown(piece, head))
                .Select(piece => new ModelPart(MeshOf(piece, detail), Dye(piece, wearer))),
        ]);

    private static bool IsShown(AvatarPiece piece, HeadDetail head) =>
        !piece.IsOnHead
        || head == HeadDetail.Full
        || (head == HeadDetail.Outline && !piece.Material.IsDetail);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Move(Vector3 point, in BoneWeights skin, (Warp Warp, float Amount)[] warps)
    {
        // Each warp is given the resting point, not the result of the one before, so their shifts
        // simply add up.
        var moved = point;
        foreach (var (warp, amount) in warps)
            moved += warp(point, skin) * amount;
        return moved;
    }

    private Material Dye(AvatarPiece piece, AvatarDefinition wearer)
    {
        if (piece.Colour is not { } name)
            return piece.Material;
        var colour = piece.Material.Colour * wearer.ColourOf(name);
        // The piece's own material serves other wearers too, so the dyed one is a copy.
        return piece.Material with
        {
            Colour = name == Skin ? colour * new Colour(_skinTint.X, _skinTint.Y, _skinTint.Z) : colour,
        };
    }

    private Mesh MeshOf(AvatarPiece piece, int detail)
    {
        if (!_fitted.TryGetValue((piece, detail), out var mesh))
            _fitted[(piece, detail)] = mesh = new(
                piece.Name,
                () => Fit(piece.At(detail), piece.IsOnHead ? _face : _body)
            );
        return mesh;
    }

    private static MeshData Fit(MeshData rest, (Warp, float)[] warps)
    {
        const float Step = 0.1f;
        var vertices = new Vertex[rest.Vertices.Length];
        // Each turn writes only its own index, so no lock is needed, but warps run on several
        // threads at once and must allow it.
        Parallel.For(
            0,
            vertices.Length,
            [MethodImpl(MethodImplOptions.AggressiveOptimization)]
            (i) =>
            {
                var (vertex, skin) = (rest.Vertices[i], rest.Skin![i]);
                var moved = Move(vertex.Position, skin, warps);
                if (moved != vertex.Position)
                {
                    // The new normal comes from where two neighbours in the old surface have gone.
                    var across =
                        Vector3
                            .Cross(
                                vertex.Normal,
                                MathF.Abs(vertex.Normal.Y) < 0.9f ? Vectors.Up : Vectors.Right
                            )
                            .Normalized() * Step;
                    // The cross product of across and along, in that order, points the same way as
                    // the normal; swapping them below would turn the new normal inwards.
                    var along = Vector3.Cross(vertex.Normal, across);
                    vertex.Normal = Vector3
                        .Cross(
                            Move(vertex.Position + across, skin, warps) - moved,
                            Move(vertex.Position + along, skin, warps) - moved
                        )
                        .Normalized();
                }
                // Scale is not applied here: 97 centimetres become 0.97 metres whatever its value.
                vertices[i] = vertex with { Position = moved * Skeleton.MetresPerUnit };
            }
        );
        // Fitting keeps the number and order of the vertices, so the indices and skin still match.
        return new(vertices, rest.Indices)
        {
            Skin = rest.Skin,
            BlendShapes =
            [
                .. rest.BlendShapes.Select(shape =>
                    shape with
                    {
                        Offsets = Array.ConvertAll(shape.Offsets, offset => offset * Skeleton.MetresPerUnit),
                    }
                ),
            ],
        };
    }
}
