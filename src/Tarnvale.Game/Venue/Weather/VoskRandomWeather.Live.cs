/*
 * Fetches the weather at the venue's coordinates as XML and drives the sky, precipitation, wind
 * zone and display from it. DoRealWeather starts the GetRealWeather coroutine, where TryRead fills
 * the Real fields, CalculateTempsOverTime rebuilds the day's temperature curve from them, and
 * SetRealValues applies the rest. A failed attempt falls back to the simulated roll in SetWeather,
 * and either way the next request is scheduled. SetRealValues works only from the fields, so it
 * needs no reply of its own.
 */
using System.Globalization;
using System.Xml;
using System.Xml.XPath;
using static Tarnvale.Game.Ui.VoskWeatherDisplay;

namespace Tarnvale.Game.Venue;

// The live weather, from the OpenWeatherMap service.
public sealed partial class VoskRandomWeather
{
    private const float RequestTimeout = 10f;
    /// <summary>
    /// Six hours, counted from the end of one attempt to the start of the next.
    /// </summary>
    private const float SecondsBetweenRequests = 21600f;

    /// <summary>From the live wind speed, in metres a second, to the strength of the wind zone.</summary>
    public Curve WindZoneCurve = Curve.Linear((0f, 0.05f), (3f, 0.3f), (9f, 1f), (20f, 1.6f));

    public string RealWeather = "";
    public string RealCloud = "";
    public int RealWeatherNumber;

    /// <summary>Kelvin.</summary>
    public float RealTemp;

    public float RealCTemp;

    /// <summary>Degrees: the bearing that the wind comes from, as the service gives it.</summary>
    public int RealWindDirection;

    /// <summary>Metres a second.</summary>
    public float RealWindStrength;

    private string OpenWeatherMapAppId => World.Services.WeatherKey;

    public void DoRealWeather() => Run(GetRealWeather());

    public IEnumerable<Wait> GetRealWeather()
    {
        // Null means success, so starting with a message sends a missing key down the simulated
        // path without a request.
        string? failure = "No weather key is set.";
        if (OpenWeatherMapAppId != "")
        {
            // The invariant culture keeps a decimal point in the coordinates; a comma from the
            // device's locale would spoil the query.
            string query = string.Create(
                CultureInfo.InvariantCulture,
                $"lat={latitude}&lon={longitude}&appid={Uri.EscapeDataString(OpenWeatherMapAppId)}&mode=xml"
            );
            var request = World.Web.Get(
                $"{World.Services.WeatherUrl.TrimEnd('/')}/data/2.5/weather?{query}",
                RequestTimeout
            );
            yield return Wait.Until(() => request.IsDone);

            // A server may quote the request back.
            string reply = request.Text;
            string safeReply = reply.Replace(OpenWeatherMapAppId, "***");
            // TryRead runs only if the request gave no error and the text lacks "Error", because
            // it overwrites the Real fields as it succeeds.
            failure = request.Error ?? (reply.Contains("Error") || !TryRead(reply) ? safeReply : null);
            if (failure is null)
                Note($"Loaded following XML {safeReply}");
        }

        if (failure is null)
        {
            // Uses the RealFTemp just read: at 14:00 a base of 68 gives 70.5, and the 14:00 key
            // becomes (70.5 + 2.5) * 0.9 = 65.7.
            CalculateTempsOverTime();
            SetRealValues();
            SetSeasonOnce();
        }
        else
        {
            Note($"ERROR: {failure}");
            SetWeather();
        }
        After(SecondsBetweenRequests, DoRealWeather);
    }

    /// <summary>Applies the live weather: the host's own reply, or what the host published.</summary>
    public void SetRealValues()
    {
        WeatherDisplay?.ShowLiveIcon(isNetworkSynced: World.Net.IsGuest);
        SetFadeTime();

        (int Level, WeatherType Type)? clouds = RealCloud switch
        {
            "clear sky" => (0, WeatherType.Clear),
            "few clouds" => (1, WeatherType.PartlyCloudy),
            "scattered clouds" => (2, WeatherType.PartlyCloudy),
            "broken clouds" => (3, WeatherType.PartlyCloudy),
            "overcast clouds" => (4, WeatherType.Overcast),
            "shower rain" or "rain" => (4, WeatherType.Rain),
            "thunderstorm" => (4, WeatherType.Storm),
            "snow" => (4, WeatherType.Snow),
            "mist" => (4, weatherType),
            _ => null,
        };
        // An unlisted cloud name leaves the previous cloud level and weather type in place.
        if (clouds is var (level, type))
            SetClouds(level, type);

        WeatherType? falling = RealWeatherNumber switch
        {
            >= 200 and <= 531 => WeatherType.Rain,
            >= 600 and <= 622 => WeatherType.Snow,
            _ => null,
        };
        // Comes after SetClouds because falling rain or snow overrides the clouds' type: "broken
        // clouds" with number 500 gives level 3 and Rain.
        SetPrecipitation(falling);
        WetLensEffect?.Active = UseWetLens && falling == WeatherType.Rain;

        // The service gives the bearing that the wind comes from, and the wind blows away from it.
        float strength = WindZoneCurve.Evaluate(RealWindStrength);
        // Wraps into one turn: a west wind, 270, becomes 450 and then 90, so it blows east.
        float downwind = Scalar.Repeat(RealWindDirection + 180f, 360f);
        windZone?.Object.Rotation = Rotations.Yaw(downwind);
        windZone?.Strength = strength;
        Sky?.CloudWindDirection = downwind;
        Sky?.CloudWindSpeed = strength;

        WeatherDisplay?.SetWeather(weatherType);
        PublishRealWeather();
        OnWeatherChanged?.Invoke(weatherType);
    }

    public void ResetAll() =>
        (CalculatedRealTemp, RealWeatherNumber, RealTemp, RealFTemp, RealCTemp, RealWeather) = (
            0f,
            0,
            0f,
            0f,
            0f,
            ""
        );

    /// <summary>Takes the values of a reply, unless it is not XML or has no temperature.</summary>
    private bool TryRead(string reply)
    {
        XPathNavigator document;
        try
        {
            using var reader = XmlReader.Create(new StringReader(reply));
            document = new XPathDocument(reader).CreateNavigator();
        }
        catch (XmlException)
        {
            return false;
        }

        float kelvin = Number("temperature/@value", whenMissing: 0f);
        // Rejects the reply before any field is assigned, so the earlier values survive whole.
        if (kelvin <= 0f)
            return false;
        RealTemp = kelvin;
        // 293 K becomes 20 °C, and 68 °F on the next line.
        RealCTemp = kelvin - 273f;
        RealFTemp = 32f + 1.8f * RealCTemp;
        RealWeather = Text("weather/@value") ?? RealWeather;
        RealCloud = Text("clouds/@name") ?? RealCloud;
        RealWindDirection = Number("wind/direction/@value", RealWindDirection);
        RealWeatherNumber = Number("weather/@number", RealWeatherNumber);
        RealWindStrength = Number("wind/speed/@value", RealWindStrength);
        return true;

        string? Text(string path) => document.SelectSingleNode($"current/{path}")?.Value;

        // An absent value yields whenMissing, usually the previous reading, but one that is
        // present and malformed or not finite yields zero.
        T Number<T>(string path, T whenMissing)
            where T : struct, INumber<T> =>
            Text(path) is not { } text ? whenMissing
            : T.TryParse(text, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number) ? number
            : T.Zero;
    }
}
