/*
 * Holds the computed sky against real events: sunrise and sunset at four places, and the moon at
 * two eclipses. The sun test steps one SkyDome through the minutes of a day, while the moon test
 * asks Heavens directly.
 */
using System.Globalization;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Tests.Platform.Sky;

public sealed class SkyTests
{
    [Theory]
    [InlineData(51.5f, 0f, "2026-06-21", "03:43", "20:21")] // London, from the almanac
    [InlineData(51.5f, 0f, "2026-12-21", "08:04", "15:53")]
    [InlineData(51.5f, 0f, "2026-03-20", "06:03", "18:13")]
    [InlineData(48.86f, 2.35f, "2026-06-21", "03:47", "19:58")] // Paris
    [InlineData(-33.87f, 151.2f, "2026-06-21", "07:00", "16:54")] // Sydney
    public void The_sun_rises_in_the_east_and_sets_when_it_really_does(
        float latitude,
        float longitude,
        string date,
        string rise,
        string set
    )
    {
        using var test = new TestWorld();
        var sky = test.World.Create("Sky").Add(new SkyDome { Latitude = latitude, Longitude = longitude });
        var midnight = DateTime.Parse(date, CultureInfo.InvariantCulture);

        // The first and last entries are sunrise and sunset because daylight is one unbroken
        // stretch between these midnights.
        var daylight = Enumerable.Range(0, 1440).Where(minute => At(minute).IsDay).ToList();

        Assert.Equal(TimeSpan.Parse(rise).TotalMinutes, daylight[0], tolerance: 5);
        Assert.Equal(TimeSpan.Parse(set).TotalMinutes, daylight[^1], tolerance: 5);
        Assert.True(At(daylight[0]).Heavens.Sun.X > 0.5f);
        Assert.Equal((0f, 1f), (At(0).Brightness, At(720).Brightness));

        // Moves the one shared dome and returns it, so a value must be read before the next call.
        SkyDome At(int minute)
        {
            sky.Now = midnight.AddMinutes(minute);
            return sky;
        }
    }

    /// <summary>
    /// An eclipse needs sun, earth and moon in line, which pins the moment of full or new moon.
    /// </summary>
    [Theory]
    [InlineData("2026-03-03 11:38", 1f)] // an eclipse of the moon
    [InlineData("2026-08-12 17:46", 0f)] // an eclipse of the sun
    public void The_moon_is_full_and_new_when_it_really_is(string utc, float fullness) =>
        Assert.Equal(
            fullness,
            Heavens.At(DateTime.Parse(utc, CultureInfo.InvariantCulture), 52f, 0f).MoonFullness,
            tolerance: 0.005f
        );
}
