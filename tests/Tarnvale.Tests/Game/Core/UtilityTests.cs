/*
 * Pins the exact results of small helpers: weight text, name cleaning, log colours, weighted
 * draws, noise maps, parabolas, bait flavours and stored arrays. The pure helpers are called
 * directly with fixed inputs. The tests of draws, flavours and settings first open a TestWorld and
 * dispose of it at the end. The last two tests belong together: one fixes the stored form of an
 * array, the other what happens when that form cannot be read back.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Tests.Game.Core;

public class UtilityTests
{
    /// <summary>
    /// Sixteen ounces make a pound, so 37 splits into 2 and 5. Below zero the sign stands on both
    /// parts, as -37 gives -2 and -5.
    /// </summary>
    [Theory]
    [InlineData(0, "0lb 0oz (0kg)")]
    [InlineData(-1, "0lb -1oz (0kg)")]
    [InlineData(37, "2lb 5oz (1.1kg)")]
    [InlineData(352, "22lb 0oz (10kg)")]
    [InlineData(1000, "62lb 8oz (28.4kg)")]
    [InlineData(-37, "-2lb -5oz (-1.1kg)")]
    public void Weights_read_as_an_angler_writes_them(int ounces, string text) =>
        Assert.Equal(text, VOSKFishWeightConvertor.Convert(ounces));

    /// <summary>
    /// Case is ignored, but only whole words go: "badminton" keeps the "admin" inside it. The space
    /// after a removed word stays, and a name made up of reserved words ends empty, while null gets
    /// the placeholder.
    /// </summary>
    [Theory]
    [InlineData(null, "[UNKNOWN ANGLER]")]
    [InlineData("tarnvale STAFF", "")]
    [InlineData("ADMIN badminton", " badminton")]
    public void Reserved_names_are_taken_out_of_a_display_name(string? name, string shown) =>
        Assert.Equal(shown, VOSKCleanString.Clean(name));

    // The chat's yellow lies a hair below FFEB04 in floats, so a log line cuts it to FFEA03, where the chat rounds.
    [Theory]
    [InlineData(1f, 0.9215686f, 0.01568627f, "FFEA03")]
    [InlineData(0f, 1f, 0f, "00FF00")]
    [InlineData(-0.5f, 0.5f, 2f, "007FFF")]
    public void A_coloured_log_line_cuts_each_channel_down_to_its_byte(
        float r,
        float g,
        float b,
        string hex
    ) => Assert.Equal($"<color=#{hex}>line</color>", VOSKColourLog.Coloured("line", new(r, g, b)));

    /// <summary>
    /// Of 10,000 draws about 1,000 should be index 0 and 6,000 index 2. The bands are some four
    /// standard deviations wide (30 and 49), so chance rarely breaks them.
    /// </summary>
    [Fact]
    public void Both_samplers_draw_by_weight()
    {
        using var test = new TestWorld();
        float[] weights = [1f, 0f, 6f, 3f];
        var table = new FastSample(weights);

        foreach (var draw in new Func<int>[] { table.Next, () => VOSKRandom.Sample(weights) })
        {
            var drawn = Enumerable.Range(0, 10_000).Select(_ => draw()).ToList();
            Assert.DoesNotContain(1, drawn);
            Assert.InRange(drawn.Count(index => index == 0), 880, 1120);
            Assert.InRange(drawn.Count(index => index == 2), 5800, 6200);
        }
        // With no weight at all, the draw falls to the last index.
        Assert.Equal(1, VOSKRandom.Sample([0f, 0f]));
        Assert.Equal([0, 1, 2, 3, 4], VOSKRandom.SampleRemove(5, 5));
    }

    [Fact]
    public void A_noise_map_fills_its_range_and_is_the_same_for_the_same_seed()
    {
        static float[] Map(int seed) =>
            [.. VOSKNoise.GenerateNoiseMap(16, 8, default, 1f, 3.7f, 3, 0.5f, 2f, seed).Cast<float>()];

        // The extremes are exactly 0 and 1, so a map has to be stretched to its own lowest and
        // highest values.
        Assert.Equal((0f, 1f), (Map(1).Min(), Map(1).Max()));
        Assert.Equal(Map(1), Map(1));
        Assert.NotEqual(Map(1), Map(2));
    }

    /// <summary>
    /// At t = 2 the straight part stays at (10, 2) while the arc goes on: 4 * 3 * 2 * (1 - 2) =
    /// -24, and 2 - 24 = -22.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f, 4f)]
    [InlineData(2f, 10f, -22f)] // only the straight part stops at the end
    public void A_parabola_rises_by_its_height_half_way(float t, float x, float y) =>
        Assert.Equal(new Vector2(x, y), VOSKMathParabola.Parabola(Vector2.Zero, new Vector2(10f, 2f), 3f, t));

    [Fact]
    public void Drawing_a_baits_empty_flavours_leaves_the_others_alone()
    {
        using var test = new TestWorld();
        var bait = new VOSKBaitDefinition { Bitter = 5f, Sweet = 0f };

        bait.RandomiseEmptyFlavours();
        Assert.True(bait is { Bitter: 5f, Blood: 50f, Sweet: >= 10f and <= 89f });

        // The old 5 lies below the drawn range, so passing here proves that a filled flavour was
        // replaced.
        bait.RandomiseAllFlavours();
        Assert.InRange(bait.Bitter, 10f, 89f);
    }

    [Fact]
    public void Stored_arrays_keep_their_exact_form()
    {
        using var test = new TestWorld();
        var world = test.World;

        world.SetIntArray("ints", [0, 1056]);
        world.SetStringArray("texts", ["Pike", "Eel"]);

        // The raw text is compared too, because a changed format could still survive the round
        // trip and yet fail to read saves already on disk.
        Assert.Equal(
            ("AQAAAAAgBAAA", "AwQD|PikeEel"),
            (world.Settings.GetString("ints"), world.Settings.GetString("texts"))
        );
        Assert.Equal([0, 1056], world.GetIntArray("ints"));
        Assert.Equal(["Pike", "Eel"], world.GetStringArray("texts"));
    }

    [Theory]
    [InlineData("AQAAAAAgBAA=")]
    [InlineData("AwQD|PikeE")]
    [InlineData("Aw|Pike")]
    [InlineData("")]
    public void Bests_that_do_not_decode_are_kept_aside_before_zeros_replace_them(string broken)
    {
        using var test = new TestWorld(expectedErrors: "Corrupt preference file");
        test.World.Settings.SetString(PersonalBests.RecordsKey, broken);
        Assert.Empty(test.World.GetStringArray(PersonalBests.RecordsKey));

        // Fit must copy the broken text to UnreadableKey before it hands back twenty zeros. The
        // default "missing" tells an absent copy from a stored empty one.
        Assert.Equal(new int[20], PersonalBests.Fit(test.World));

        Assert.Equal(broken, test.World.Settings.GetString(PersonalBests.UnreadableKey, "missing"));
    }
}
