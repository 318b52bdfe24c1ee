/*
 * Covers the schools that the fish manager spawns and steps: stocking, stepping order, hunger, and
 * which baits bring out a fish. Some tests let the manager run at its own pace and watch a full
 * UpdateFreq pass. Others clear the stock, spawn schools from the pool and call DoUpdate by hand,
 * so that each step can be counted. Where a bait is needed, the bot casts it and the game runs for
 * 11 seconds before the registry is read. Positions are set again before a step wherever the test
 * depends on a school being at its bait.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Fish;

public class SchoolTests
{
    [Fact]
    public void The_lake_is_stocked_in_the_venues_order_with_its_named_fish_last_and_a_school_taken_out_stays_still()
    {
        using var game = TestGame.AtVenue();
        var manager = game.Find<VOSKFishManager>();
        game.RunUntil(() => manager.spawnedSchools.Count > 0, seconds: 6);

        var venue = game.Manager.CurrentVenue!;
        // Each stock entry gives its species once for every fish of its enabled sizes: enabled
        // amounts of 2 and 3 put the name in five times running. The enabled target fish follow in
        // their own order.
        string[] stocked =
        [
            .. venue.Stock.SelectMany(entry =>
                Enumerable.Repeat(
                    entry.SpeciesName,
                    entry.Quantities.Where(size => size.Enabled).Sum(size => size.AmountToSpawn)
                )
            ),
            .. venue.TargetFish.Where(fish => fish.Enabled).Select(fish => fish.FishName),
        ];
        var schools = manager
            .spawnedSchools.Select(school => school.Require<VoskMobileFishSchool>())
            .ToList();
        Assert.Equal(stocked, schools.Select(school => school.TargetFishData?.Name ?? school.FishSpecies));

        // As a named fish's school is, once its fish is on.
        var gone = schools[^1];
        game.World.Pool.Despawn(gone.Object);
        // Read after the despawn, so any later change in the last school means that it was still
        // being stepped.
        var hungers = schools.Select(school => school.CurrentHunger).ToList();
        // Half a second more than the manager's interval guarantees that one full round of steps
        // has gone by.
        game.Run(seconds: manager.UpdateFreq + 0.5f);

        Assert.Equal(hungers[^1], gone.CurrentHunger);
        Assert.All(
            schools.SkipLast(1).Zip(hungers),
            pair => Assert.NotEqual(pair.Second, pair.First.CurrentHunger)
        );
    }

    [Fact]
    public void The_schools_are_stepped_in_a_new_order_each_time()
    {
        using var game = TestGame.AtPeg();
        var bot = game.Bot;
        foreach (
            var (rod, bearing) in (ReadOnlySpan<(rodType, float)>)
                [(rodType.Rod1, -20f), (rodType.Rod2, 0f), (rodType.Rod3, 20f)]
        )
        {
            bot.Cast(rod, metres: 25f, bearing);
            bot.Rest();
        }
        game.Run(seconds: 11);
        var manager = game.Find<VOSKFishManager>();
        // Schools of fish that want no boilie: each answers its own rod's bait with a line bite at every step.
        var schools = manager
            .spawnedSchools.Select(school => school.Require<VoskMobileFishSchool>())
            .Where(school => school.FishSpecies is "Pike" or "Perch" or "Tench")
            .Take(3)
            .ToList();
        // ToList takes a copy first, because despawning may change the collection that is being
        // read.
        manager
            .spawnedSchools.Where(school => !schools.Exists(kept => kept.Object == school))
            .ToList()
            .ForEach(game.World.Pool.Despawn);
        var baits = RodSlots.Fishing.Select(rod => VoskGatherAreas.Instance!.Baits[rod]!).ToList();
        // Sure line bites, a very wide reach and full hunger leave nothing to chance, so each
        // school reports at every step.
        foreach (var school in schools)
            (school.LineBiteOdds, school.MinMaxInvestigateDist, school.HungerRate, school.CurrentHunger) = (
                [0f, 1f],
                new(100f, 100f),
                0.001f,
                100f
            );
        // Each school is held on its own bait, so the rod number in a line bite tells which school
        // was stepped.
        game.Ticked += () =>
        {
            foreach (var (school, bait) in schools.Zip(baits))
                school.Object.Position = bait.Position;
        };
        var steps = new List<(long Tick, int Rod)>();
        foreach (var rod in RodSlots.Fishing)
            game.World.Bus.Subscribe(
                "LineBite" + rod.Suffix(),
                () => steps.Add((game.World.TickCount, (int)rod))
            );

        game.Run(seconds: manager.UpdateFreq * 8);

        // Bites in one tick belong to one round, and their rod numbers in order of arrival spell
        // it out, such as "132". The first round is left out, and each later one must contain all
        // three schools.
        var orders = steps
            .GroupBy(step => step.Tick)
            .Skip(1)
            .Select(cycle => string.Concat(cycle.Select(step => step.Rod)))
            .ToList();
        Assert.True(
            orders.Count >= 6 && orders.TrueForAll(order => order.Length == 3),
            string.Join(" ", orders)
        );
        // If the six possible orders were equally likely, six rounds alike would turn up about
        // once in 7,776 runs.
        Assert.True(orders.Distinct().Count() > 1, string.Join(" ", orders));
    }

    [Fact]
    public void However_many_baits_pass_the_tests_one_fish_is_seen_at_a_time()
    {
        using var game = TestGame.AtVenue();
        var carp = GameData.Shipped.Species.Single(species => species.Name == "Mirror Carp");
        // The bait is picked by the same judgement that the fish use, not by name, so the test
        // keeps working when the shipped baits change.
        var bait = GameData.Shipped.Baits.First(bait =>
            BaitTests.Judge(carp, new(bait, bait.smallBaitSize, new() { Name = AnglerBot.UsualRig }, 32))
            == BaitVerdict.Taken
        );
        var bot = game.Bot.GoToPeg().SetUp().RigAll(bait.Name).StandAtWater();
        game.WithoutStock();
        foreach (
            var (rod, bearing) in (ReadOnlySpan<(rodType, float)>)[(rodType.Rod2, -20f), (rodType.Rod3, 20f)]
        )
        {
            bot.Cast(rod, metres: 25f, bearing);
            bot.Rest();
        }
        game.Run(seconds: 11);
        var baits = VoskGatherAreas.Instance!.Hookbaits;
        Assert.Equal(2, baits.Count);

        var schools = baits.ConvertAll(_ =>
        {
            var school = game
                .World.Pool.Spawn(FishTemplates.School, Vector3.Zero, Quaternion.Identity)
                .Require<VoskMobileFishSchool>();
            school.Init(carp, new(1f, 3f));
            school.CurrentHunger = 100f;
            return school;
        });
        for (int step = 0; step < 3; step++)
        {
            // Both schools stand on a bait that they would accept, in every one of the three
            // rounds. Only the limit of one fish at a time can hold the second one back.
            foreach (var (school, hookbait) in schools.Zip(baits))
            {
                school.Object.Position = hookbait.Position;
                school.DoUpdate();
            }
        }

        Assert.Single(game.World.FindAll<VoskFish>());
    }

    [Fact]
    public void A_feeding_school_loses_hunger_four_times_as_fast_as_it_gained_it_in_the_same_weather()
    {
        using var game = TestGame.AtVenue().WithoutStock();
        var school = game
            .World.Pool.Spawn(FishTemplates.School, Vector3.Zero, Quaternion.Identity)
            .Require<VoskMobileFishSchool>();
        // The curve set below is 0.25 at both ends, so the temperature cannot alter the rate
        // between steps.
        school.Init(GameData.Shipped.Species[0], Vector2.One);
        (school.HungerRate, school.TemperatureInfluenceCurve) = (2f, [(0, 0.25f), (1, 0.25f)]);

        // At 50 the school does not start to feed, so this step shows the plain gain that later
        // steps are measured by.
        school.CurrentHunger = 50f;
        school.DoUpdate();
        float rise = school.CurrentHunger - 50f;
        Assert.InRange(rise, 0.01f, 0.5f);

        // The step that starts a bout gains once and loses once.
        school.CurrentHunger = 100f;
        // Call the gain g. The first step adds g and takes 4g, which leaves 100 - 3g. The next one
        // only takes 4g, which leaves 100 - 7g.
        school.DoUpdate();
        Assert.True(school.Feeding);
        Assert.Equal(100f - 3f * rise, school.CurrentHunger, 0.001f);
        school.DoUpdate();
        Assert.Equal(100f - 7f * rise, school.CurrentHunger, 0.001f);
    }

    [Fact]
    public void A_fish_of_the_upper_water_passes_over_a_bait_on_the_bed_and_takes_one_under_a_float()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp("Float rod in place of rod 1");
        game.WithoutStock();
        var rudd = GameData.Shipped.Species.Single(species => species.Name == "Rudd");
        // Guards the choice of species: were the rudd's depth range to change in the data, the
        // rest would prove nothing.
        Assert.True(rudd.SwimDepth.Y < 1f);
        var bait = GameData
            .Shipped.Baits.Where(bait => bait.baitCategory is BaitCategory.Live or BaitCategory.Processed)
            .First(bait =>
                BaitTests.Judge(rudd, new(bait, bait.smallBaitSize, new() { Name = "Leger" }, 16))
                == BaitVerdict.Taken
            );

        bot.Rig(rodType.Rod2, bait.Name, "Running Leger").CloseSetup();
        bot.Cast(rodType.Rod2, metres: 25f, bearing: 15f);
        bot.Rest();
        game.Run(seconds: 11);
        var school = game
            .World.Pool.Spawn(FishTemplates.School, Vector3.Zero, Quaternion.Identity)
            .Require<VoskMobileFishSchool>();
        school.Init(rudd, Vector2.One);
        school.CurrentHunger = 100f;
        // This step starts the feeding before the school is moved to the bait.
        school.DoUpdate();
        var onTheBed = VoskGatherAreas.Instance!.BaitRod2!;
        for (int step = 0; step < 3; step++)
        {
            school.Object.Position = onTheBed.Position;
            school.DoUpdate();
        }
        // Without this check, a school that was simply not feeding would also leave no fish, and
        // the depth rule would go untested.
        Assert.True(school.Feeding);
        Assert.Null(game.Fish);

        bot.Rig(rodType.Rod1, bait.Name, rig: null).CloseSetup();
        bot.Cast(rodType.Rod1, metres: 25f, bearing: -15f);
        bot.Rest();
        game.Run(seconds: 11);
        var underTheFloat = VoskGatherAreas.Instance.BaitRod1!;
        float bed = game.World.Physics.Ground!.HeightAt(underTheFloat.Position.XZ());
        // Confirms that the float really holds the bait up; near the bed, both baits would be the
        // same case.
        Assert.True(underTheFloat.Position.Y - bed > 1f, "The float's bait should hang well off the bed.");
        school.Object.Position = underTheFloat.Position;
        school.DoUpdate();

        game.RunUntil(() => game.Fish?.BaitObject == underTheFloat, seconds: 5);
    }
}
