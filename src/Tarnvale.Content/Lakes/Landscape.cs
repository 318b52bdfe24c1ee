/*
 * Adds the colliders, triggers, tags and layers of a lake to a scene, while the plants and the
 * pieces of the snags come from Scenery. AddTo makes the parent objects and passes them to
 * helpers, which hang the details on them. Snags differ: their pieces exist already in the parts
 * passed in, so the scenery must have been added before AddTo is called. Heights are measured from
 * the water at 0, so the bed is negative.
 */
using Tarnvale.Content.Scenes;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Lakes;

/// <summary>Puts into a scene all of a lake that the game is played on: ground, pegs, snags, feeding areas and spawn points.</summary>
internal static class Landscape
{
    public static void AddTo(SceneBuilder scene, Lake lake, SceneryParts parts)
    {
        var ground = scene.Add("Ground");
        (ground.Tag, ground.Layer) = (Tags.LakeBed, Layers.Ground);
        ground.Add(new GroundCollider { Heights = lake.Ground });
        AddBoundary(scene.Add("Boundary"), lake.Boundary);
        AddTrunks(scene.Add("Trunks"), lake);

        foreach (var (snag, pieces) in parts.Snags)
        {
            // Ground under water has a negative height, so the sign is turned: a bed at -1.8 gives
            // a depth of 1.8. It is read under each piece, since the bed can slope within one
            // snag.
            foreach (var piece in pieces)
                AddSnag(piece, snag.Kind, depth: -lake.Ground.HeightAt(piece.Position.XZ()));
        }

        foreach (var peg in lake.Pegs)
            AddPeg(scene.Add("Peg", peg.Pose.Position, peg.Pose.Rotation.ToEuler()), peg);

        var areas = scene.Add("Areas");
        foreach (var area in lake.Areas)
            AddArea(areas.AddChild(TagOf(area.Kind), area.Centre), area, lake.Ground);

        var spawnPoints = scene.Add("Spawn Points");
        foreach (var point in lake.SpawnPoints)
            spawnPoints.AddChild("Spawn Point", point).Add(new VoskSpawnPoint());
    }

    private static void AddBoundary(SceneObject boundary, IReadOnlyList<Vector3> posts)
    {
        // Pairs each post with the next and the last with the first, so that the fence closes:
        // posts A, B and C give AB, BC and CA. At least one post is needed, as posts[0] is read.
        foreach (var (from, to) in posts.Zip(posts.Skip(1).Append(posts[0])))
        {
            var panel = boundary.AddChild("Panel", (from + to) / 2f, new(0f, (to - from).Heading(), 0f));
            panel.Layer = Layers.Barrier;
            // The heading turns z along the fence, so the length goes into z. The extra metre
            // carries a panel half a metre past each post, which closes the corners.
            panel.Add(new BoxCollider { Size = new(1f, 12f, Vector3.Distance(from, to) + 1f) });
        }
    }

    private static void AddTrunks(SceneObject trunks, Lake lake)
    {
        trunks.Layer = Layers.Barrier;
        foreach (
            var (plant, placements) in Scenery
                .Of(lake)
                .WoodyStands.Where(stand => stand.Plant.TrunkRadius > 0f)
        )
        {
            foreach (var tree in placements.Where(tree => lake.Shore.Inland(tree.Position.XZ()) < Lake.Reach))
                trunks.Add(
                    new CapsuleCollider
                    {
                        Centre = tree.Position + Vectors.Up,
                        Radius = plant.TrunkRadius * tree.Scale,
                        Height = 5f,
                    }
                );
        }
    }

    private static void AddSnag(SceneObject piece, SnagKind kind, float depth)
    {
        var (type, spread) = kind switch
        {
            SnagKind.Branches => (VOSKUnderwaterSnag.SnagType.Small, new Vector2(3.5f, 3f)),
            SnagKind.Stumps => (VOSKUnderwaterSnag.SnagType.Large, new(5f, 5f)),
            SnagKind.Lilies => (VOSKUnderwaterSnag.SnagType.Lilly, new(4f, 3f)),
            _ => (VOSKUnderwaterSnag.SnagType.Tree, new(5f, 11f)),
        };
        (piece.Tag, piece.Layer) = (Tags.CoverArea, Layers.Areas);
        piece.Add(FromSurfaceToBed(spread));
        piece.Add(new VOSKUnderwaterSnag { snagType = type });
        // Lilies count as cover for fish but get no VoskSnag.
        if (kind == SnagKind.Lilies)
            return;

        // Only a cast into the very thick of the wood is caught, and a steady pull frees it.
        var tangle = piece.AddChild($"{kind}");
        tangle.Layer = Layers.Areas;
        // Half the spread both ways: a tree's 5 by 11 metres of cover holds a tangle of 2.5 by
        // 5.5.
        tangle.Add(FromSurfaceToBed(spread / 2f));
        tangle.Add(
            new VoskSnag
            {
                MinBreakForce = 100f,
                MaxBreakForce = 400f,
                SnagSounds = [TackleSounds.Snag],
            }
        );

        // Hangs the box from the piece's own origin and runs it a metre deeper than the bed, so
        // that uneven ground leaves no gap. At a depth of 2 it is 3 tall with its centre at -1.5,
        // and so spans 0 to -3.
        BoxCollider FromSurfaceToBed(Vector2 size) =>
            new()
            {
                IsTrigger = true,
                Centre = Vectors.Down * (depth + 1f) / 2f,
                Size = size.AtHeight(depth + 1f),
            };
    }

    private static void AddPeg(SceneObject pitch, Peg peg)
    {
        AnglerScene.MakePeg(pitch, peg.Number, peg.Name);
        // The box is centred between the staging's two ends, 0.9 and 3.5 metres ahead. Lowering it
        // by half its thickness puts its top level with the peg.
        pitch
            .AddChild("Staging", new(0f, -0.1f, (Peg.StagingBack + Peg.Front) / 2f))
            .Add(new BoxCollider { Size = new(Peg.StagingWidth, 0.2f, Peg.Front - Peg.StagingBack) });
    }

    private static void AddArea(SceneObject patch, FeedingArea area, HeightMap ground)
    {
        (patch.Tag, patch.Layer) = (TagOf(area.Kind), Layers.Areas);
        // The trigger follows the slope of the bed. Weed stands tall in it, and shows so on the fish finder.
        patch.Rotation = Rotations.FromTo(Vectors.Up, ground.NormalAt(area.Centre.XZ()));
        // Weed fills 0.6 of the water's depth, up to 0.9 metres: a centre at -1 gives 0.6, and the
        // limit is met from -1.5 down.
        float height = area.Kind == AreaKind.Weed ? MathF.Min(0.9f, -0.6f * area.Centre.Y) : 0.35f;
        // The box reaches from a metre below the centre up to the height found above, so it stays
        // sunk in the bed where the ground curves.
        patch.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Centre = new(0f, height / 2f - 0.5f, 0f),
                Size = new(area.Radius * 1.75f, height + 1f, area.Radius * 1.75f),
            }
        );
    }

    private static string TagOf(AreaKind kind) =>
        kind switch
        {
            AreaKind.Cover => Tags.CoverArea,
            AreaKind.Gravel => Tags.GravelArea,
            AreaKind.Weed => Tags.WeedArea,
            _ => Tags.SiltArea,
        };
}
