/*
 * Pictures the venues: the view from a peg, the shop by day and after closing, and the image
 * stored with each venue. Arrive enters a venue at a given month and hour, and Look walks the
 * angler to one ground point and turns him towards another. FromPeg joins the two for the shots
 * that differ only in venue, time and bearing. The postcards start no game, as their pixels come
 * straight from the game data.
 */
using SkiaSharp;
using Tarnvale.Content.Data;
using Tarnvale.Content.Lakes;

namespace Tarnvale.Dev;

/// <summary>Pictures of the lakes themselves.</summary>
internal static class LakeShots
{
    [Shot("bank")]
    public static void Bank(Photographer photographer)
    {
        using var game = Arrive(TestGame.FirstVenue, month: 6, hour: 16);
        var peg = Lake.Named(TestGame.FirstVenue).Pegs[0];
        game.Bot.GoToPeg(peg.Number).SetUp().RigAll().StandAtWater().CastAll();
        // Look comes after the casts, because it walks the angler away from the water to the place
        // the picture is taken from.
        Look(game, from: peg.At(5.6f, -4.6f), at: peg.At(-6f, 10f), pitch: -6f);
        photographer.Save(game);
    }

    [Shot("lake")]
    public static void FirstLake(Photographer photographer) =>
        FromPeg(photographer, TestGame.FirstVenue, month: 7, hour: 10, bearing: -18f);

    [Shot("venue-2")]
    public static void SecondLake(Photographer photographer) =>
        FromPeg(photographer, "Wrenna Pool", month: 6, hour: 17, bearing: -8f);

    [Shot("venue-3")]
    public static void ThirdLake(Photographer photographer) =>
        FromPeg(photographer, "Lac de Vaurenne", month: 8, hour: 17, bearing: 10f);

    [Shot("shop")]
    public static void Shop(Photographer photographer)
    {
        var shop = Lake.Named(TestGame.FirstVenue).Shop;
        // Each hour gets a game of its own. The null suffix leaves the open shop under the plain
        // name of the shot.
        foreach (var (hour, suffix) in new[] { (17, null), (19, "closed") })
        {
            using var game = Arrive(TestGame.FirstVenue, month: 6, hour);
            Look(game, from: shop.ToWorld(new(-2.2f, 0f, 7.2f)).XZ(), at: shop.Position.XZ(), pitch: 3f);
            photographer.Save(game, suffix);
        }
    }

    [Shot("postcards")]
    public static void Postcards(Photographer photographer)
    {
        foreach (var (index, venue) in GameData.Shipped.Venues.Index())
        {
            var picture = venue.VenueImage!;
            // The pixels are read as four bytes each, in rows without padding: an image 4 wide and
            // 2 high takes 32 bytes.
            using var image = SKImage.FromPixelCopy(
                new(picture.Width, picture.Height, SKColorType.Rgba8888),
                picture.Pixels
            );
            // The index starts at zero, so the first venue is saved as 1.
            photographer.Save(image, $"{index + 1}");
        }
    }

    private static void FromPeg(Photographer photographer, string venue, int month, int hour, float bearing)
    {
        using var game = Arrive(venue, month, hour);
        var peg = Lake.Named(venue).Pegs[0];
        game.Bot.GoToPeg(peg.Number).SetUp().RigAll().StandAtWater().CastAll(metres: 22f);
        var from = peg.At(0.9f, -1.2f);
        Look(
            game,
            from,
            at: from + (peg.Pose.Rotation * Rotations.Yaw(bearing)).Rotate(Vectors.Forward).XZ(),
            pitch: -4f
        );
        photographer.Save(game);
    }

    private static TestGame Arrive(string venue, int month, int hour) =>
        new TestGame().FishingAt(month, hour).Enter(venue).RollWeather(clouds: 1);

    /// <summary>
    /// The points are ground coordinates put at height zero, so the heading is level and pitch
    /// alone tilts the view. They must differ, or there is no direction to face. Three seconds then
    /// pass before the caller saves.
    /// </summary>
    private static void Look(TestGame game, Vector2 from, Vector2 at, float pitch)
    {
        game.Bot.WalkTo(from.AtHeight(0f));
        game.Bot.Face((at - from).AtHeight(0f).Heading(), pitch);
        game.Run(seconds: 3f);
    }
}
