using System.Collections;
using Tarnvale.Content.Models;

namespace Tarnvale.Content.Lakes;

/// <summary>All the copies of one plant about a lake.</summary>
public sealed record Stand(Plant Plant, IReadOnlyList<Placement> Placements);

/// <summary>Decides what grows where about a lake. Paths, pitches and the view from each peg are kept clear.</summary>
internal sealed partial class Planting(Lake lake)
{
    /// <summary>Metres from the water beyond which the nearer trees hide everything.</summary>
    private const float WoodDepth = 112f;

    private readonly FloraPlan _flora = lake.Plan.Flora;

    /// <summary>Trees and bushes.</summary>
    public Stand[] Woody() =>
        Gather([
            .. _flora.Specimens.Select(Plant),
            .. Sow(6f, 0.9f, WoodDepth, TreeAt),
            .. Sow(3f, 0.2f, 46f, BushAt),
        ]);

    public Stand[] Marginals() =>
        OnDemand([Herbs.Reeds, Herbs.Reedmace], () => Sow(0.85f, -4.5f, 1f, MarginalAt));

    public Stand[] GroundCover() =>
        OnDemand(
            [Herbs.Grass, Herbs.LongGrass, Herbs.Daisies, Herbs.Spikes, Herbs.Fern],
            () => Sow(0.55f, -1.5f, Lake.Reach + 6f, HerbAt)
        );

    /// <summary>The small things that snow does not bury.</summary>
    public Stand[] StonesAndStalks() =>
        OnDemand([Stones.Boulders, Herbs.Stalks], () => Sow(0.7f, -1.5f, Lake.Reach, StoneOrStalkAt));

    /// <summary>Under the trees that the angler can get near, on the ground and on the water.</summary>
    public Stand[] FallenLeaves(IEnumerable<Stand> trees) =>
        OnDemand([Herbs.FallenLeaves], () => trees.Where(stand => stand.Plant.ShedsLeaves).SelectMany(Shed));

    private IEnumerable<Seedling> Shed(Stand stand)
    {
        var random = new RandomSource(lake.Plan.Seed);
        foreach (
            var tree in stand.Placements.Where(tree => lake.Shore.Inland(tree.Position.XZ()) < Lake.Reach)
        )
        {
            float reach = stand.Plant.ShadeRadius * tree.Scale * 1.5f;
            for (int i = 0; i < reach * reach * 0.6f; i++)
            {
                var ground = lake.Ground.GroundAt(tree.Position.XZ() + random.InsideUnitCircle() * reach);
                var up = ground.Y > 0f ? lake.Ground.NormalAt(ground.XZ()) : Vectors.Up;
                var position = ground with { Y = MathF.Max(ground.Y, 0f) + random.Range(0.015f, 0.035f) };
                var rotation = Rotations.FromTo(Vectors.Up, up) * Rotations.Yaw(random.Range(0f, 360f));
                yield return new(
                    Herbs.FallenLeaves,
                    new(position, rotation, random.Range(0.8f, 1.1f), Colour.White)
                );
            }
        }
    }

    /// <summary>Spares a world that nobody draws the sowing of a hundred thousand tufts.</summary>
    private static Stand[] OnDemand(Plant[] plants, Func<IEnumerable<Seedling>> sow)
    {
        var sown = new Lazy<Stand[]>(() => Gather(sow()));
        return [.. plants.Select(plant => new Stand(plant, new Unsown(plant, sown)))];
    }

    private static Stand[] Gather(IEnumerable<Seedling> seedlings) =>
        [
            .. seedlings
                .GroupBy(each => each.Plant, each => each.Placement)
                .Select(stand => new Stand(stand.Key, [.. stand])),
        ];

    private Seedling Plant(Specimen specimen, int index)
    {
        var tree = Trees.Of(specimen.Kind)[0];
        return new(tree, Place(SiteAt(specimen.At, new(index)), tree, specimen.Scale));
    }

    private Site SiteAt(Vector2 place, RandomSource random) =>
        new(place, lake.Ground.HeightAt(place), lake.Shore.Inland(place), random);

    /// <summary>Offers each cell of a grid, within a band along the shore, one plant at a random place in it.</summary>
    private IEnumerable<Seedling> Sow(
        float spacing,
        float from,
        float to,
        Func<Site, (Plant? Plant, float Scale)> choose
    )
    {
        int cells = (int)(lake.Plan.Size / spacing);
        var rows = new List<Seedling>[cells];
        Parallel.For(0, cells, row => rows[row] = SowRow(row));
        return rows.SelectMany(row => row);

        List<Seedling> SowRow(int row)
        {
            var random = new RandomSource(0);
            List<Seedling> sown = [];
            for (int column = 0; column < cells; column++)
            {
                var corner = new Vector2(column, row) * spacing - new Vector2(lake.Plan.Size / 2f);
                float inland = lake.Shore.Inland(corner);
                if (inland < from - spacing * 1.5f || inland > to + spacing * 1.5f)
                    continue;
                // Each cell has its own luck, so that a change to the plan leaves the rest of the lake as it was.
                random.Reseed(((lake.Plan.Seed * 4099L + cells) * 4099 + row) * 4099 + column);
                var place = corner + new Vector2(random.Value(), random.Value()) * spacing * 0.9f;
                var site = SiteAt(place, random);
                if (site.Inland >= from && site.Inland <= to && choose(site) is ({ } plant, var scale))
                    sown.Add(new(plant, Place(site, plant, scale)));
            }
            return sown;
        }
    }

    private Placement Place(Site site, Plant plant, float scale)
    {
        var random = site.Random;
        var rotation = Rotations.Yaw(random.Range(0f, 360f));
        // What grows at the edge leans out to the light over the water.
        var lean =
            -lake.Shore.Landward(site.Place)
            * 0.16f
            * Scalar.SmoothStep(7f, 0f, site.Inland)
            * random.Value();
        rotation = Rotations.FromTo(Vectors.Up, lean.AtHeight(1f)) * rotation;
        float variety = plant.IsWoody ? 1f : 0.4f;
        float warmth = variety * (0.04f * random.Range(-1f, 1f) + 0.06f * Patch(site.Place, 23f, 1));
        float lightness = 1f + variety * (random.Range(-0.12f, 0.04f) + 0.14f * Patch(site.Place, 40f, 13));
        var tint = new Colour(0.95f + warmth, 0.96f, 0.92f - warmth) * lightness;
        if (!plant.IsWoody)
            tint *= _flora.Turf * 2f;
        return new(site.Place.AtHeight(MathF.Max(site.Height, -0.35f)), rotation, scale, tint.WithAlpha(1f));
    }

    private sealed class Unsown(Plant plant, Lazy<Stand[]> sown) : IReadOnlyList<Placement>, IAsset
    {
        public int Count => Placements.Count;

        private IReadOnlyList<Placement> Placements =>
            field ??= sown.Value.FirstOrDefault(stand => stand.Plant == plant)?.Placements ?? [];

        public Placement this[int index] => Placements[index];

        public void Prepare() => _ = Placements;

        public IEnumerator<Placement> GetEnumerator() => Placements.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    private readonly record struct Seedling(Plant Plant, Placement Placement);

    private readonly record struct Site(Vector2 Place, float Height, float Inland, RandomSource Random);
}
