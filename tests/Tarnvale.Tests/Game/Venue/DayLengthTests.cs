/*
 * Checks the length of day at each shipped venue against the sunrise equation, at both solstices.
 * The sky's clock is set to each minute of the day in turn and the minutes it calls day are
 * counted.
 */
using Tarnvale.Content.Data;

namespace Tarnvale.Tests.Game.Venue;

public class DayLengthTests
{
    public static TheoryData<string> Venues => [.. GameData.Shipped.Venues.Select(venue => venue.Name)];

    [Theory]
    [MemberData(nameof(Venues))]
    public void A_venue_has_the_longest_and_shortest_day_of_its_latitude(string name)
    {
        using var game = TestGame.AtVenue(name);
        var sky = game.Weather.Sky!;
        double latitude = double.DegreesToRadians(game.Manager.CurrentVenue!.Latitude);

        foreach (var (month, declination) in new[] { (6, 23.44), (12, -23.44) })
        {
            int minutes = Enumerable
                .Range(0, 1440)
                .Count(minute =>
                {
                    sky.Now = new DateTime(2026, month, 21).AddMinutes(minute);
                    return sky.IsDay;
                });

            // The sunrise equation, with the sun's upper edge on the horizon.
            var (sin, cos) = Math.SinCos(double.DegreesToRadians(declination));
            // The result is half the day as an angle, where pi stands for 12 hours. At the equator
            // in June it is acos(-0.01454 / 0.9175) = 1.5866, which gives 727 minutes.
            double halfDay = Math.Acos((-0.01454 - Math.Sin(latitude) * sin) / (Math.Cos(latitude) * cos));
            Assert.Equal(1440 * halfDay / Math.PI, minutes, tolerance: 5);
        }
    }
}
