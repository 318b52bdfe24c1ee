using Tarnvale.Content.Data;
using Tarnvale.Content.Lakes;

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
                for (float right = -4.5f; right <= 4.5f; right++)
                {
                    for (float ahead = -6.5f; ahead <= 1.5f; ahead++)
                        Assert.Equal(
                            Peg.Height,
                            lake.Ground.HeightAt(peg.At(right, ahead)),
                            tolerance: 0.02f
                        );
                }
                for (float ahead = Peg.Front + 1.2f; ahead < 20f; ahead++)
                    Assert.InRange(-lake.Ground.HeightAt(peg.At(0f, ahead)), 0.6f, 6.2f);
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
        Assert.All(
            lake.SpawnPoints,
            point => Assert.InRange(point.Y, lake.Ground.HeightAt(point.XZ()), -0.2f)
        );
        Assert.All(lake.Areas, area => Assert.True(area.Centre.Y < -0.4f));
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

    [Fact]
    public void The_same_plan_gives_the_same_lake_and_another_seed_another()
    {
        var lake = Lake.Named(TestGame.FirstVenue);

        Assert.Equal(lake.Areas, new Lake(lake.Plan).Areas);
        Assert.NotEqual(lake.Areas, new Lake(lake.Plan with { Seed = 2 }).Areas);
    }
}
