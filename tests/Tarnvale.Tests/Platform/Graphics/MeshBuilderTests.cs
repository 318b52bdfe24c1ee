/*
 * Builds simple shapes and checks that their normals and the winding of their triangles face
 * outward. Each shape surrounds the origin, so a corner's position serves as its outward
 * direction; a new shape must keep to that.
 */
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Platform.Graphics;

public class MeshBuilderTests
{
    private static readonly Dictionary<string, Action<MeshBuilder>> Shapes = new()
    {
        ["box"] = mesh => mesh.Box(Vector3.Zero, new(1, 2, 3)),
        ["rounded box"] = mesh => mesh.Box(Vector3.Zero, new(1, 2, 3), bevel: 0.2f),
        ["ellipsoid"] = mesh => mesh.Ellipsoid(Vector3.Zero, new(1, 2, 3)),
        ["cone"] = mesh => mesh.Cylinder(new(-1, -1, 0), new(1, 1, 0), 0.5f, 0.2f),
        ["tube"] = mesh => mesh.Tube(8, 4, t => new(0, 0, t - 0.5f), _ => 1f),
        ["mirrored"] = mesh =>
            mesh.At(
                Pose.Identity with
                {
                    Scale = new(-1, 1, 1),
                },
                inner => inner.Box(Vector3.Zero, Vector3.One)
            ),
    };

    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Faces_and_normals_point_outward(string shape)
    {
        var (vertices, indices) = Mesh.Built(shape, Shapes[shape]).Data;

        Assert.All(vertices, vertex => Assert.True(Vector3.Dot(vertex.Normal, vertex.Position) > 0f));
        // Corners (1,0,0), (1,1,0), (1,0,1) give the cross product (1,0,0), whose dot with the
        // first corner is 1: outward. The small negative bound admits triangles without area and
        // rounding errors.
        foreach (var corners in indices.Select(index => vertices[index].Position).Chunk(3))
            Assert.True(
                Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), corners[0])
                    > -1e-5f
            );
    }
}
