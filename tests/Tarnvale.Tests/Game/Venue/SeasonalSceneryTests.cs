/*
 * Checks how a venue follows the season, the weather, the settings and the hour. The tests choose
 * the month, hour or settings before Enter, so that the venue loads with them, and then read
 * renderers, shader values, sounds or objects. Tests of the time of day move the SkyDome's clock
 * afterwards and run the game on, since the scenery follows at its own pace. One world is loaded
 * per test case, nearly all at the same pool.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Tests.Game.Venue;

public sealed class SeasonalSceneryTests
{
    private const string Pool = "Wrenna Pool";

    /// <summary>
    /// The last two numbers bound the lily count: all 36 in summer, none in winter, and in spring
    /// and autumn some but not all, which leaves room for chance.
    /// </summary>
    [Theory]
    [InlineData(4, "Spring", 5, 31)]
    [InlineData(7, "Summer", 36, 36)]
    [InlineData(10, "Autumn", 5, 31)]
    [InlineData(1, "Winter", 0, 0)]
    public void The_bank_takes_on_the_season(int month, string season, int fewestLilies, int mostLilies)
    {
        using var game = new TestGame().FishingAt(month, hour: 12).Enter(Pool);
        game.Run(1f);

        bool isWinter = season == "Winter";
        var lilies = game
            .World.FindAll<VOSKUnderwaterSnag>()
            .Count(snag => snag.snagType == VOSKUnderwaterSnag.SnagType.Lilly);
        Assert.Equal($"Willow in {season.ToLowerInvariant()}", LeavesOfTheWillows(game));
        Assert.Equal($"{season} grade", game.Find<ColourGrading>().LookupTable?.Name);
        Assert.InRange(lilies, fewestLilies, mostLilies);
        // Lilies missing in a season must also be gone from the cover areas, or the list would
        // hold destroyed objects.
        Assert.DoesNotContain(VoskGatherAreas.Instance!.CoverAreas, area => area.IsDestroyed);
        Assert.Equal(isWinter ? 1f : 0f, game.World.ShaderValues.GetFloat(ShaderValues.SnowLevel));
        // FindAll is called without includeInactive, so grass that is merely switched off counts
        // as gone.
        Assert.Equal(
            !isWinter,
            game.World.FindAll<ScatterRenderer>().Any(plants => plants.Object.Name == "Grass")
        );
        // Reads the ground's blend near one corner of the map: the full weight moves from the red
        // channel to the alpha channel in winter.
        var meadow = game.Find<TerrainRenderer>().SplatMap.At(new(0.02f));
        Assert.Equal(isWinter ? (0f, 1f) : (1f, 0f), (meadow.R, meadow.A));
    }

    [Fact]
    public void The_trees_reach_their_season_however_slow_the_live_weather_is()
    {
        using var game = new TestGame(TestWeatherService.Silent);
        // Month 0 and hour 0 below mean the clock's own time, so autumn has to come from moving
        // the clock and not from a chosen month.
        game.Clock.Now = game.Clock.Now.AddMonths(4);

        game.FishingAt(month: 0, hour: 0).Enter(Pool).Run(1f);

        Assert.Equal("Willow in autumn", LeavesOfTheWillows(game));
    }

    [Fact]
    public void Rain_wets_the_bank_until_it_stops_or_the_angler_leaves()
    {
        using var game = new TestGame().FishingAt(month: 7, hour: 12).Enter(Pool);
        var values = game.World.ShaderValues;

        game.RollWeather(rain: true);
        Assert.Equal(new(0.5f, 0.5f, 0f, 0f), values[ShaderValues.Wetness]);
        Assert.Equal(new(0.6f, 1f, 0f, 0f), values[ShaderValues.RainIntensity]);
        game.RollWeather(rain: false);
        Assert.Equal(Vector4.Zero, values[ShaderValues.Wetness]);
        // The rain must be falling again before the angler leaves, or a zero intensity would prove
        // nothing about leaving.
        game.RollWeather(rain: true).Enter("Main Menu");
        Assert.Equal(Vector4.Zero, values[ShaderValues.RainIntensity]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_settings_switch_the_mirror_the_grading_the_bloom_and_the_ambience(bool on)
    {
        using var game = new TestGame();
        foreach (string key in (string[])["AdvancedWater", "Colour Grading", "Bloom", "Ambience Sounds"])
            game.World.Settings.SetOn(key, on);

        game.Enter(Pool);

        Assert.Equal(on, game.Find<WaterRenderer>().HasPlanarReflection);
        // Find returns null when there is no active probe, so this covers the probe as well as the
        // mirror on the water.
        Assert.Equal(on, game.World.Find<ReflectionProbe>() is not null);
        Assert.Equal(on, game.Find<ColourGrading>().Enabled);
        Assert.Equal(on, game.Find<Bloom>().Enabled);
        Assert.Equal(on ? 0f : AudioSystem.Silence, game.World.Audio.GetLevel(VoskMuteAmbience.Group));
    }

    [Fact]
    public void Birds_and_traffic_give_way_to_insects_and_the_owl_when_night_falls()
    {
        using var game = new TestGame().FishingAt(month: 7, hour: 12).Enter(Pool);
        HashSet<Sound> heard = [];
        // Sounds are collected on every tick, because a short one could start and end between two
        // checks.
        game.Ticked += () => heard.UnionWith(game.World.Audio.Playing.Select(voice => voice.Sound));

        game.Run(75f);
        Assert.Contains(NatureSounds.Day, heard);
        Assert.Contains(heard, NatureSounds.Traffic.Contains);
        Assert.False(heard.Overlaps([NatureSounds.Night, NatureSounds.Owl]));

        SkyDome.Instance!.Now += TimeSpan.FromHours(12);
        // The change to night takes a moment, so it is run through and what was heard is cleared;
        // otherwise the last of the day's sounds would count as night sounds.
        game.Run(1.1f);
        heard.Clear();
        game.Run(61f);
        // Both sounds must have been heard, while others may be among them.
        Assert.Superset(new HashSet<Sound> { NatureSounds.Night, NatureSounds.Owl }, heard);
        Assert.DoesNotContain(NatureSounds.Day, heard);
        // About 137 s have been played by now, so rises that were never removed would have piled
        // up at the root.
        Assert.InRange(game.World.Roots.Count(root => root.Name == "Rise"), 0, 1);
    }

    [Fact]
    public void The_shop_keeps_its_hours_and_posts_them()
    {
        using var game = new TestGame().FishingAt(month: 7, hour: 12).Enter(Pool);
        var (shop, sky) = (game.Find<VOSKTackleVendor>(), SkyDome.Instance!);

        // The hours lie on both sides of each limit: open from 9 o'clock on, and closed again at
        // 18 sharp.
        foreach (var (hour, isOpen) in new[] { (8, false), (9, true), (17, true), (18, false) })
        {
            // Counting from midnight of the date keeps the hours from adding up over the rounds.
            sky.Now = sky.Now.Date.AddHours(hour);
            // The shop looks at the time once per UpdateInterval, so a whole interval must pass
            // before its door can be checked.
            game.Run(shop.UpdateInterval);
            Assert.Equal(
                (!isOpen, isOpen, isOpen),
                (shop.door.Active, shop.Light.Active, shop.ShopKeeper.Active)
            );
        }
        Assert.Equal("Sorry Closed\nOpen 9am - 6pm", shop.DoorSignText.Text);
        Assert.Equal(
            ["12am", "12pm", "11pm", ""],
            new[] { 0, 12, 23, 24 }.Select(VOSKTackleVendor.ConvertIntToTime)
        );
    }

    /// <summary>
    /// Takes the texture of the last part at the last level of detail. Assert.Single also fails if
    /// the willows of two seasons are active at once.
    /// </summary>
    private static string? LeavesOfTheWillows(TestGame game) =>
        Assert
            .Single(game.World.FindAll<ScatterRenderer>(), plants => plants.Object.Name == "Willow 1")
            .Levels[^1]
            .Model.Parts[^1]
            .Material.Texture?.Name;
}
