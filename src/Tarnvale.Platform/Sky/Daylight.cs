namespace Tarnvale.Platform.Sky;

/// <summary>
/// The colours of the sky and of the light that it gives, in linear light and already exposed for the eye: a
/// night is far brighter here than in nature, so that it can be fished.
/// </summary>
public readonly record struct Daylight
{
    // csharpier-ignore
    private static readonly (float SunElevation, Daylight Light)[] s_clearDay =
    [
        //        zenith                    horizon, sun behind       horizon, sun ahead        sun                       ambient
        Key(-14f, new(.006f, .015f, .046f), new(.026f, .048f, .100f), new(.028f, .052f, .105f), new(0f),                  new(.105f, .160f, .290f)),
        Key( -8f, new(.014f, .034f, .105f), new(.050f, .075f, .150f), new(.200f, .135f, .140f), new(0f),                  new(.135f, .185f, .330f)),
        Key( -3f, new(.035f, .080f, .220f), new(.190f, .180f, .300f), new(.950f, .330f, .120f), new(0f),                  new(.300f, .310f, .440f)),
        Key(  1f, new(.050f, .150f, .330f), new(.430f, .350f, .370f), new(1.30f, .480f, .110f), new(2.10f, .720f, .210f), new(.450f, .420f, .500f)),
        Key(  6f, new(.055f, .185f, .420f), new(.470f, .490f, .500f), new(1.15f, .600f, .190f), new(2.90f, 1.55f, .600f), new(.490f, .490f, .560f)),
        Key( 15f, new(.070f, .205f, .520f), new(.480f, .600f, .720f), new(.920f, .790f, .590f), new(2.40f, 1.85f, 1.20f), new(.490f, .560f, .670f)),
        Key( 35f, new(.065f, .210f, .590f), new(.470f, .640f, .840f), new(.680f, .780f, .890f), new(1.85f, 1.67f, 1.36f), new(.460f, .560f, .700f)),
    ];

    private static readonly Vector3 s_moonlight = new(0.17f, 0.24f, 0.38f);

    /// <summary>White light under a grey sky, for scenes that have no <see cref="SkyDome"/>.</summary>
    public static Daylight Neutral { get; } =
        new()
        {
            Zenith = new(0.80f, 0.84f, 0.88f),
            Horizon = new(0.30f, 0.33f, 0.34f),
            SunwardHorizon = new(0.50f, 0.52f, 0.52f),
            Direct = new(1.20f, 1.16f, 1.09f),
            Direction = Vector3.Normalize(new(-0.45f, 0.72f, -0.55f)),
            Ambient = new(0.50f, 0.53f, 0.57f),
        };

    public Vector3 Zenith { get; init; }
    public Vector3 Horizon { get; init; }
    public Vector3 SunwardHorizon { get; init; }

    /// <summary>The light of the sun, or at night of the moon.</summary>
    public Vector3 Direct { get; init; }

    /// <summary>Towards the source of <see cref="Direct"/>.</summary>
    public Vector3 Direction { get; init; }

    /// <summary>The light of the whole sky on level ground.</summary>
    public Vector3 Ambient { get; init; }

    /// <param name="gloom">0 under a clear sky, 1 under rain clouds.</param>
    public static Daylight Of(in Heavens heavens, float gloom)
    {
        float elevation = heavens.SunElevation;
        var light = OnClearDay(elevation);
        // The sun has faded out by the time the moon takes over, so the shadows never jump.
        light =
            elevation > -3f
                ? light with
                {
                    Direction = Raised(heavens.Sun, 0.07f),
                }
                : light with
                {
                    Direction = Raised(
                        heavens.Moon,
                        heavens.Moon.Y > 0.1f
                            ? 0.1f
                            : float.Lerp(0.1f, 0.7f, Scalar.InverseLerp(0.1f, -0.1f, heavens.Moon.Y))
                    ),
                    Direct = s_moonlight * Scalar.SmoothStep(-3f, -9f, elevation) * MoonStrength(heavens),
                };

        // Cloud takes the colour out of the day, but leaves the night blue.
        float greying = gloom * float.Lerp(0.35f, 0.92f, Scalar.SmoothStep(-8f, 6f, elevation));
        return light with
        {
            Zenith = Greyed(Vector3.Lerp(light.Zenith, light.Horizon, gloom * 0.6f), greying),
            Horizon = Greyed(light.Horizon, greying) * (1f - 0.25f * gloom),
            SunwardHorizon =
                Greyed(Vector3.Lerp(light.SunwardHorizon, light.Horizon, gloom * 0.7f), greying)
                * (1f - 0.25f * gloom),
            Direct = light.Direct * (1f - 0.94f * MathF.Min(gloom * 1.15f, 1f)),
            Ambient = Greyed(light.Ambient + light.Direct * 0.14f * gloom, greying),
        };
    }

    private static Daylight OnClearDay(float sunElevation)
    {
        int next = 1;
        while (next < s_clearDay.Length - 1 && s_clearDay[next].SunElevation < sunElevation)
            next++;
        var ((low, from), (high, to)) = (s_clearDay[next - 1], s_clearDay[next]);
        float t = Scalar.InverseLerp(low, high, sunElevation);
        return new()
        {
            Zenith = Vector3.Lerp(from.Zenith, to.Zenith, t),
            Horizon = Vector3.Lerp(from.Horizon, to.Horizon, t),
            SunwardHorizon = Vector3.Lerp(from.SunwardHorizon, to.SunwardHorizon, t),
            Direct = Vector3.Lerp(from.Direct, to.Direct, t),
            Ambient = Vector3.Lerp(from.Ambient, to.Ambient, t),
        };
    }

    private static float MoonStrength(in Heavens heavens) =>
        float.Lerp(0.45f, 1f, heavens.MoonFullness * Scalar.SmoothStep(-0.05f, 0.15f, heavens.Moon.Y));

    private static Vector3 Raised(Vector3 direction, float lowest) =>
        Vector3.Normalize(direction with { Y = MathF.Max(direction.Y, lowest) });

    private static Vector3 Greyed(Vector3 colour, float amount) =>
        Vector3.Lerp(
            colour,
            Vector3.Dot(colour, new(0.25f, 0.6f, 0.15f)) * new Vector3(0.92f, 1f, 1.1f),
            amount
        );

    private static (float, Daylight) Key(
        float sunElevation,
        Vector3 zenith,
        Vector3 horizon,
        Vector3 sunwardHorizon,
        Vector3 sun,
        Vector3 ambient
    ) =>
        (
            sunElevation,
            new()
            {
                Zenith = zenith,
                Horizon = horizon,
                SunwardHorizon = sunwardHorizon,
                Direct = sun,
                Ambient = ambient,
            }
        );
}
