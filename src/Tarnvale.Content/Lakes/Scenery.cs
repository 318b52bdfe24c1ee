/*
 * Turns a lake's plan into drawable stands, ground maps and landmarks, then builds scene objects
 * from them. Of hands out one shared instance per lake, whose constructor runs the planting and
 * keeps the resulting stands. Assets and SeasonalAssets list what must be loaded, and AddTo
 * creates the objects and returns them as SceneryParts for the venue to animate. Trees and bushes
 * are placed during construction, while the other plants are placed when their placements are
 * first read or prepared.
 */
using System.Runtime.CompilerServices;
using Tarnvale.Content.Models;

namespace Tarnvale.Content.Lakes;

/// <summary>The objects that show a lake in one scene, for a venue to bring to life.</summary>
/// <param name="Foliage">The parent of the grass and flowers.</param>
/// <param name="Plants">Each plant's four looks, of which the summer's is active.</param>
/// <param name="Snags">For each snag, the objects that show it.</param>
public sealed record SceneryParts(
    SceneObject Terrain,
    SceneObject Foliage,
    SceneObject Water,
    IReadOnlyList<Seasonal<SceneObject>> Plants,
    IReadOnlyList<ModelRenderer> Stagings,
    IReadOnlyList<ModelRenderer> Landmarks,
    IReadOnlyList<(Snag Snag, SceneObject[] Pieces)> Snags
);

/// <summary>How a lake looks: its ground, water, plants, stagings, dead wood and landmarks. Made once for each lake.</summary>
public sealed class Scenery
{
    /// <summary>
    /// Woody plants get this as their BillboardDistance, whereas the rest get 0.
    /// </summary>
    private const float FarthestTree = 900f;

    /// <summary>
    /// The table holds its lakes weakly, so an entry goes when its lake is collected, even though
    /// the scenery refers back to the lake. Two threads may both run the GetOrAdd factory, but that
    /// makes just a cheap Lazy; the one that is stored builds the scenery, and the other threads
    /// wait for it. A Lazy also remembers an exception, so a lake whose construction fails throws
    /// again on later calls.
    /// </summary>
    private static readonly ConditionalWeakTable<Lake, Lazy<Scenery>> Made = [];

    private readonly Lake _lake;
    private readonly Stand[] _groundCover;
    private readonly Stand[] _stonesAndStalks;
    private readonly GroundMaps _maps;

    /// <summary>
    /// The woody stands must come first, because the fallen leaves are shed from them and the
    /// ground maps are made from them.
    /// </summary>
    private Scenery(Lake lake)
    {
        var planting = new Planting(lake);
        (_lake, WoodyStands) = (lake, planting.Woody());
        // These calls return stands at once, with the sowing still to be done. Reading a count or
        // a placement here would force it and make construction much slower.
        _groundCover = [.. planting.GroundCover(), .. planting.FallenLeaves(WoodyStands)];
        _stonesAndStalks = planting.StonesAndStalks();
        TallStands = [.. WoodyStands, .. planting.Marginals()];
        _maps = new(lake, WoodyStands);
    }

    /// <summary>The trees and bushes.</summary>
    public IReadOnlyList<Stand> WoodyStands { get; }

    /// <summary>The trees, bushes and reeds.</summary>
    public IReadOnlyList<Stand> TallStands { get; }

    /// <summary>
    /// The query runs afresh at each enumeration. Ground below the water level of 0 is raised to 0,
    /// so a landmark over a bed at -1.2 sits at the surface, while one on a bank at 0.8 stays at
    /// 0.8.
    /// </summary>
    public IEnumerable<(Model Model, Placement Placement)> Landmarks =>
        from landmark in _lake.Plan.Landmarks
        let position = landmark.At.AtHeight(MathF.Max(_lake.Ground.HeightAt(landmark.At), 0f))
        select (
            ModelOf(landmark.Kind),
            new Placement(position, Rotations.Yaw(landmark.Heading), 1f, Colour.White)
        );

    /// <summary>What is needed to draw the lake in summer.</summary>
    public IEnumerable<IAsset> Assets =>
        [
            _maps.Splat,
            _maps.Tint,
            .. Stands.Select(stand => stand.Placements).OfType<IAsset>(),
            .. GroundTextures.Layers.Select(layer => layer.Texture),
            .. Stands
                .SelectMany(stand => stand.Plant.Looks.Summer, (_, level) => level.Model)
                .Concat([PegModels.Platform, PegModels.Swim, PegModels.BarkChips])
                .Concat(Enum.GetValues<SnagKind>().Select(ModelOf))
                .Concat(Landmarks.Select(landmark => landmark.Model))
                .SelectMany(model => model.Assets),
        ];

    /// <summary>What the other seasons need besides.</summary>
    public IEnumerable<IAsset> SeasonalAssets =>
        Stands
            .SelectMany(stand => stand.Plant.Looks.All)
            .SelectMany(levels => levels.SelectMany(level => level.Model.Assets));

    /// <summary>
    /// Assets picks from these stands the placement lists that are themselves assets. Those are the
    /// on-demand ones, whose Prepare does the sowing, so loading the assets also gets the ground
    /// cover placed before it is drawn. The woody stands hold plain lists and are passed over
    /// there.
    /// </summary>
    private IEnumerable<Stand> Stands => [.. TallStands, .. _groundCover, .. _stonesAndStalks];

    /// <summary>The first call for a lake takes a while, and may be made on any thread.</summary>
    public static Scenery Of(Lake lake) => Made.GetOrAdd(lake, _ => new(() => new(lake))).Value;

    /// <summary>Where the rafts of a lily bed float; none for any other snag.</summary>
    public static IEnumerable<Pose> RaftsOf(Snag snag) =>
        from i in Enumerable.Range(0, snag.Kind == SnagKind.Lilies ? 4 : 0)
        // Each lies a hair above the last, so that their pads do not flicker where they overlap.
        let offset = Rotations
            .Yaw(i * 137f + snag.Pose.Position.X * 20f)
            .Rotate(new(0.9f + 0.65f * i, 0.002f * i, 0f))
        select Pose.At(snag.Pose.Position + offset, new(0f, offset.X * 100f, 0f));

    /// <summary>
    /// Each call adds a new set of objects, but they share this scenery's maps and placements, so a
    /// second scene does not sow the lake again.
    /// </summary>
    public SceneryParts AddTo(SceneBuilder scene)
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

        var water = scene.Add("Water");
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

        // Foliage hangs under the terrain and holds just the ground cover and fallen leaves.
        // Stones and stalks go under Plants instead, so that hiding Foliage as a whole leaves them
        // standing.
        var (foliage, plants) = (terrain.AddChild("Foliage"), scene.Add("Plants"));
        var (stagings, landmarks, snags) = (
            scene.Add("Stagings"),
            scene.Add("Landmarks"),
            scene.Add("Snags")
        );
        // Stones and stalks are drawn as ground cover although they sit beside the trees: the flag
        // governs shadows and reflections, the parent governs what is hidden together.
        return new(
            terrain,
            foliage,
            water,
            [
                .. _groundCover.Select(stand => AddStand(foliage, stand, isGroundCover: true)),
                .. _stonesAndStalks.Select(stand => AddStand(plants, stand, isGroundCover: true)),
                .. TallStands.Select(stand => AddStand(plants, stand, isGroundCover: false)),
            ],
            [.. _lake.Pegs.Select(peg => AddStaging(stagings, peg))],
            [
                .. Landmarks.Select(each =>
                    AddAt(landmarks, "Landmark", new(each.Placement.Position, each.Placement.Rotation))
                        .Add(new ModelRenderer(each.Model))
                ),
            ],
            [.. _lake.Snags.Select(snag => (snag, AddSnag(snags, snag)))]
        );
    }

    /// <summary>
    /// A kind without an arm of its own falls to the branches without an error, so a new kind needs
    /// its arm here to look different.
    /// </summary>
    private static Model ModelOf(SnagKind kind) =>
        kind switch
        {
            SnagKind.Lilies => Lilies.Raft,
            SnagKind.FallenTree => SnagModels.FallenTree,
            SnagKind.Stumps => SnagModels.Stumps,
            _ => SnagModels.Branches,
        };

    /// <summary>
    /// Here too the last arm takes whatever is not named above, and shows it as a rowing boat.
    /// </summary>
    private static Model ModelOf(LandmarkKind kind) =>
        kind switch
        {
            LandmarkKind.Church => Buildings.Church,
            LandmarkKind.Cottage => Buildings.Cottage,
            LandmarkKind.Manor => Buildings.Manor,
            _ => RowingBoat.Model,
        };

    /// <summary>
    /// Makes one object per season, all reading the same placements, so a plant keeps its places
    /// when its look changes.
    /// </summary>
    private static Seasonal<SceneObject> AddStand(SceneObject parent, Stand stand, bool isGroundCover)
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
        // Summer is the look whose models Assets lists. Showing another season also needs what
        // SeasonalAssets lists.
        looks.Summer.Active = true;
        return looks;
    }

    /// <summary>
    /// Returns the renderer of the staging itself, not that of the number or the bark. The caller's
    /// list is later used to swap timber materials and to find the object that carries the lantern,
    /// so returning another renderer would misdirect both.
    /// </summary>
    private static ModelRenderer AddStaging(SceneObject parent, Peg peg)
    {
        var staging = AddAt(parent, "Staging", peg.Pose);
        staging
            .AddChild("Number", PegModels.NumberPlace)
            .Add(
                new TextRenderer(new(0.28f, 0.22f))
                {
                    Text = $"{peg.Number}",
                    Tint = Colour.Hex(0xF0ECDC),
                    DrawDistance = 30f,
                    CastsShadows = false,
                    IsReflected = false,
                }
            );
        // The small parts stop being drawn sooner than the staging: the number at 30 metres, the
        // bark at 90, the staging at 200.
        if (peg.Style == PegStyle.Swim)
            staging
                .AddChild("Bark Chips")
                .Add(
                    new ModelRenderer(PegModels.BarkChips)
                    {
                        DrawDistance = 90f,
                        CastsShadows = false,
                        IsReflected = false,
                    }
                );
        return staging.Add(
            new ModelRenderer(peg.Style == PegStyle.Platform ? PegModels.Platform : PegModels.Swim)
            {
                DrawDistance = 200f,
            }
        );
    }

    /// <summary>
    /// Gives back at least one piece, which callers rely on when they take the first.
    /// </summary>
    private static SceneObject[] AddSnag(SceneObject parent, Snag snag)
    {
        bool standsProud = snag.Kind != SnagKind.Lilies;
        // A lily bed yields four rafts, 0.9, 1.55, 2.2 and 2.85 metres out from the snag and
        // turned 137 degrees further each time. Other kinds yield none, so DefaultIfEmpty puts a
        // single piece at the snag's own pose.
        SceneObject[] pieces =
        [
            .. RaftsOf(snag).DefaultIfEmpty(snag.Pose).Select(pose => AddAt(parent, $"{snag.Kind}", pose)),
        ];
        // Lilies lie flat on the water, so they go without shadow and reflection and are dropped
        // at 80 metres rather than 150.
        foreach (var piece in pieces)
            piece.Add(
                new ModelRenderer(ModelOf(snag.Kind))
                {
                    CastsShadows = standsProud,
                    IsReflected = standsProud,
                    DrawDistance = standsProud ? 150f : 80f,
                }
            );
        return pieces;
    }

    /// <summary>
    /// AddChild takes Euler angles, so the pose's rotation is converted on the way.
    /// </summary>
    private static SceneObject AddAt(SceneObject parent, string name, Pose pose) =>
        parent.AddChild(name, pose.Position, pose.Rotation.ToEuler());
}
