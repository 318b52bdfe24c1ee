/*
 * Covers the rods that prepare a swim: the marker, which reads the depth and kind of the bottom,
 * and the spod, which lays feed at range. Most tests cast through the bot at a real venue and
 * compare the result with the lake's own ground and areas, while one builds a marker rig by hand
 * in a bare world and drives it by bus messages. FindSpot chooses where to cast, and AssertReads
 * compares the reading on screen with the world.
 */
using System.Text.RegularExpressions;
using Tarnvale.Content.Lakes;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Tests.Game.Tackle;

public class MarkerAndSpodTests
{
    private const string MarkerRod = "Marker rod, to read the bed";

    private static Lake Lake => Lake.Named(TestGame.FirstVenue);

    [Theory]
    [InlineData("Weed")]
    [InlineData("Gravel")]
    [InlineData("Silt")]
    [InlineData("Mud")]
    public void The_marker_names_the_bottom_and_reads_its_depth(string bottom)
    {
        // FindSpot takes the nearest candidate more than 15 m out and less than half as far to the
        // side as it is out. Mud is not looked up among the lake's areas: it is a point 25 m in
        // front of a peg that keeps clear of them, so an area of radius 4 m must be over 9 m away.
        var (peg, spot) = FindSpot(bottom);
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg(peg.Number).SetUp(MarkerRod).StandAtWater();

        // Aims 2 m short of the spot along the peg's outward axis, then turns the offset into a
        // distance and a heading for the cast.
        var way = peg.Local(spot) - new Vector2(0f, 2f);
        bot.Cast(rodType.Marker, way.Length(), way.AtHeight(0f).Heading());
        game.Run(seconds: 5);

        AssertReads(game, bottom);
    }

    [Fact]
    public void Dragging_the_marker_draws_the_float_down_and_a_second_set_up_has_a_float_of_its_own()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg();
        for (int visit = 0; visit < 2; visit++)
        {
            // The second visit makes no new choice, so the marker rod has to come back from the
            // first set-up.
            bot.SetUp(visit == 0 ? [MarkerRod] : []).Cast(rodType.Marker, metres: 35f);
            game.Run(seconds: 4);
            var markerFloat = game.Find<VoskMarker>().MarkerFloatObject!;
            Assert.InRange(markerFloat.Position.Y, -0.05f, 0.05f);

            game.Press(Actions.ReelIn, seconds: 4);
            Assert.True(markerFloat.Position.Y < -0.5f);
            // Winding shortens the joint to nothing, which holds the float down at the lead. It
            // must be let up again in the five seconds below, since the reading is taken from the
            // line between the two.
            Assert.Equal(0f, markerFloat.Require<SpringJoint>().MaxDistance);
            game.Run(seconds: 5);
            AssertReads(game, bottom: null);

            bot.ReelIn(rodType.Marker);
            // A marker that has been wound in must not go on showing its last reading.
            Assert.True(game.Sees("Bottom: Nothing   Depth: 0.0ft"));
            bot.LeavePeg();
        }
    }

    [Fact]
    public void The_stand_alone_marker_rig_follows_the_marker_rods_messages_and_takes_its_float_with_it()
    {
        using var test = new TestWorld();
        var (world, landings) = (test.World, 0);
        var tip = world.Create("Tip");
        tip.Position = Vectors.Up * 2f;
        // A kinematic body keeps the tip in place, so the distance from the rod comes from the
        // lead's movement alone.
        tip.Add(new Body { IsKinematic = true });
        world
            .Create("Bank")
            .Add(new BoxCollider { Centre = Vectors.Down * 0.25f, Size = new(200f, 1f, 200f) });
        var lead = world.Create("Lead");
        lead.Position = tip.Position;
        var body = EndTackleTemplates.AddBody(lead, mass: 0.5f, radius: 0.03f);
        lead.Add(new VoskProjectileSplash { UseUnderwaterDrag = false });
        var plainFloat = new ObjectTemplate(
            "Float",
            made => (_, _) = (made.Add(new Body { Mass = 0.05f }), made.Add(new SpringJoint()))
        );
        var rig = lead.Add(new VOSKMarkerRig { rodTipObject = tip, MarkerFloatTemplate = plainFloat });
        world.Bus.Subscribe("CastLanded_MarkerRod", () => landings++);
        rig.RodInUse();
        test.Tick();

        // The messages go out in the order of a real cast, bail arm first and release second, and
        // the lead gets its speed only after them.
        world.Bus.Send("BailArmOpened_MarkerRod");
        world.Bus.Send("CastRelease_MarkerRod");
        body.Velocity = new(0f, 3f, 8f);
        test.Run(seconds: 6);

        Assert.Equal(1, landings);
        Assert.True(rig.distanceFromRod > 5f);
        Assert.True(world.Find("Float")!.DistanceTo(lead) < 0.2f);
        lead.Destroy();
        // The tick after the lead is destroyed gives the float time to be removed before it is
        // looked for.
        test.Tick();
        Assert.Null(world.Find("Float"));
    }

    [Fact]
    public void Spodded_feed_lies_where_the_spod_landed_draws_schools_and_disperses()
    {
        using var game = TestGame.AtVenue();
        var bot = game.Bot.GoToPeg().SetUp("Spod rod, to feed at range").LoadFeed("Spod", "Sweetcorn");

        var aim = bot.Cast(rodType.Spod, metres: 50f);
        game.Run(seconds: 11);
        var feed = Assert.Single(VoskGatherAreas.Instance!.LoosefeedAreas);
        Assert.Equal("Sweetcorn", feed.Require<VOSKLoosefeed>().BaitDefinition!.Name);
        Assert.InRange(Vector2.Distance(feed.Position.XZ(), aim.XZ()), 0f, 2f);
        Assert.Equal(Lake.Ground.HeightAt(feed.Position.XZ()), feed.Position.Y, tolerance: 0.1f);

        bot.ReelIn(rodType.Spod).Rest();
        var schools = game.World.FindAll<VoskMobileFishSchool>();
        // A school must both have this feed as its target and have come within 6 m of it, so
        // choosing the feed without swimming there is not enough.
        game.RunUntil(
            () => schools.Exists(school => school.FoodTarget == feed && school.Object.DistanceTo(feed) < 6f),
            seconds: 600
        );
        game.RunUntil(() => !game.World.Pool.IsSpawned(feed), seconds: 1800);
        Assert.Empty(VoskGatherAreas.Instance.LoosefeedAreas);
    }

    /// <summary>The nearest place of that bottom which lies in front of a peg.</summary>
    private static (Peg Peg, Vector2 Spot) FindSpot(string bottom) =>
        (
            from peg in Lake.Pegs
            from spot in bottom == "Mud"
                ? [peg.At(0f, 25f)]
                : Lake.Areas.Where(area => $"{area.Kind}" == bottom).Select(area => area.Centre.XZ())
            let way = peg.Local(spot)
            where way.Y > 15f && MathF.Abs(way.X) < way.Y / 2f
            where
                bottom != "Mud"
                || Lake.Areas.All(area => Vector2.Distance(area.Centre.XZ(), spot) > area.Radius * 1.5f + 3f)
            orderby way.Length()
            select (peg, spot)
        ).First();

    private static void AssertReads(TestGame game, string? bottom)
    {
        // Single fails on two readings as well as on none, so the screen must show exactly one.
        var reading = game.ScreenTexts()
            .Select(text => Regex.Match(text, @"^Bottom: (\w+)   Depth: ([\d.]+)ft$"))
            .Single(match => match.Success);
        float feet = float.Parse(reading.Groups[2].Value);
        // The line from the lead up to the float, and an eighth of a metre for the two themselves.
        var marker = game.Find<VoskMarker>();
        float line = marker.Object.DistanceTo(marker.MarkerFloatObject!);
        // With 2 m between lead and float the reading should be (2 + 0.1214286) * 3.28084 = 6.96
        // ft, shown as 7.0. The tolerance leaves room for that rounding to one decimal. The check
        // below allows half a foot, because it works from the ground under the lead and not from
        // the line itself.
        Assert.Equal((line + 0.1214286f) * 3.28084f, feet, tolerance: 0.06f);
        Assert.Equal(
            (0.1214286f - Lake.Ground.HeightAt(marker.Object.Position.XZ())) * 3.28084f,
            feet,
            tolerance: 0.5f
        );
        if (bottom is not null)
            Assert.Equal(bottom, reading.Groups[1].Value);
    }
}
