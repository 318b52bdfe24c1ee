namespace Tarnvale.Game.Venue;

// The air temperature. It follows the device's time of day, even when the sky shows a chosen hour.
public sealed partial class VoskRandomWeather
{
    /// <summary>Midnight, 03:00, 04:00, 14:00, 16:00 and midnight again.</summary>
    private static readonly float[] s_keyMinutes = [0f, 180f, 240f, 840f, 960f, 1440f];

    /// <summary>From the month, 1 to 12, to its average high in °F.</summary>
    public Curve AveragesHigh = Curve.Smooth(
        (1f, 45f),
        (2f, 46f),
        (4f, 57f),
        (7f, 73f),
        (8f, 72f),
        (10f, 59f),
        (12f, 46f)
    );

    /// <summary>From the month, 1 to 12, to its average low in °F.</summary>
    public Curve AveragesLow = Curve.Smooth(
        (1f, 33f),
        (2f, 33f),
        (4f, 44f),
        (7f, 59f),
        (8f, 58f),
        (10f, 48f),
        (12f, 35f)
    );

    /// <summary>From the minute of the day to a difference in °F; once the day's base is known, to the temperature.</summary>
    public Curve TimeDifferences =
    [
        (0f, -1.5f),
        (180f, -2.5f),
        (240f, -2.5f),
        (840f, 2.5f),
        (960f, 2f),
        (1440f, -1.5f),
    ];

    /// <summary>The percentage that is taken off the day's temperatures.</summary>
    public float PercentAdjust = 10f;

    /// <summary>The day's base temperature in °F: live, or rolled from the month's averages.</summary>
    public float RealFTemp;

    /// <summary>The air now, in °F.</summary>
    public float CalculatedRealTemp;

    /// <summary>The air now, in °C.</summary>
    public float CalculatedCRealTemp;

    public float minutes;

    private CurveKey[]? startingKeyframes;

    public static float ToCelcius(float f) => (f - 32f) * 0.5555556f;

    /// <summary>Puts back the differences that the scene gave, so that adjusting them never compounds.</summary>
    public void SetKeys()
    {
        startingKeyframes ??= [.. TimeDifferences];
        TimeDifferences =
        [
            .. startingKeyframes.Select(
                (key, i) => i < s_keyMinutes.Length ? key with { Time = s_keyMinutes[i] } : key
            ),
        ];
    }

    public void CalculateFakeTemps()
    {
        int skyMonth = (Sky?.Now ?? DeviceNow).Month;
        RealFTemp = World.Random.Range(AveragesLow.Evaluate(skyMonth), AveragesHigh.Evaluate(skyMonth));
        CalculateTempsOverTime();
    }

    public void CalculateTempsOverTime()
    {
        SetKeys();
        float difference = TimeDifferences.Evaluate(ReadMinutes());
        float now = difference + RealFTemp;
        Note($"Simtemp: {difference}");
        Note($"Difference: {now}");
        TimeDifferences =
        [
            .. TimeDifferences.Select(key =>
                key with
                {
                    Value = (now + key.Value) * (1f - PercentAdjust / 100f),
                }
            ),
        ];
        foreach (var (i, key) in TimeDifferences.Index())
            Note($"Key {i} value: {key.Value}");
        Note($"Minutes: {minutes}");

        if (World.Net.IsGuest)
            return;
        // Guests would otherwise keep the estimate from before the live reply until the next publication.
        CalculatedRealTemp = TimeDifferences.Evaluate(minutes);
        if (InitCompleted)
            SendTempOverNetwork();
    }

    private float ReadMinutes() => minutes = (int)DeviceNow.TimeOfDay.TotalMinutes;
}
