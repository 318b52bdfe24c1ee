using Tarnvale.Desktop.Drawing;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Desktop;

public sealed class MeshSimplifierTests
{
    [Fact]
    public void A_coarser_mesh_keeps_its_shape_its_bones_and_its_thin_poles()
    {
        var ball = Mesh.Built(
                "Ball on a pole",
                mesh =>
                    mesh.Ellipsoid(Vector3.Zero, Vector3.One, sides: 96)
                        .Cylinder(Vectors.Up, Vectors.Up * 4f, radius: 0.005f)
            )
            .Data.Skinned(vertex => BoneWeights.Of(vertex.Position.Y > 2f ? 1 : 0));

        var coarse = MeshSimplifier.Simplify(ball, cell: 0.25f);

        Assert.InRange(coarse.Indices.Length, 300, ball.Indices.Length / 10);
        Assert.Equal(4f, coarse.Bounds.Max.Y, tolerance: 0.01f);
        Assert.All(
            coarse.Vertices.Zip(coarse.Skin!),
            each =>
                Assert.Equal(each.Second.Bone0 == 1 ? 4f : 1f, each.First.Position.Length(), tolerance: 0.05f)
        );
    }
}
