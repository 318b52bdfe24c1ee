/*
 * Checks each shipped lake, first as geometry and then by playing on it, and checks how lake plans
 * are read. Heights are measured from the water surface at 0, so a negated height is a depth. The
 * geometry tests look at pegs, path, spawn points and feeding areas, and the slower ones drive a
 * bot that walks, casts and lands a fish. Names supplies the lakes from the shipped data, so a new
 * lake is covered without a change here.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Lakes;
using Tarnvale.Platform.Input;

namespace Tarnvale.Tests.Content.Lakes;

public sealed class LakeTests
{
    public static TheoryData<string> Names => [.. GameData.Shipped.Lakes.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_peg_has_a_level_pitch_netting_depth_open_water_and_the_path_behind_it(string name)
    {
        var lake = Lake.Named(name);

        Assert.True(lake.Pegs.Count >= 9);
        Assert.All(
            lake.Pegs,
            peg =>
            {
                // Samples a grid of one-unit steps, 10 across by 9 deep, which makes 90 points a
                // peg. Steps between halves are exact in a float, so the last row and column are
                // not lost to rounding.
                for (float right = -4.5f; right <= 4.5f; right++)
                {
                    for (float ahead = -6.5f; ahead <= 1.5f; ahead++)
                        Assert.Equal(
                            Peg.Height,
                            lake.Ground.HeightAt(peg.At(right, ahead)),
                            tolerance: 0.02f
                        );
                }
                // Looks straight out from the peg, starting 1.2 past its front to leave room for
                // the bank to fall away.
                for (float ahead = Peg.Front + 1.2f; ahead < 20f; ahead++)
                    Assert.InRange(-lake.Ground.HeightAt(peg.At(0f, ahead)), 0.6f, 6.2f);
                // Only the nearest path point counts: close enough to walk from, but clear of the
                // pitch.
                Assert.InRange(lake.Path.Min(point => Vector2.Distance(point.XZ(), peg.Place)), 5f, 25f);
            }
        );
        Assert.All(lake.Path, point => Assert.True(point.Y > 0.2f));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Fish_start_and_feed_under_water_and_every_peg_can_reach_their_food(string name)
    {
        var lake = Lake.Named(name);

        Assert.InRange(-lake.Ground.Heights.ToArray().Min(), 2.5f, 6.2f);
        // A spawn point must be above the bed and at least 0.2 below the surface.
        Assert.All(
            lake.SpawnPoints,
            point => Assert.InRange(point.Y, lake.Ground.HeightAt(point.XZ()), -0.2f)
        );
        Assert.All(lake.Areas, area => Assert.True(area.Centre.Y < -0.4f));
        // The comparison is of sequences, so within range of a peg each kind must be found, and
        // the kinds must first appear in the order of the enum's values.
        Assert.All(
            lake.Pegs,
            peg =>
                Assert.Equal(
                    Enum.GetValues<AreaKind>(),
                    lake.Areas.Where(area =>
                            Vector2.Distance(area.Centre.XZ(), peg.Place) <= lake.Plan.PegRange
                        )
                        .Select(area => area.Kind)
                        .Distinct()
                )
        );
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_angler_can_walk_round_the_lake_but_neither_into_it_nor_away_from_it(string name)
    {
        using var game = TestGame.AtVenue(name);
        var (lake, angler) = (Lake.Named(name), game.Bot.Angler.Object);
        game.Run(2f);

        // Walks to every second point, which still leads round the whole path.
        foreach (var point in lake.Path.Where((_, index) => index % 2 == 1))
            game.Bot.WalkTo(point, within: 1f);

        // Walks landward first, until held at Lake.Reach, then turns and walks from there to the
        // water's edge, where inland is 0. The 25 seconds must therefore be enough to cross the
        // whole strip.
        foreach (float way in (float[])[1f, -1f])
        {
            game.Bot.Face((lake.Shore.Landward(angler.Position.XZ()) * way).AtHeight(0f).Heading());
            game.Hold(Key.W);
            game.Run(25f);
            game.Release(Key.W);
            float inland = lake.Shore.Inland(angler.Position.XZ());
            Assert.Equal(way > 0f ? Lake.Reach : 0f, inland, tolerance: 3f);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_fish_can_be_landed_from_the_first_peg(string name)
    {
        using var game = TestGame.AtPeg(peg: 1, name);
        // Casts to 70% of the range, so a PegRange of 50 would give 35 metres.
        game.Bot.CastAll(metres: Lake.Named(name).Plan.PegRange * 0.7f);

        Assert.True(game.Bot.CatchFish());
    }

    [Theory]
    [InlineData("\"Depth\": 3.1", "\"Depth\": 0", "Depths and radii must be over 0.")]
    [InlineData("\"Size\": 448", "\"Size\": 200", "The shore is too near the edge.")]
    [InlineData("\"Willow\"", "\"Palm\"", "at $.Flora.Bankside[1]")]
    public void A_wrong_plan_is_refused_with_its_file_and_the_reason(
        string right,
        string wrong,
        string reason
    )
    {
        const string PlanFile = "Lakes/AlderMere.json";
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Lakes"));
        string plan = File.ReadAllText(Path.Combine(DataReader.ShippedFolder, PlanFile));
        File.WriteAllText(Path.Combine(folder.Path, PlanFile), plan.Replace(right, wrong));

        // FirstVenue has to be the venue that this plan belongs to, as the message must name the
        // plan's file.
        var fault = Assert.Throws<DataException>(() => LakePlan.Read(new(folder.Path), TestGame.FirstVenue));

        Assert.Contains(PlanFile, fault.Message);
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void The_same_plan_gives_the_same_lake_and_another_seed_another()
    {
        var lake = Lake.Named(TestGame.FirstVenue);

        Assert.Equal(lake.Areas, new Lake(lake.Plan).Areas);
        // Only the seed differs here, so the shipped plan must have a seed other than 2 for this
        // to hold.
        Assert.NotEqual(lake.Areas, new Lake(lake.Plan with { Seed = 2 }).Areas);
    }
}
