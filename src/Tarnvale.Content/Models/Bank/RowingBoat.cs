/*
 * Shapes a boat from one function, OnHull, which turns a side, a distance along and a depth into a
 * point on the hull. The planks, rail, transom, floor, seats and mooring rope take points from it,
 * so a change to Beam or OnHull reshapes them together; only the oars and the post have fixed
 * places.
 */
namespace Tarnvale.Content.Models;

/// <summary>A clinker-built rowing boat at its mooring post. Its origin is on the water and its bow points along +z.</summary>
public static class RowingBoat
{
    private const float Length = 3.7f;
    private const int Strakes = 5;

    /// <summary>Metres above the water, which would otherwise show inside the boat.</summary>
    private const float FloorHeight = 0.04f;

    /// <summary>Half the width, from the stern (0) to the bow (1).</summary>
    private static readonly Curve Beam = Curve.Smooth(
        (0f, 0.46f),
        (0.42f, 0.7f),
        (0.8f, 0.44f),
        (1f, 0.015f)
    );

    /// <summary>
    /// The hull is a single skin seen from inside as well, and mirroring it by side reverses its
    /// winding, so both faces have to be drawn.
    /// </summary>
    public static Model Model { get; } =
        new(Mesh.Built("Rowing boat", Build), Timber.Material with { DoubleSided = true });

    private static void Build(MeshBuilder mesh)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (int strake = 0; strake < Strakes; strake++)
            {
                // Each plank laps over the one below.
                mesh.Painted(
                        strake == 0
                            ? new(1.4f, 1.42f, 1.4f)
                            : new Colour(0.56f, 0.86f, 0.88f) * (1f - 0.07f * strake)
                    )
                    .Surface(
                        10,
                        1,
                        (u, v) =>
                            OnHull(side, u, (strake + v * 1.1f) / Strakes) + Vectors.Right * side * 0.018f * v
                    );
            }
            mesh.Painted(Colour.Hex(0xE0C4A0)).Tube(5, 10, t => OnHull(side, t, 0f), _ => 0.028f);
            var (grip, blade) = (
                new Vector3(side * 0.2f, 0.4f, 0.9f),
                new Vector3(side * 0.33f, 0.36f, -1.25f)
            );
            mesh.Painted(Colour.White)
                .Cylinder(grip, blade, 0.022f, sides: 5)
                .Plank(blade, new(0.12f, 0.02f, 0.55f));
        }
        mesh.Painted(new(0.56f, 0.86f, 0.88f)).Surface(1, Strakes, (u, v) => OnHull(u * 2f - 1f, 0f, v));
        mesh.Painted(Colour.Hex(0xC8B49C))
            .Surface(10, 1, (u, v) => OnHull(v * 2f - 1f, u, 0.66f) with { Y = FloorHeight });
        foreach (float along in (ReadOnlySpan<float>)[0.07f, 0.42f, 0.74f])
            mesh.Plank(
                new(0f, 0.31f, (along - 0.5f) * Length),
                new(OnHull(1f, along, 0.2f).X * 1.92f, 0.035f, 0.26f)
            );

        var (bow, post) = (OnHull(0f, 1f, 0f), new Vector3(0.3f, 0.7f, Length / 2f + 0.9f));
        mesh.Painted(Colour.White).Post(post + Vectors.Up * 0.2f, 3f, 0.06f);
        // The sag t × (1 - t) is zero at both ends and 0.25 m halfway, so the rope still meets bow
        // and post.
        mesh.Tube(4, 6, t => Vector3.Lerp(bow, post, t) + Vectors.Down * t * (1f - t), _ => 0.012f);
    }

    /// <param name="down">From the gunwale (0) to the keel (1).</param>
    private static Vector3 OnHull(float side, float along, float down)
    {
        // The rim is lowest, 0.42, at 0.35 along and rises to about 0.63 at the bow. The hull
        // narrows to 40% of its beam at the keel, and the rake draws the foot of the bow back by
        // 0.3 m while leaving the stern upright.
        float sheer = 0.42f + 0.5f * (along - 0.35f) * (along - 0.35f);
        float rake = 0.3f * down * down * along * along;
        return new(
            side * Beam.Evaluate(along) * (1f - 0.6f * down * down),
            float.Lerp(sheer, -0.14f, down),
            (along - 0.5f) * Length - rake
        );
    }
}
