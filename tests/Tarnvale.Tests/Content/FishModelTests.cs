/*
 * Checks the fish models from their size curves and meshes to the bodies spawned from them. The
 * size test only evaluates a curve; the others spawn bodies through the pool of a windowless world
 * and read shapes, bones and points from them. Meshes are held to about one unit from nose to
 * tail, so that a value of the scale curve can be read as the length of the fish. Where movement
 * or placing is tested, ticks must pass before anything is measured.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Models;
using Tarnvale.Game.Fish;

namespace Tarnvale.Tests.Content;

public class FishModelTests
{
    /// <summary>
    /// The curve takes ounces, so the pounds are multiplied by 16: a carp of 20 pounds is looked up
    /// at 320 and must come out between 0.72 and 0.88.
    /// </summary>
    [Theory]
    [InlineData("Common Carp", 20, 0.72f, 0.88f)]
    [InlineData("Pike", 20, 0.98f, 1.22f)]
    [InlineData("Roach", 2, 0.33f, 0.45f)]
    [InlineData("Catfish", 100, 1.6f, 2f)]
    [InlineData("Eel", 5, 0.95f, 1.2f)]
    public void A_fish_is_as_long_as_a_real_one_of_its_weight(
        string species,
        int pounds,
        float shortest,
        float longest
    ) => Assert.InRange(FishModels.Of(species).ScaleCurve.Evaluate(pounds * 16), shortest, longest);

    [Fact]
    public void Every_species_has_sound_meshes_with_its_mouth_on_its_head()
    {
        using var test = new TestWorld();
        foreach (var species in GameData.Shipped.Species)
        {
            var body = Spawn(test, FishModels.Of(species.Name));
            var meshes = body.Renderer.Model.Parts.Select(part => part.Mesh.Data).ToList();

            // A NaN or infinity in either the position or the normal also spoils their sum, so one
            // check covers both.
            Assert.All(
                meshes,
                mesh => Assert.True(mesh.Vertices.All(vertex => (vertex.Position + vertex.Normal).IsFinite()))
            );
            // The length runs over all parts together, from the lowest Z of any mesh to the
            // highest, since no single part need span the fish.
            Assert.InRange(
                meshes.Max(mesh => mesh.Bounds.Max.Z) - meshes.Min(mesh => mesh.Bounds.Min.Z),
                0.95f,
                1.05f
            );
            // The nose is at the high end of Z. The mouth may lie up to 0.04 in front of the
            // trunk's end or 0.15 behind it.
            Assert.InRange(body.Trunk.Max.Z - body.Mouth.Position.Z, -0.04f, 0.15f);
        }
    }

    [Theory]
    [InlineData("Mirror Carp")]
    [InlineData("Ghost Koi")]
    [InlineData("Roach")]
    public void Each_spawn_has_a_look_of_its_own_but_a_named_fish_keeps_hers(string species)
    {
        using var test = new TestWorld();

        Assert.Equal(4, Looks(FishModels.Of(species)).Distinct().Count());
        Assert.Single(Looks(FishModels.Of(species).Individual(7)).Distinct());

        // Looks spawns four bodies of one model and boxes each look as a tuple, which compares by
        // its items. Four distinct looks are wanted of the plain model, but one of Individual(7).
        IEnumerable<object> Looks(FishModel model) =>
            Enumerable
                .Range(0, 4)
                .Select(_ => Spawn(test, model))
                .Select(body => (object)(body.GetShape(6), body.Renderer.Tint, body.Skin));
    }

    [Fact]
    public void A_fish_beats_its_tail_as_it_moves_and_gasps_once_it_is_caught()
    {
        using var test = new TestWorld();
        var body = Spawn(test, FishModels.Of("Common Carp"));
        var animator = body.Object.Require<FishAnimator>();

        // Swimming comes first: it gives the sweep that the caught fish is measured against, and
        // shape 0 must stand at 100 before the catch so that a later value of 99 or less shows it
        // moving.
        float swimming = TailSweep(speed: 2f);
        Assert.Equal(100f, body.GetShape(0));
        animator.Caught();
        test.Run(seconds: 1.4f);

        Assert.InRange(body.GetShape(0), 0f, 99f);
        Assert.InRange(TailSweep(speed: 0f), 0f, swimming / 3f);

        float TailSweep(float speed)
        {
            float widest = 0f;
            for (int tick = 0; tick < 60; tick++)
            {
                // The body is moved by hand before each tick, by one tick's share of the speed,
                // and the widest sideways swing of the last spine bone is kept over 60 ticks.
                body.Object.Position += Vectors.Forward * speed * World.TickSeconds;
                test.Tick();
                widest = MathF.Max(widest, MathF.Abs(animator.Spine[^1].LocalPosition.X));
            }
            return widest;
        }
    }

    [Fact]
    public void Hold_points_can_be_put_on_vertices_whose_numbers_are_kept_in_range()
    {
        using var test = new TestWorld();
        var body = Spawn(test, FishModels.Of("Tench"));
        body.Object.Position = new(5f, 1f, 0f);
        var (front, rear) = (test.World.Create("Front"), test.World.Create("Rear"));
        // Both numbers lie outside the mesh, one below zero and one far past the end. The front
        // point is expected at the mouth and the rear one most of a body length away.
        body.Object.Add(
            new VoskHoldPoints
            {
                DoPositions = true,
                FrontVertNumber = -4,
                RearVertNumber = 999_999,
                FrontPoint = front,
                RearPoint = rear,
                skin = body.Renderer,
            }
        );

        // The points are measured only after a tick, which gives the component its chance to place
        // them.
        test.Tick();

        Assert.InRange(front.DistanceTo(body.Mouth), 0f, 0.03f);
        Assert.InRange(front.DistanceTo(rear), 0.78f, 0.88f);
    }

    private static FishBody Spawn(TestWorld test, FishModel model) =>
        test
            .World.Pool.Spawn(
                new ObjectTemplate(model.Species, fish => model.Build(fish)),
                Vector3.Zero,
                Quaternion.Identity
            )
            .Require<FishBody>();
}
