/*
 * Decides for one site at a time what grows there, with a method for each layer of growth: trees,
 * bushes, marginals, herbs, and stones or stalks. Each turns the site's height, distance inland
 * and noise patches into a chance, rules out places that must stay open, and returns a plant with
 * its scale, or a null plant for nothing. The helpers at the end keep paths, pegs, landmarks and
 * casting lines clear. Choices draw on the site's random source in order, so adding or moving a
 * draw alters those that follow.
 */
using Tarnvale.Content.Models;

namespace Tarnvale.Content.Lakes;

// Which plant, if any, takes a site, and how large it grows there.
internal sealed partial class Planting
{
    private (Plant?, float) TreeAt(Site site)
    {
        bool isBankside = lake.Shore.BeyondPath(site.Place) < 0f;
        // The first case that fits wins. Between the path and 60 metres inland the chance runs
        // from 0.04 to 0.7 with the noise.
        float density =
            lake.Shore.IsOnIsland(site.Place) ? 0.9f
            : isBankside ? 0.8f * Within(_flora.Cover, Patch(site.Place, 30f, 2))
            : site.Inland < 60f ? 0.04f + 0.66f * Within(0.25f + _flora.Cover, Patch(site.Place, 55f, 3))
            : site.Inland < WoodDepth - 20f ? 0.5f
            : 0.7f;
        // A few lone trees stand in the meadows, and a belt along the skyline closes them.
        if (site.Inland < WoodDepth - 26f && IsInMeadow(site.Place))
            density = site.Inland > 45f ? 0.012f : 0f;
        if (
            site.Height < 0.15f
            || !site.Random.Chance(density)
            || !HasRoom(site, 1.6f)
            || IsInView(site.Place, 7.5f)
        )
            return default;

        // Leaves 7 metres around each specimen, so that chance trees do not crowd it.
        if (_flora.Specimens.Any(specimen => Vector2.Distance(specimen.At, site.Place) < 7f))
            return default;

        // Tall scrub keeps the sky from showing between the trunks of the last trees.
        if (site.Inland > WoodDepth - 20f && site.Random.Chance(0.35f))
            return (Trees.Hawthorn, site.Random.Range(2.2f, 3.2f));

        // Trees of a kind stand together, with a few strays among them.
        var kinds = isBankside ? _flora.Bankside : _flora.Woods;
        // Seven picks in ten come from a cell of 26 metres, so neighbours agree on a kind. The
        // cast cuts towards zero, and the added 100 keeps the cells on either side of zero from
        // merging into one.
        float pick = site.Random.Chance(0.3f)
            ? site.Random.Value()
            : Noise.Cell((int)(site.Place.X / 26f + 100f), (int)(site.Place.Y / 26f + 100f), lake.Plan.Seed);
        // A pick of 1 would run past the end: with three kinds, 0.7 gives index 2, and 1 gives 3,
        // which is cut to 2.
        var kind = kinds[Math.Min((int)(pick * kinds.Length), kinds.Length - 1)];
        float scale =
            site.Random.Range(0.66f, 1.16f)
            + 0.3f * Patch(site.Place, 34f, 11)
            + 0.15f * Scalar.SmoothStep(15f, 70f, site.Inland);
        return (site.Random.Pick(Trees.Of(kind)), scale);
    }

    private (Plant?, float) BushAt(Site site)
    {
        bool isAtWater = site.Inland < 3f;
        // The thicket runs from 0.3 to 4.7 metres beyond Reach. It is tested before the meadow, so
        // it also closes the edge of the meadows.
        float density =
            isAtWater ? 0.65f * Within(_flora.Cover, Patch(site.Place, 14f, 4))
            // A thicket marks how far the angler can go, and hides the floor of the wood.
            : MathF.Abs(site.Inland - Lake.Reach - 2.5f) < 2.2f ? 0.85f
            : IsInMeadow(site.Place) ? 0f
            : 0.06f;
        if (
            site.Height < 0.05f
            || !site.Random.Chance(density)
            || !HasRoom(site, 2.2f)
            || IsInView(site.Place, 6f)
        )
            return default;
        // Only bushes past Reach and outside the meadows may grow larger than 1.
        return (
            isAtWater ? Trees.Sallow : Trees.Hawthorn,
            site.Random.Range(0.55f, site.Inland > Lake.Reach && !IsInMeadow(site.Place) ? 1.6f : 1f)
        );
    }

    private (Plant?, float) MarginalAt(Site site)
    {
        float lushness = Within(_flora.Reeds, Patch(site.Place, 24f, 5));
        bool flanksPeg = lake.DistanceFromClearing(site.Place) < 4f;
        // Reeds wade deeper where they are lush: 0.5 allows 0.525 metres. Beside a peg the limit
        // is a fixed 0.75, whatever the patch.
        float deepest = flanksPeg ? 0.75f : 1.05f * lushness;
        if (
            site.Height > 0.2f
            || site.Height < -deepest
            || IsInView(site.Place, 3.1f)
            || IsByLandmark(site.Place, 3f)
        )
            return default;
        if (flanksPeg)
            return site.Random.Chance(_flora.Reeds) ? (Herbs.Reedmace, site.Random.Range(0.6f, 1f)) : default;
        // Reedmace and reeds take separate clumps, as a patch of 7 metres chooses between them.
        return site.Random.Chance(0.6f * lushness)
            ? (
                Patch(site.Place, 7f, 6) > 0.3f ? Herbs.Reedmace : Herbs.Reeds,
                site.Random.Range(0.6f, 1.15f) * (0.7f + 0.3f * lushness + 0.3f * Patch(site.Place, 5f, 14))
            )
            : default;
    }

    private (Plant?, float) HerbAt(Site site)
    {
        var random = site.Random;
        float untrodden = Untrodden(site.Place);
        // The random threshold frays the edge of worn ground: nothing grows below -0.1, and beyond
        // 0.5 no site is refused.
        if (untrodden < random.Range(-0.1f, 0.5f))
            return default;
        // The beach's edge is drawn afresh for each site, between 0.2 and 1.7 of its width, so it
        // has no hard line. About one site in fourteen on it still goes on to the choices below.
        bool isOnBeach = site.Inland < _flora.BeachWidth * random.Range(0.2f, 1.7f);
        if (site.Height < -0.05f || (isOnBeach && random.Chance(0.93f)))
            return default;

        float wildness = Scalar.SmoothStep(0.2f, 2f, untrodden);
        float scale = random.Range(0.7f, 1.2f) * float.Lerp(0.6f, 1f, wildness);
        // From here each plant has its chance only at sites the earlier ones passed over, so the
        // order matters as much as the numbers.
        if (site.Inland < 2.5f && random.Chance(0.2f * Within(0.4f, Patch(site.Place, 6f, 7))))
            return (Herbs.Spikes, scale);
        if (site.Inland > 15f && random.Chance(0.14f * wildness * Within(0.45f, Patch(site.Place, 11f, 8))))
            return (Herbs.Fern, scale);
        if (random.Chance(0.16f * Within(0.28f, Patch(site.Place, 8f, 9))))
            return (Herbs.Daisies, scale);
        // Rank growth follows its own patches, and also fills low ground: fully up to a height of
        // 0.26, fading out by 0.34.
        float rank = MathF.Max(
            Within(0.4f, Patch(site.Place, 9f, 10)),
            Scalar.SmoothStep(0.34f, 0.26f, site.Height)
        );
        // Low ground lifts the chance to 0.63 at full rank, even close to a path. Higher up, worn
        // ground brings it down to about 0.13.
        if (random.Chance(0.42f * rank * MathF.Max(wildness, site.Height < 0.3f ? 1.5f : 0.3f)))
            return (Herbs.LongGrass, scale);
        return random.Chance(0.8f - 0.4f * rank) ? (Herbs.Grass, scale) : default;
    }

    private (Plant?, float) StoneOrStalkAt(Site site)
    {
        var random = site.Random;
        float stoniness = Within(0.3f + 0.15f * _flora.BeachWidth, Patch(site.Place, 7f, 15));
        bool isStone = site.Height is > -0.3f and < 0.25f && random.Chance(0.45f * stoniness);
        // Uses the same patch as the long grass in HerbAt, so stalks rise out of it. Change the
        // size or salt in both places.
        float rankness = site.Height < 0.3f ? 1f : Within(0.35f, Patch(site.Place, 9f, 10));
        bool isStalk = site.Height > 0f && random.Chance(0.03f + 0.4f * rankness);
        if (!(isStone || isStalk) || Untrodden(site.Place) < 0.3f)
            return default;
        // A stone wins where both were drawn. The cube keeps most boulders small: a draw of 0.5
        // gives 0.475, and the largest come near 1.35.
        return isStone
            ? (Stones.Boulders, 0.35f + MathF.Pow(random.Value(), 3f))
            : (Herbs.Stalks, random.Range(0.5f, 1.2f));
    }

    /// <summary>Metres from the nearest ground that is walked bare.</summary>
    private float Untrodden(Vector2 place) =>
        MathF.Min(MathF.Abs(lake.Shore.BeyondPath(place)) - 0.85f, lake.DistanceFromClearing(place));

    private bool IsInMeadow(Vector2 place) =>
        _flora.Meadows.Any(meadow =>
            Vector2.Distance(meadow.Centre, place) < meadow.Radius * (1f + 0.3f * Patch(place, 25f, 12))
        );

    private bool IsByLandmark(Vector2 place, float metres) =>
        lake.Plan.Landmarks.Any(landmark => Vector2.Distance(landmark.At, place) < metres);

    /// <summary>
    /// The extra metre is added to the plant's own: a tree asking for 1.6 stays 2.6 metres from the
    /// path, on either side of it. Landmarks get a wider berth beyond Reach.
    /// </summary>
    private bool HasRoom(Site site, float metres) =>
        MathF.Abs(lake.Shore.BeyondPath(site.Place)) > metres + 1f
        && lake.DistanceFromClearing(site.Place) > metres + 1f
        && !IsByLandmark(site.Place, site.Inland > Lake.Reach ? 15f : 5f)
        && Vector2.Distance(site.Place, lake.Start.Position.XZ()) > 6f;

    /// <summary>Whether a place lies in the way of casting from a peg: in a wedge that widens towards the water.</summary>
    private bool IsInView(Vector2 place, float halfWidth)
    {
        foreach (var peg in lake.Pegs)
        {
            if (Vector2.DistanceSquared(peg.Place, place) > 20f * 20f)
                continue;
            var local = peg.Local(place);
            // The wedge starts 6 metres behind the peg and widens past the staging: with a half
            // width of 7.5 it is 11.5 at 8.5 metres ahead. The check above ends it 20 metres from
            // the peg.
            if (local.Y > -6f && MathF.Abs(local.X) < halfWidth + 0.8f * MathF.Max(local.Y - Peg.Front, 0f))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The added 20 keeps these patterns apart from the ground's, whose salts on the same seed run
    /// from 2 to 9.
    /// </summary>
    private float Patch(Vector2 place, float metres, int salt) =>
        Noise.Signed(place.X / metres, place.Y / metres, lake.Plan.Seed + 20 + salt);

    /// <summary>1 on about <paramref name="share"/> of the ground and 0 on the rest, with a soft edge between.</summary>
    private static float Within(float share, float patch) =>
        Scalar.SmoothStep(-0.12f, 0.12f, patch + (share - 0.5f) * 1.1f);
}
