namespace Tarnvale.Platform.Sky;

/// <summary>Where the sun, moon and stars stand, to about a degree. North is +z and east is +x.</summary>
/// <param name="StarTurn">Takes a direction in the world to its fixed place among the stars.</param>
public readonly record struct Heavens(Vector3 Sun, Vector3 Moon, Quaternion StarTurn)
{
    private const double AxialTilt = 23.44;

    private static readonly DateTime s_epoch = new(2000, 1, 1, 12, 0, 0);

    /// <summary>Degrees above the horizon.</summary>
    public float SunElevation => MathF.Asin(Math.Clamp(Sun.Y, -1f, 1f)) * Scalar.RadiansToDegrees;

    /// <summary>0 at new moon, 1 at full.</summary>
    public float MoonFullness => (1f - Vector3.Dot(Sun, Moon)) / 2f;

    public static Heavens At(DateTime utc, float latitude, float longitude)
    {
        double days = (utc - s_epoch).TotalDays;
        double sun = 280.460 + 0.9856474 * days + 1.915 * Sin(357.528 + 0.9856003 * days);
        double moon = 218.316 + 13.176396 * days + 6.289 * Sin(134.963 + 13.064993 * days);
        double siderealTime = (280.461 + 360.98564737 * days + longitude) % 360.0;

        // Among the stars, y is the celestial pole and -z the equinox.
        var toWorld = Rotations.Around(Vectors.Right, 90f - latitude) * Rotations.Yaw((float)siderealTime);
        return new(toWorld.Rotate(OnEcliptic(sun)), toWorld.Rotate(OnEcliptic(moon)), toWorld.Inverse());
    }

    private static Vector3 OnEcliptic(double longitude) =>
        new(
            (float)(Sin(longitude) * Sin(90.0 - AxialTilt)),
            (float)(Sin(longitude) * Sin(AxialTilt)),
            (float)-Sin(90.0 - longitude)
        );

    private static double Sin(double degrees) => Math.Sin(double.DegreesToRadians(degrees));
}
