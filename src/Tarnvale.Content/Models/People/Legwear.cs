/*
 * Builds the recipes for the leg and foot slots from distance fields, which are negative inside
 * the solid: subtracting thickens, a minimum unites, Join blends and Carve keeps the part where
 * its second argument is positive. Trousers are sewn by Garment from Leg, whereas a shoe is meshed
 * by its Last for the right foot, then skinned and mirrored. The slots meet in one place: long
 * trousers look up what the wearer has on the feet and give way to a tucked-in copy under
 * wellingtons.
 */
using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Avatars.Skeleton;
using static Tarnvale.Platform.Graphics.Clay;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>Trousers and what goes on the feet, in centimetres on the resting skeleton.</summary>
internal static class Legwear
{
    /// <summary>
    /// Wellingtons is both the shoe's display name and what Pair compares with to decide on tucking
    /// in, so the two must go on sharing this constant.
    /// </summary>
    private const string Legs = "Legs",
        Feet = "Feet",
        Wellingtons = "Wellingtons";

    private static readonly Bounds Extent = new(new(-23f, 6f, -15f), new(23f, 104f, 14f));
    /// <summary>
    /// Trousers calls Pair while the class is initialising, and Pair reads Shin and Extent. Static
    /// initialisers run in the order of the text, so these fields must stay above that property.
    /// </summary>
    private static readonly Bone Thigh = Bones[Right.Thigh],
        Shin = Bones[Right.Shin];
    /// <summary>
    /// Right bones only, since a shoe is skinned before Paired mirrors it onto the left ones.
    /// </summary>
    private static readonly int[] FootBones = [Right.Shin, Right.Foot, Right.Toes];

    public static WardrobeSlot Trousers { get; } =
        new(
            Legs,
            [
                Pair("Cargo Trousers", hem: 10.5f, ankle: 5.4f, hasPockets: true, Cargo),
                Pair(
                    "Camo Trousers",
                    hem: 10.5f,
                    ankle: 5.4f,
                    hasPockets: true,
                    side => Waist(side.Camouflage())
                ),
                Pair(
                    "Joggers",
                    hem: 11.5f,
                    ankle: 4.1f,
                    hasPockets: false,
                    side => side.Ribbing(8f, 16.5f).Seam(13f, 96f, 16.5f, 84f)
                ),
                Pair(
                    "Shorts",
                    hem: 53f,
                    ankle: 5.4f,
                    hasPockets: true,
                    side => Waist(side).Seam(0f, 56f, 23f, 56f)
                ),
            ],
            WhenEmpty: Pair(
                "Swimming Shorts",
                hem: 66f,
                ankle: 5.4f,
                hasPockets: false,
                side => side.Fill(new(0f, 66f, 23f, 68.5f), 1f)
            ).Pieces
        );

    /// <summary>
    /// Socks have a sole of 0, which leaves out both the sole's solid and the darker trim, and a
    /// level of 1, so that the blend Shaded still makes near the ground changes no colour.
    /// </summary>
    public static WardrobeSlot Footwear { get; } =
        new(
            Feet,
            [
                Shoe(
                    "Walking Boots",
                    new(Top: 17f, Shaft: 4.5f, Sole: 2.6f, SoleLevel: 0.35f) { IsLaced = true },
                    roughness: 0.7f
                ),
                Shoe(Wellingtons, new(Top: 39f, Shaft: 7f, Sole: 2.4f, SoleLevel: 0.5f), roughness: 0.38f),
                Shoe(
                    "Trainers",
                    new(Top: 10.5f, Shaft: 4f, Sole: 2.4f, SoleLevel: 1.5f) { IsLaced = true },
                    roughness: 0.85f
                ),
            ],
            WhenEmpty: Shoe(
                "Socks",
                new(Top: 16f, Shaft: 3.7f, Sole: 0f, SoleLevel: 1f),
                roughness: 1f
            ).Pieces
        );

    /// <summary>
    /// The pieces are made once for each recipe, outside the lambdas, and shared by its wearers.
    /// The hem is the height of the cut; the ankle is the radius at the shin's lower end, even when
    /// the cut lies above it.
    /// </summary>
    private static WardrobeRecipe Pair(
        string name,
        float hem,
        float ankle,
        bool hasPockets,
        Action<Pattern> pattern
    )
    {
        var loose = Garment.Sew(
            name,
            Dyes.Legs,
            point => Leg(point, hem, ankle, hasPockets),
            Extent,
            pattern
        );
        // A hem above the knee bares the leg, so the body's legs are added. No tucked copy is
        // needed, as TuckedIn moves nothing above height 41.
        if (hem > Shin.Joint.Y)
            return new(Legs, name, _ => [loose, HumanBody.Legs]);
        var tucked = new AvatarPiece(name, loose.Material, coarseness => TuckedIn(loose, coarseness))
        {
            Colour = Dyes.Legs,
        };
        // Asked for each wearer, because the choice depends on the other slot. With nothing on the
        // feet the name is null and the trousers hang loose.
        return new(
            Legs,
            name,
            wearer => [wearer.RecipeIn(Feet)?.DisplayName == Wellingtons ? tucked : loose]
        );
    }

    /// <summary>
    /// Draws the trouser leg towards the shin's axis so that it fits inside the boot: not at all
    /// above height 41, by 45 per cent from 33 down. A vertex 6 cm from the axis ends at 3.3 cm
    /// there, and at 4.65 cm halfway, at 37. The vertices keep their order, so the indices and skin
    /// remain valid.
    /// </summary>
    private static MeshData TuckedIn(AvatarPiece trousers, float coarseness) =>
        trousers
            .Sculpt(coarseness)
            .Edited(vertex =>
                vertex with
                {
                    Position =
                        vertex.Position
                        - Shin.Outward(vertex.Position.OnRight()).ForSideOf(vertex.Position)
                            * 0.45f
                            * SmoothStep(41f, 33f, vertex.Position.Y),
                }
            );

    private static float Leg(Vector3 point, float hem, float ankle, bool hasPockets)
    {
        var p = point.OnRight();
        float seat = Egg(p, new(0f, 93f, -0.6f), new(16f, 13.5f, 11.2f));
        // A point 35 per cent of the way down the shin, set back a little, bends the lower leg
        // into a calf. Both rods have radius 6.3 there, so they meet without a step.
        var calf = Vector3.Lerp(Shin.Joint, Shin.End, 0.35f) - Vectors.Forward * 0.6f;
        float leg = MathF.Min(
            Rod(p, Thigh.Joint + new Vector3(-0.4f, -5f, 0f), Thigh.End, 8.4f, 6.5f),
            MathF.Min(Rod(p, Shin.Joint, calf, 6.5f, 6.3f), Rod(p, calf, Shin.End, 6.3f, ankle))
        );
        // Creases deepen at the knee and above the ankle and are gone by height 90. Their factor
        // is about 0.62 at height 50 and 0.72 at 18. They are given the unfolded point, which lets
        // the two legs differ.
        leg -=
            Garment.Creases(point, p.Y)
            * (0.22f + 0.4f * Bell(p.Y - 50f, 9f) + 0.5f * Bell(p.Y - 18f, 7f))
            * SmoothStep(90f, 80f, p.Y);
        // The patch looks only at depth and height, so without the limit on X the pocket would
        // also swell on the inside of the thigh.
        if (hasPockets && p.X > 12f)
            leg -= 0.9f * Garment.Patch(p.Z, p.Y, new(-5.5f, 59f, 5.5f, 75f));
        // The cuts come last, so that neither creases nor pockets can push cloth past the hem or
        // the waist.
        return Carve(Carve(Join(seat, leg, 2f), p.Y - hem, 0.7f), 101f - p.Y, 1f);
    }

    private static Pattern Waist(Pattern side) =>
        side.IsFront
            ? side.Seam(0f, 80f, 2.8f, 84f, 2.8f, 98f).Seam(10f, 97f, 13f, 88f, 17f, 85f)
            : side.Pocket(new(3.5f, 78f, 13.5f, 90f));

    private static void Cargo(Pattern side)
    {
        // The outer seams run from 59 to 75, the heights of the pocket that Leg raises; move them
        // together.
        Waist(side).Seam(15.5f, 59f, 15.5f, 75f, 23f, 75f).Seam(15.5f, 71f, 23f, 71f).Seam(0f, 13f, 23f, 13f);
        if (side.IsFront)
            side.Fill(new(0f, 42f, 23f, 57f), 0.78f).Seam(0f, 42f, 23f, 42f).Seam(0f, 57f, 23f, 57f);
    }

    private static WardrobeRecipe Shoe(string name, Last last, float roughness)
    {
        var piece = new AvatarPiece(name, new() { Roughness = roughness }, last.Sculpt)
        {
            Colour = Dyes.Shoes,
        };
        return new(Feet, name, _ => [piece]);
    }

    /// <param name="Top">The height of the shoe.</param>
    /// <param name="Shaft">Its radius there.</param>
    /// <param name="Sole">The sole's thickness.</param>
    /// <param name="SoleLevel">The sole's brightness against the rest.</param>
    private sealed record Last(float Top, float Shaft, float Sole, float SoleLevel)
    {
        public bool IsLaced { get; init; }

        public MeshData Sculpt(float coarseness)
        {
            Solid solid = Distance;
            // The coarseness stops counting at 2.6, so this argument never exceeds 2.34 and a
            // distant shoe keeps its form. The box has a margin beyond the cuts at the ground and
            // the top.
            var upper = solid.ToMesh(
                new(new(3f, -1f, -9f), new(21f, Top + 1f, 22f)),
                0.9f * MathF.Min(coarseness, 2.6f),
                shadeReach: 1.5f
            );
            return Make(mesh =>
                {
                    // The indices count from zero, so the shoe must go into the empty builder
                    // before any lace. Laces also miss the shading this way.
                    mesh.Vertices.AddRange(upper.Vertices.Select(Shaded));
                    mesh.Indices.AddRange(upper.Indices);
                    for (int lace = 0; IsLaced && coarseness < 2f && lace < 5; lace++)
                        AddLace(mesh, solid, lace);
                })
                .Skinned(vertex => Weigh(vertex.Position, FootBones, softness: 0.8f))
                .Paired();
        }

        private static void AddLace(MeshBuilder mesh, Solid shoe, int lace)
        {
            // Each lace sits 0.9 higher and 1.9 further back than the last, from (2.5, 8.5) in
            // height and depth to (6.1, 0.9). Tracing from outside towards this centre lays it on
            // the surface.
            var centre = new Vector3(Shin.End.X, 2.5f + lace * 0.9f, 8.5f - lace * 1.9f);
            mesh.Painted(Colour.White * 0.4f)
                .Tube(
                    4,
                    4,
                    t => shoe.Trace(centre + new Vector3(t * 9f - 4.5f, 10f, 6f), centre),
                    _ => 0.28f
                );
        }

        private Vertex Shaded(Vertex vertex)
        {
            var p = vertex.Position;
            float trim =
                Sole > 0f
                    ? MathF.Max(SmoothStep(Top - 2.4f, Top - 1.6f, p.Y), SmoothStep(14.5f, 15.5f, p.Z))
                    : 0f;
            // The sole's level replaces the trim's as the height falls through the sole's edge. On
            // walking boots the toe cap gets 0.78, the sole 0.35, and an untrimmed point exactly
            // at 2.6 gets 0.675.
            return vertex with
            {
                Colour =
                    vertex.Colour
                    * float.Lerp(1f - 0.22f * trim, SoleLevel, SmoothStep(Sole + 0.3f, Sole - 0.3f, p.Y)),
            };
        }

        private float Distance(Vector3 point)
        {
            // Only X and Z are taken from the ankle; heights still count from the ground.
            var p = point - Shin.End with { Y = 0f };
            float bulk = Sole * 0.2f;
            float foot = Join(
                Egg(p, new(0f, 2.6f, 11.5f), new(4.4f, 3.1f, 8f)),
                Rod(p, new(0f, 4.4f, -2f), new(0f, 3.2f, 8f), 3.6f, 3.5f),
                2f
            );
            foot = Join(foot, Rod(p, new(0f, 8f, 0.5f), new(0f, 3.5f, 9f), 3.3f, 2.8f), 1.5f) - bulk;
            var top =
                Vector3.Lerp(Shin.End, Shin.Joint, (Top - Shin.End.Y) / (Shin.Joint.Y - Shin.End.Y))
                - Vectors.Forward * 0.4f;
            // The shaft uses the unshifted point because its ends lie on the skeleton's shin.
            foot = Carve(
                Join(
                    foot,
                    Rod(point, Shin.End with { Y = 6f }, top, float.Lerp(3.4f, Shaft, 0.35f), Shaft),
                    2f
                ),
                Top - p.Y,
                0.6f
            );
            if (Sole > 0f)
            {
                // With Y flattened the outline is an upright column without top or bottom. The
                // next cut ends it at the sole's thickness, and the last one at the ground.
                float outline = Join(
                    Egg(p with { Y = 0f }, new(0f, 0f, 11f), new(5.2f, 9f, 9.4f)),
                    Egg(p with { Y = 0f }, new(0f, 0f, 0f), new(4.2f, 9f, 6.6f)),
                    2f
                );
                foot = MathF.Min(foot, Carve(outline, Sole - p.Y, 0.5f));
            }
            return Carve(foot, p.Y, 0.5f);
        }
    }
}
