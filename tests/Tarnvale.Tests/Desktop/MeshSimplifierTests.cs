/*
 * Simplifies meshes built for the purpose and checks what must survive: outline, thin parts, bone
 * weights, texture coordinates and small separate pieces. Each test pairs an error allowance with
 * a shape that a careless simplifier would spoil at that allowance, then measures the coarse mesh
 * by its indices and vertices.
 */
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

        // The pole is 0.01 thick, far below the allowed error, so nothing but special care keeps
        // it.
        var coarse = MeshSimplifier.Simplify(ball, error: 0.25f);

        // At least 100 triangles must remain, and at most a tenth of those in the full mesh.
        Assert.InRange(coarse.Indices.Length, 300, ball.Indices.Length / 10);
        Assert.Equal(4f, coarse.Bounds.Max.Y, tolerance: 0.01f);
        // Vertices on bone 1 belong to the pole's tip, 4 from the centre; the others lie on the
        // ball or at the pole's foot, both at 1. A vertex that slid along the pole or took the
        // wrong bone fails.
        Assert.All(
            coarse.Vertices.Zip(coarse.Skin!),
            each =>
                Assert.Equal(each.Second.Bone0 == 1 ? 4f : 1f, each.First.Position.Length(), tolerance: 0.05f)
        );
    }

    [Fact]
    public void A_straight_blank_on_a_chain_of_bones_keeps_a_joint_at_every_bone_so_that_it_still_bends()
    {
        const int Bones = 12;
        // The blank is straight, so shape alone would let its middle rings go. Height along it
        // maps to bones 0 to 11: z = 1.8 gives 5.5, halfway between bones 5 and 6.
        var blank = Mesh.Built(
                "Blank",
                mesh =>
                    mesh.Tube(sides: 8, steps: 48, t => Vector3.UnitZ * 3.6f * t, t => 0.012f - 0.008f * t)
            )
            .Data.Skinned(vertex => BoneWeights.AlongChain(vertex.Position.Z / 3.6f * (Bones - 1), Bones));

        var coarse = MeshSimplifier.Simplify(blank, error: 0.05f);

        // Takes the heavier of a vertex's first two bones, the first on a tie. Every bone must be
        // the heavier one somewhere.
        var heldBy = coarse.Skin!.Select(skin => skin.Weights.X >= skin.Weights.Y ? skin.Bone0 : skin.Bone1);
        Assert.Equal(Enumerable.Range(0, Bones), heldBy.Select(bone => (int)bone).Distinct().Order());
    }

    [Fact]
    public void A_flat_sheet_needs_few_triangles_and_keeps_its_outline_and_every_card_beside_it()
    {
        var scene = Mesh.Built(
            "Sheet and cards",
            mesh =>
            {
                // The sheet ends at x = 4 and the cards start at 6, so x alone tells them apart
                // below.
                mesh.Surface(40, 40, (u, v) => new(u * 4f, 0f, v * 4f));
                for (int i = 0; i < 12; i++)
                    mesh.Quad(
                        new(6f + i, 0f, 0f),
                        new(6.1f + i, 0f, 0f),
                        new(6.1f + i, 0f, 0.1f),
                        new(6f + i, 0f, 0.1f)
                    );
            }
        ).Data;

        var coarse = MeshSimplifier.Simplify(scene, error: 0.5f);

        var sheet = Enumerable
            .Range(0, coarse.Indices.Length / 3)
            .Where(t => coarse.Vertices[coarse.Indices[3 * t]].Position.X <= 4f)
            .ToList();
        Assert.InRange(sheet.Count, 2, 40);
        // Area is counted without sign, so a bitten outline gives less than 4 × 4 and folded or
        // overlapping triangles give more.
        Assert.Equal(16f, sheet.Sum(t => Area(t)), tolerance: 1e-3f);
        // Each point keeps the texture that it had where it stands.
        Assert.All(
            coarse.Vertices.Where(vertex => vertex.Position.X <= 4f),
            vertex => Assert.Equal(vertex.Position.X / 4f, vertex.Uv.X, tolerance: 1e-4f)
        );
        // A card smaller than the error may lose a corner, but none goes.
        var cards = Enumerable
            .Range(0, coarse.Indices.Length / 3)
            .Select(t => coarse.Vertices[coarse.Indices[3 * t]].Position.X)
            .Where(x => x > 5f)
            .Select(x => (int)MathF.Round(x - 6f))
            .Distinct();
        // A card's corners lie at 6 + i or 6.1 + i, and both round to i, so the distinct numbers
        // count the cards that survive.
        Assert.Equal(12, cards.Count());

        float Area(int t)
        {
            var (a, b, c) = (
                coarse.Vertices[coarse.Indices[3 * t]].Position,
                coarse.Vertices[coarse.Indices[3 * t + 1]].Position,
                coarse.Vertices[coarse.Indices[3 * t + 2]].Position
            );
            return Vector3.Cross(b - a, c - a).Length() / 2f;
        }
    }
}
