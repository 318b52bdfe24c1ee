namespace Tarnvale.Platform.Sky;

/// <summary>A scene's sky: its clock, its place on Earth, its weather, and the light that follows from them.</summary>
public sealed class SkyDome : Component
{
    public const int HighestCloudLevel = 4;

    /// <summary>Degrees at which the top of the sun, lifted by the air, touches the horizon.</summary>
    private const float SunsetElevation = -0.83f;

    private static readonly float[] s_coverByCloudLevel = [0.04f, 0.3f, 0.48f, 0.68f, 1f];

    private (long Second, float Latitude, float Longitude) _heavensKey = (-1, 0f, 0f);

    /// <summary>The sky of the current scene, if it has one.</summary>
    public static SkyDome? Instance => World.Current.Enabled<SkyDome>().First;

    /// <summary>The local date and time.</summary>
    public DateTime Now { get; set; } = new(2026, 6, 16, 10, 0, 0);

    public bool FollowsDeviceDate { get; set; }
    public bool FollowsDeviceTime { get; set; }

    /// <summary>The clock runs, at the pace of a real one.</summary>
    public bool TimeProgresses { get; set; } = true;

    /// <summary>Degrees north.</summary>
    public float Latitude { get; set; } = 52f;

    /// <summary>Degrees east.</summary>
    public float Longitude { get; set; }

    /// <summary>0 (clear) to <see cref="HighestCloudLevel"/> (overcast).</summary>
    public int CloudLevel
    {
        get;
        set => field = Math.Clamp(value, 0, HighestCloudLevel);
    } = 1;

    public Atmosphere Atmosphere { get; set; }

    /// <summary>Seconds that the greatest change of clouds or atmosphere takes.</summary>
    public float FadeTime { get; set; }

    /// <summary>Degrees to the right of north towards which the clouds drift.</summary>
    public float CloudWindDirection { get; set; } = 60f;

    /// <summary>In the units of <see cref="WindZone.Strength"/>.</summary>
    public float CloudWindSpeed { get; set; } = 0.4f;

    /// <summary>0 to 1: the share of the sky that is cloud, on its way to what the weather calls for.</summary>
    public float CloudCover { get; private set; }

    /// <summary>0 to 1: how far the air has turned to <see cref="Atmosphere.Rainy"/>.</summary>
    public float Murk { get; private set; }

    /// <summary>Metres that the clouds have drifted.</summary>
    public Vector2 CloudDrift { get; private set; }

    /// <summary>0 up to 24, with the minutes as a fraction.</summary>
    public float Hour => (float)Now.TimeOfDay.TotalHours;

    /// <summary>The day-night blend: 0 at night, 1 by day, and a half in the twilight just after sunset.</summary>
    public float Brightness => Scalar.SmoothStep(-8f, 4f, Heavens.SunElevation);

    public bool IsDay => Heavens.SunElevation > SunsetElevation;
    public bool IsNight => !IsDay;

    public Heavens Heavens
    {
        get
        {
            var key = (Now.Ticks / TimeSpan.TicksPerSecond, Latitude, Longitude);
            if (key != _heavensKey)
                (field, _heavensKey) = (Heavens.At(Now.AddHours(-UtcOffset), Latitude, Longitude), key);
            return field;
        }
    }

    /// <summary>0 in sunshine, 1 under rain clouds.</summary>
    public float Gloom => MathF.Max(0.85f * Scalar.SmoothStep(0.55f, 1f, CloudCover), Murk);

    public Daylight Daylight => Daylight.Of(Heavens, Gloom);

    /// <summary>The colour that far things fade to.</summary>
    public Colour FogColour => Colour.FromLinear(Daylight.Horizon);

    /// <summary>How often <see cref="RenderToCubeMap"/> has been called.</summary>
    public int CubeMapRenderCount { get; private set; }

    /// <summary>Hours: the zone that the longitude lies in, and summer time when the device's own zone has it.</summary>
    private int UtcOffset =>
        (int)MathF.Round(Longitude / 15f) + (World.Clock.LocalTimeZone.IsDaylightSavingTime(Now) ? 1 : 0);

    /// <summary>Has the picture of the sky that shiny things and plain water reflect taken afresh.</summary>
    public void RenderToCubeMap() => CubeMapRenderCount++;

    protected override void OnCreated()
    {
        FollowDevice();
        FadeWeather(step: 1f);
    }

    protected override void OnFrame()
    {
        // Each visit begins under other clouds. Not when created: the venue has yet to set the time.
        if (CloudDrift == default)
            CloudDrift =
                new Vector2(Noise.Cell(Now.DayOfYear, Now.Hour), Noise.Cell(Now.Minute, Now.Hour, seed: 1))
                * 20_000f;

        if (TimeProgresses)
            Now = Now.AddSeconds(DeltaTime);
        FollowDevice();
        FadeWeather(FadeTime > 0f ? DeltaTime / FadeTime : 1f);
        float metresPerSecond = 4f + 22f * CloudWindSpeed;
        CloudDrift +=
            Rotations.Yaw(CloudWindDirection).Rotate(Vectors.Forward).XZ() * metresPerSecond * DeltaTime;
    }

    private void FollowDevice()
    {
        if (!FollowsDeviceDate && !FollowsDeviceTime)
            return;
        var device = World.Clock.GetLocalNow().DateTime;
        Now = (FollowsDeviceDate ? device : Now).Date + (FollowsDeviceTime ? device : Now).TimeOfDay;
    }

    private void FadeWeather(float step)
    {
        bool isRainy = Atmosphere == Atmosphere.Rainy;
        // Rain never falls from a blue sky, whatever the cloud level.
        float cover = MathF.Max(s_coverByCloudLevel[CloudLevel], isRainy ? 0.86f + 0.035f * CloudLevel : 0f);
        CloudCover = Scalar.MoveTowards(CloudCover, cover, step);
        Murk = Scalar.MoveTowards(Murk, isRainy ? 1f : 0f, step);
    }
}

public enum Atmosphere
{
    Clear,

    /// <summary>Dark and thick, as in rain or snow.</summary>
    Rainy,
}
