using System.Runtime.CompilerServices;
using Tarnvale.Content.Models;
using Tarnvale.Game.Core;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Lakes;

/// <summary>How a lake looks: its ground, water, plants, stagings and dead wood. Made once for each lake.</summary>
public sealed class Scenery
{
    private const float FarthestTree = 900f;

    private static readonly ConditionalWeakTable<Lake, Scenery> Made = [];

    private readonly Lake _lake;
    private readonly Stand[] _trees;
    private readonly Stand[] _marginals;
    private readonly Stand[] _groundCover;
    private readonly GroundMaps _maps;

    private Scenery(Lake lake)
    {
        var planting = new Planting(lake);
        (_lake, _trees) = (lake, planting.Woody());
        (_marginals, _groundCover) = (planting.Marginals(), planting.GroundCover());
        _maps = new(lake, _trees);
    }

    public IEnumerable<IAsset> Assets =>
        [
            _maps.Splat,
            _maps.Tint,
            .. _marginals.Concat(_groundCover).Select(stand => stand.Placements).OfType<IAsset>(),
            .. GroundTextures.Layers.Select(layer => layer.Texture),
            .. _trees
                .Concat(_marginals)
                .Concat(_groundCover)
                .SelectMany(stand => stand.Plant.Looks.All.SelectMany(levels => levels))
                .Select(level => level.Model)
                .Concat([PegModels.Platform, PegModels.Swim, Lilies.Raft])
                .Concat([SnagModels.FallenTree, SnagModels.Stumps, SnagModels.Branches])
                .SelectMany(model => model.Assets),
        ];

    /// <summary>The first call for a lake takes a while, and may be made on any thread.</summary>
    public static Scenery Of(Lake lake) => Made.GetOrAdd(lake, _ => new(lake));

    public void AddTo(SceneBuilder scene)
    {
        var terrain = scene.Add("Terrain");
        terrain.Add(
            new TerrainRenderer
            {
                Heights = _lake.Ground,
                Layers = GroundTextures.Layers,
                SplatMap = _maps.Splat,
                TintMap = _maps.Tint,
            }
        );
        var foliage = terrain.AddChild("Foliage");
        foreach (var stand in _groundCover)
            AddStand(foliage, stand, isGroundCover: true);

        var plants = scene.Add("Plants");
        foreach (var stand in _trees.Concat(_marginals))
            AddStand(plants, stand, isGroundCover: false);
        AddTrunks(scene.Add("Trunks"));

        AddWater(scene.Add("Water"));
        foreach (var peg in _lake.Pegs)
            AddStaging(scene.Add("Peg Furniture", peg.Pose.Position, peg.Pose.Rotation.ToEuler()), peg);
        foreach (var snag in _lake.Snags)
            AddSnag(scene.Add($"{snag.Kind}", snag.Pose.Position, snag.Pose.Rotation.ToEuler()), snag);
    }

    private static void AddStand(SceneObject parent, Stand stand, bool isGroundCover)
    {
        var looks = stand.Plant.Looks.Select(levels =>
        {
            var look = parent.AddChild(stand.Plant.Name);
            look.Active = false;
            look.Add(
                new ScatterRenderer
                {
                    Levels = levels,
                    Placements = stand.Placements,
                    IsGroundCover = isGroundCover,
                    CastsShadows = !isGroundCover,
                    IsReflected = !isGroundCover,
                    BillboardDistance = stand.Plant.IsWoody ? FarthestTree : 0f,
                }
            );
            return look;
        });
        looks.Summer.Active = true;
    }

    private static void AddStaging(SceneObject furniture, Peg peg)
    {
        furniture.Add(
            new ModelRenderer(peg.Style == PegStyle.Platform ? PegModels.Platform : PegModels.Swim)
        );
        furniture
            .AddChild("Number", PegModels.NumberPlace)
            .Add(
                new TextRenderer(new(0.28f, 0.22f))
                {
                    Text = $"{peg.Number}",
                    Tint = Colour.Hex(0xF0ECDC),
                    DrawDistance = 40f,
                    CastsShadows = false,
                    IsReflected = false,
                }
            );
    }

    private static void AddSnag(SceneObject place, Snag snag)
    {
        if (snag.Kind != SnagKind.Lilies)
        {
            place.Add(
                new ModelRenderer(
                    snag.Kind switch
                    {
                        SnagKind.FallenTree => SnagModels.FallenTree,
                        SnagKind.Stumps => SnagModels.Stumps,
                        _ => SnagModels.Branches,
                    }
                )
            );
            return;
        }
        for (int i = 0; i < 4; i++)
        {
            var offset = Rotations
                .Yaw(i * 137f + snag.Pose.Position.X * 20f)
                .Rotate(new(0.9f + 0.65f * i, 0.002f * i, 0f));
            place
                .AddChild("Lily Pads", offset, new(0f, offset.X * 100f, 0f))
                .Add(
                    new ModelRenderer(Lilies.Raft)
                    {
                        CastsShadows = false,
                        IsReflected = false,
                        DrawDistance = 140f,
                    }
                );
        }
    }

    private void AddTrunks(SceneObject trunks)
    {
        trunks.Layer = Layers.Barrier;
        foreach (var (plant, placements) in _trees.Where(stand => stand.Plant.TrunkRadius > 0f))
        {
            foreach (
                var tree in placements.Where(tree => _lake.Shore.Inland(tree.Position.XZ()) < Lake.Reach)
            )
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

    private void AddWater(SceneObject water)
    {
        var (shallow, deep, visibility) = _lake.Plan.Water;
        water.Add(
            new WaterRenderer
            {
                Bed = _lake.Ground,
                ShallowColour = shallow,
                DeepColour = deep,
                Visibility = visibility,
            }
        );
    }
}
