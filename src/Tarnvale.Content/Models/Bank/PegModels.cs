/*
 * Models the two styles of fishing stage, a boarded platform and a swim edged with sleepers, from
 * the dimensions in Peg. Both put their corner piles at PileTop and share AddNumberPost, so things
 * attached at those places fit either style. The decking and the bark chips are separate meshes
 * because their materials differ from the plain timber. Paint set on a mesh builder stays in force
 * until the next Painted call, so the order of calls matters.
 */
using Tarnvale.Content.Lakes;

namespace Tarnvale.Content.Models;

/// <summary>What is built at a peg. The origin is the peg's own, on the ground with +z towards the water.</summary>
public static class PegModels
{
    /// <summary>The middle of the plate that carries the number, on its landward face.</summary>
    public static readonly Vector3 NumberPlace = new(-3.1f, 0.72f, -4.2f);

    /// <summary>The top of the pile at the left-hand front corner, in either style.</summary>
    public static readonly Vector3 PileTop = new(-HalfWidth - 0.04f, 0.42f, Peg.Front - 0.14f);

    private const float HalfWidth = Peg.StagingWidth / 2f;

    /// <summary>The boards lie just clear of the level ground, which would otherwise flicker through them.</summary>
    private const float Top = 0.02f;

    public static Model Platform { get; } =
        new(
            new ModelPart(Mesh.Built("Decking", AddDecking), Timber.Decking),
            new ModelPart(Mesh.Built("Platform", AddPlatform), Timber.Material)
        );

    public static Model Swim { get; } = new(Mesh.Built("Sleepers", AddSleepers), Timber.Material);

    /// <summary>What fills a <see cref="Swim"/>.</summary>
    public static Model BarkChips { get; } =
        new(
            Mesh.Built("Bark chips", AddChips),
            new()
            {
                Texture = GroundTextures.BarkChips,
                Roughness = 1f,
                Weathered = true,
            }
        );

    private const float BoardPitch = 0.2f;

    /// <summary>The boards, edge to edge: their gaps are in their picture.</summary>
    private static void AddDecking(MeshBuilder mesh)
    {
        // AddPlatform uses the same seed and the same loop, so that its nails follow the sideways
        // shift of these boards. Change the seed, the loop or the draws in both, or the nails
        // drift off their boards.
        var random = new RandomSource(3);
        mesh.Painted(Colour.White);
        for (float z = Peg.Front - BoardPitch / 2f; z > Peg.StagingBack; z -= BoardPitch)
            mesh.Board(BoardAt(z, random), new(Peg.StagingWidth, 0.04f, BoardPitch));
    }

    private static Vector3 BoardAt(float z, RandomSource random) =>
        new(random.Range(-0.025f, 0.025f), Top - 0.02f, z);

    private static void AddPlatform(MeshBuilder mesh)
    {
        var random = new RandomSource(3);
        mesh.Painted(Colour.Hex(0x45403A));
        for (float z = Peg.Front - BoardPitch / 2f; z > Peg.StagingBack; z -= BoardPitch)
        {
            var centre = BoardAt(z, random);
            // The board's top is 0.02 above its centre, so nails at 0.021 lie a millimetre clear
            // of it. Each is a small diamond, scaled down to 1 cm from centre to corner.
            foreach (float x in (ReadOnlySpan<float>)[-2.05f, 0f, 2.05f])
                mesh.At(
                    Pose.At(centre + new Vector3(x, 0.021f, 0f), scale: 0.01f),
                    nail => nail.Quad(Vectors.Forward, Vectors.Right, -Vectors.Forward, -Vectors.Right)
                );
        }
        mesh.Painted(Colour.Hex(0xC8C4B8))
            .Plank(new(0f, -0.11f, Peg.Front - 0.06f), new(Peg.StagingWidth - 0.1f, 0.18f, 0.06f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // PileTop.X is negative, so side -1 gives the right-hand pile and side 1 the left-hand
            // one.
            mesh.Plank(new(side * (HalfWidth - 0.08f), -0.11f, 2.3f), new(0.06f, 0.18f, 2.3f))
                .Post(PileTop * new Vector3(side, 1f, 1f), 2f, 0.075f)
                .Post(new(side * 0.7f, -0.04f, Peg.Front - 0.18f), 1.6f, 0.06f);
        }
        AddNumberPost(mesh);
    }

    private static void AddSleepers(MeshBuilder mesh)
    {
        for (int course = 0; course < 5; course++)
        {
            // Courses 0.2 high at steps of 0.21 leave a 1 cm gap. The first is centred at -0.06
            // and the fifth at -0.9.
            float y = Top - 0.08f - course * 0.21f;
            mesh.Painted(Colour.Lerp(Colour.Hex(0xD0C8BC), Colour.Hex(0x6E7660), course / 2f));
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Two front sleepers meet in the middle with a 15 mm gap, and the post added later
                // at x = 0 stands in front of that joint.
                mesh.Plank(
                        new(side * HalfWidth / 2f, y, Peg.Front - 0.11f),
                        new(HalfWidth - 0.015f, 0.2f, 0.22f)
                    )
                    .Plank(new(side * (HalfWidth - 0.11f), y, 2.07f), new(0.22f, 0.2f, 2.4f));
            }
        }
        mesh.Painted(Colour.Hex(0xD0C8BC))
            .Plank(new(0f, Top - 0.1f, Peg.StagingBack - 0.05f), new(Peg.StagingWidth, 0.2f, 0.16f));
        mesh.Painted(Colour.White);
        mesh.Post(PileTop, 2f, 0.075f)
            .Post(PileTop with { X = -PileTop.X }, 2f, 0.075f)
            .Post(new(0f, Top, Peg.Front + 0.06f), 1.8f, 0.065f);
        AddNumberPost(mesh);
    }

    /// <summary>
    /// The edges run 2 to 3 cm into the sleepers so that no bare strip shows. Dividing the position
    /// by 1.5 makes the picture repeat every 1.5 m, whatever the size of the swim.
    /// </summary>
    private static void AddChips(MeshBuilder mesh) =>
        mesh.Edited(
            chips =>
                chips.Quad(
                    new(-HalfWidth + 0.2f, 0.006f, Peg.Front - 0.2f),
                    new(HalfWidth - 0.2f, 0.006f, Peg.Front - 0.2f),
                    new(HalfWidth - 0.2f, 0.006f, Peg.StagingBack),
                    new(-HalfWidth + 0.2f, 0.006f, Peg.StagingBack)
                ),
            vertex => vertex with { Uv = vertex.Position.XZ() / 1.5f }
        );

    /// <summary>
    /// The plate's face ends 3 mm behind NumberPlace, which leaves a number drawn there clear of
    /// the paint. Its back sinks 2 mm into the post.
    /// </summary>
    private static void AddNumberPost(MeshBuilder mesh) =>
        mesh.Painted(Colour.White)
            .Plank(NumberPlace + new Vector3(0f, -0.35f, 0.075f), new(0.1f, 1.1f, 0.1f))
            .Painted(Colour.Hex(0x4A7866))
            .Plank(NumberPlace + new Vector3(0f, 0f, 0.015f), new(0.3f, 0.24f, 0.024f));
}
