/*
 * Builds three meshes of dead wood from calls to AddLimb, which draws one bent, tapering limb and
 * then calls itself for the side limbs. DeadWood gives each model the same bleached bark and a
 * random source of its own, seeded with the length of the name. The limbs of a model draw from
 * that source in turn, so adding, removing or reordering a call reshapes those that come after it.
 */
namespace Tarnvale.Content.Models;

/// <summary>Dead wood in the water. Each origin is on the surface, with +z away from the bank.</summary>
public static class SnagModels
{
    public static Model FallenTree { get; } =
        DeadWood(
            "Fallen tree",
            (mesh, random) =>
            {
                var foot = new Vector3(0f, 0.9f, -5.6f);
                // The trunk starts 0.9 above the water on the bank side and ends at (0.6, -0.4,
                // 4.9), with its tip under the surface.
                AddLimb(mesh, random, foot, new(0.6f, -1.3f, 10.5f), 0.36f, forks: 2);
                for (int root = 0; root < 6; root++)
                    AddLimb(
                        mesh,
                        random,
                        foot,
                        Rotations.Euler(0f, 0f, root * 60f).Rotate(new(0f, 1.3f, -0.6f)),
                        0.16f,
                        forks: 0
                    );
            }
        );

    public static Model Stumps { get; } =
        DeadWood(
            "Stumps",
            (mesh, random) =>
            {
                for (int i = 0; i < 5; i++)
                {
                    var foot = Rotations.Yaw(i * 137f).Rotate(new(0.5f + i * 0.45f, -4f, 0f));
                    // The foot is 4 down, so the base height of 4.4 brings even the shortest stump
                    // 0.4 out of the water.
                    var span = (random.InsideUnitCircle() * 0.5f).AtHeight(
                        4.4f + random.Value() * (i == 0 ? 4f : 1.3f)
                    );
                    AddLimb(
                        mesh,
                        random,
                        foot,
                        span,
                        random.Range(0.2f, 0.36f),
                        forks: i == 0 ? 1 : 0,
                        taper: 0.5f
                    );
                }
            }
        );

    public static Model Branches { get; } =
        DeadWood(
            "Branches",
            (mesh, random) =>
            {
                AddLimb(mesh, random, new(-1.4f, -1.3f, -0.6f), new(2.6f, 2f, 0.8f), 0.11f, forks: 2);
                AddLimb(mesh, random, new(0.9f, -1.3f, 0.2f), new(-1.5f, 1.8f, 1f), 0.08f, forks: 1);
            }
        );

    /// <summary>
    /// "Stumps" seeds with 6 and "Branches" with 8, so a new name of another length changes the
    /// shape.
    /// </summary>
    private static Model DeadWood(string name, Action<MeshBuilder, RandomSource> build) =>
        new(Mesh.Built(name, mesh => build(mesh, new(name.Length))), Barks.Bleached);

    private static void AddLimb(
        MeshBuilder mesh,
        RandomSource random,
        Vector3 from,
        Vector3 span,
        float radius,
        int forks,
        float taper = 0.8f
    )
    {
        float length = span.Length();
        var (bow, kink) = (random.OnUnitSphere() * length * 0.07f, random.OnUnitSphere() * length * 0.035f);
        int steps = radius > 0.1f ? 6 : 3;
        mesh.Edited(
            // The last step closes the end to a broken point.
            limb =>
                limb.Tube(radius > 0.1f ? 6 : 3, steps, At, t => t > 0.99f ? 0f : radius * (1f - taper * t)),
            vertex =>
                vertex with
                {
                    Uv = vertex.Uv * new Vector2(1f, length / 2f),
                    Colour = Colour.Lerp(Colour.Hex(0x646C50), Colour.White, vertex.Position.Y * 2.5f),
                }
        );
        // With forks at 2 there are 6 side limbs, each with 4 of its own, 31 limbs in all; at 0
        // the recursion ends.
        for (int i = 0; forks > 0 && i < 2 + forks * 2; i++)
        {
            float t = random.Range(0.3f, 0.92f);
            var way = (span / length * 0.6f + random.OnUnitSphere() + Vectors.Up * 0.5f).Normalized();
            AddLimb(
                mesh,
                random,
                At(t),
                way * length * random.Range(0.2f, 0.42f),
                radius * (1f - taper * t) * 0.6f,
                forks - 1
            );
        }

        // Both sines are 0 at t = 0 and t = 1, so a limb runs from its start to from + span
        // however it bends. Side limbs take their roots from here too, which keeps them on the
        // bent centre line.
        Vector3 At(float t) =>
            from + span * t + bow * MathF.Sin(t * MathF.PI) + kink * MathF.Sin(t * 3f * MathF.PI);
    }
}
