namespace Tarnvale.Desktop.Drawing;

/// <summary>The moment that is being drawn: a world between two ticks, as one camera sees it.</summary>
internal sealed class Scene
{
    /// <summary>Seconds after which the shaders' clock starts again, before a float grows too coarse for ripples.</summary>
    private const double ClockPeriod = 7200.0;

    private readonly List<(Light Lamp, float Weight)> _lamps = [];
    private FrameBlock _frame;

    public World World { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;

    /// <summary>How far the picture lies from the tick before (0) to the last tick (1).</summary>
    public float Blend { get; private set; }

    public View View { get; private set; }
    public SkyDome? Sky { get; private set; }
    public TerrainRenderer? Terrain { get; private set; }
    public WaterRenderer? Water { get; private set; }
    public Precipitation? Precipitation { get; private set; }

    /// <summary>What the shaders are told.</summary>
    public ref FrameBlock Frame => ref _frame;

    /// <summary>The kinds of light that the picture needs.</summary>
    public Features Lighting { get; private set; }

    /// <summary>Samples in each pixel of the picture; 0 for one.</summary>
    public int Samples { get; private set; }

    /// <summary>Game seconds.</summary>
    public float Time => World.Time + (Blend - 1f) * World.TickSeconds;

    public QualitySettings Quality => World.Quality;

    /// <summary>Shaders leave out their finest touches.</summary>
    public bool IsCoarse => Quality.Level == 0;

    /// <summary>Metres below which nothing shows through the water.</summary>
    public float VisibleDepth => Water is null ? 1e4f : Water.Visibility * 1.3f;

    public void Read(Camera camera, float blend, Resolution size, int maxSamples)
    {
        (World, Camera, Blend) = (camera.World, camera, blend);
        View = View.Through(camera, camera.Object.DrawnPose(blend), size);
        Samples = Math.Min(Quality.AntiAliasing, maxSamples);
        Sky = World.Enabled<SkyDome>().First;
        Terrain = FirstShown<TerrainRenderer>();
        Water = FirstShown<WaterRenderer>();

        _frame.Time = (float)((World.TickCount + (double)blend) / World.TicksPerSecond % ClockPeriod);
        ReadSky();
        ReadWeather();
        ReadWater();
        ReadLamps();
        Lighting =
            (_frame.LampCount > 0f ? Features.Lamps : Features.None)
            | (Quality.ShadowCascades >= 2 ? Features.Cascades : Features.None)
            | Quality.Shadows switch
            {
                ShadowQuality.HardOnly => Features.Shadows,
                ShadowQuality.HardAndSoft => Features.Shadows | Features.SoftShadows,
                _ => Features.None,
            };
    }

    /// <summary>Whether the camera and the kind of view draw a thing at all.</summary>
    public bool Shows(Renderer renderer, Purpose purpose = Purpose.Picture) =>
        (Camera.LayerMask >> renderer.Object.Layer & 1) != 0
        && purpose switch
        {
            Purpose.Reflection => renderer.IsReflected,
            Purpose.Shadow => renderer.CastsShadows,
            _ => true,
        };

    /// <summary>Reflections are blurred by ripples, so they do without soft shadows and lamps.</summary>
    public Features LightingFor(in View view) =>
        view.Purpose switch
        {
            Purpose.Picture => Lighting,
            Purpose.Reflection => IsCoarse
                ? Features.None
                : Lighting & (Features.Shadows | Features.Cascades),
            Purpose.Shadow => Features.DepthOnly,
            _ => Features.Bake,
        };

    /// <summary>For what is far off or under water, which the lowest level's short shadows would hardly reach.</summary>
    public Features PlainLightingFor(in View view) =>
        LightingFor(view) & ~(IsCoarse ? Features.Shadows | Features.SoftShadows : Features.SoftShadows);

    /// <summary>How a surface with holes in it is drawn in a view.</summary>
    public Features CutoutFor(in View view) =>
        view.Purpose == Purpose.Picture && Samples > 0 ? Features.Coverage : Features.Cutout;

    private T? FirstShown<T>()
        where T : Renderer
    {
        foreach (var renderer in World.Enabled<T>())
        {
            if (Shows(renderer))
                return renderer;
        }
        return null;
    }

    private void ReadSky()
    {
        var light = Sky?.Daylight ?? Daylight.Neutral;
        var heavens = Sky?.Heavens ?? new(light.Direction, Vectors.Down, Quaternion.Identity);
        (_frame.LightDirection, _frame.LightColour, _frame.AmbientColour) = (
            light.Direction,
            light.Direct,
            light.Ambient
        );
        (_frame.ZenithColour, _frame.HorizonColour, _frame.SunwardColour) = (
            light.Zenith,
            light.Horizon,
            light.SunwardHorizon
        );
        (_frame.SunDirection, _frame.MoonDirection, _frame.StarTurn) = heavens;
        _frame.MoonFullness = heavens.MoonFullness;
        _frame.Night = Scalar.SmoothStep(-4f, -12f, heavens.SunElevation);
        _frame.Gloom = Sky?.Gloom ?? 0f;
        _frame.CloudCover = Sky?.CloudCover ?? 0f;
        _frame.CloudDrift = Sky?.CloudDrift ?? default;
        _frame.HazeDensity = Sky is null ? 0f : 0.0005f + 0.0004f * Sky.Gloom + 0.0022f * Sky.Murk;

        // As a tint, so that a fog in the sky's own colour keeps the glow that lies towards the sun.
        var fog = World.Enabled<Fog>().First;
        _frame.HazeTint = (fog?.FirstColour.ToLinear().AsVector3() / light.Horizon) ?? Vector3.One;
        _frame.SunwardHazeTint =
            (fog?.SecondColour.ToLinear() / new Vector4(light.Horizon, 1f)) ?? Vector4.One;

        // Mist lies on the water from the small hours until the sun has burnt it off.
        float morning = Sky is null ? 0f : Scalar.SmoothStep(-0.1f, 0.3f, heavens.Sun.X);
        _frame.MistDensity = 0.004f * morning * Scalar.SmoothStep(16f, 1f, heavens.SunElevation);
    }

    private void ReadWeather()
    {
        var zone = World.Enabled<WindZone>().First;
        _frame.WindDirection = Rotations
            .Yaw(zone?.Object.Forward.Heading() ?? 0f)
            .Rotate(Vectors.Forward)
            .XZ();
        _frame.WindStrength = zone?.Wind.Length() ?? 0f;
        _frame.WindDrift = _frame.WindDirection * _frame.Time * (0.3f + 1.5f * (zone?.Strength ?? 0f));

        // The values outlive a venue; a scene without a sky has no weather.
        var values = World.ShaderValues;
        float outdoors = Sky is null ? 0f : 1f;
        _frame.SnowLevel = values.GetFloat(ShaderValues.SnowLevel) * outdoors;
        _frame.Wetness = values[ShaderValues.Wetness].AsVector2() * outdoors;
        _frame.Rain = values[ShaderValues.RainIntensity].AsVector2() * outdoors;
        Precipitation = FirstShown<Precipitation>();
        if (Precipitation?.Kind == PrecipitationKind.Rain && _frame.Rain.Y == 0f)
            _frame.Rain.Y = 0.5f;
    }

    private void ReadWater()
    {
        _frame.WaterLevel = Water is null ? -1e6f : 0f;
        _frame.Murkiness = 1f / VisibleDepth;
        if (Water is null)
            return;
        // The water dims all colours, and most those that its shallows lack.
        var shallows = Water.ShallowColour.ToLinear().AsVector3() + new Vector3(0.01f);
        shallows /= MathF.Max(shallows.X, MathF.Max(shallows.Y, shallows.Z));
        _frame.WaterAbsorption = (new Vector3(1.0f) - 0.6f * Vector3.Log(shallows)) / Water.Visibility;
        var light = _frame.AmbientColour + _frame.LightColour * _frame.LightDirection.Y;
        _frame.WaterColour = Water.DeepColour.ToLinear().AsVector3() * light;
    }

    private void ReadLamps()
    {
        // Every lamp costs every pixel, and by day a far one cannot be told from none.
        float fewestPixels = float.Lerp(160f, 12f, MathF.Max(_frame.Night, 1f - (Sky?.Brightness ?? 0f)));
        _lamps.Clear();
        foreach (var lamp in World.Enabled<Light>())
        {
            float pixels = View.PixelsAcross(lamp.Object.Position, lamp.Range);
            if (lamp.Intensity > 0f && pixels > fewestPixels && View.Sees(lamp.Object.Position, lamp.Range))
                _lamps.Add((lamp, pixels * lamp.Intensity));
        }
        _lamps.Sort(static (a, b) => b.Weight.CompareTo(a.Weight));

        _frame.LampCount = Math.Min(_lamps.Count, FrameBlock.MaxLamps);
        for (int i = 0; i < _frame.LampCount; i++)
        {
            var lamp = _lamps[i].Lamp;
            var pose = lamp.Object.DrawnPose(Blend);
            float edge = MathF.Cos(lamp.ConeAngle * Scalar.DegreesToRadians / 2f);
            float coneScale = lamp.ConeAngle >= 360f ? 0f : 1.3f / (1f - edge);
            _frame.Lamps[3 * i] = new(pose.Position, 1f / lamp.Range);
            _frame.Lamps[3 * i + 1] = new(
                lamp.Colour.ToLinear().AsVector3() * lamp.Intensity * 1.6f,
                coneScale
            );
            _frame.Lamps[3 * i + 2] = new(
                pose.Rotation.Rotate(Vectors.Forward),
                coneScale == 0f ? 1f : -edge * coneScale
            );
        }
    }
}
