using Tarnvale.Content.Lakes;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Content.Scenes;

/// <summary>The sky over a venue, with its wind, rain and snow, and the effects of the lens that looks at it.</summary>
public static class WeatherScene
{
    /// <summary>Rain sits well under the bite alarm, which must be heard through the heaviest shower.</summary>
    private const float RainVolume = 0.2f;

    public static void AddTo(SceneBuilder scene)
    {
        var sky = scene.Add("Sky");
        sky.Add(
            new SkyDome
            {
                FollowsDeviceDate = true,
                FollowsDeviceTime = true,
                CloudLevel = 2,
            }
        );
        // Nothing is taken off, so that the live temperature is the one that the fish feel.
        sky.Add(new VoskRandomWeather { PercentAdjust = 0f });
        sky.Add(new VOSKLensFlareSun());

        var wind = scene.Add("Wind", euler: new(0f, 60f, 0f));
        wind.Add(new WindSound(wind.Add(new WindZone()), wind.Add(Loop(NatureSounds.Wind, volume: 0f))));

        var effects = scene.Add("Camera Effects");
        effects.Add(new Vignette());
        effects.Add(new Bloom());
        effects.Add(new ColourGrading());
        effects.Add(SeasonalScenery.Grading());

        var particles = scene.Add("Weather Particles");
        particles.Add(
            new VoskSendWeatherParticles
            {
                RainObject = SwitchedOff(
                    particles,
                    "Rain",
                    [
                        new Precipitation(PrecipitationKind.Rain),
                        .. NatureSounds.Rain.Select(layer => Loop(layer, volume: RainVolume)),
                    ]
                ),
                SnowObject = SwitchedOff(particles, "Snow", new Precipitation(PrecipitationKind.Snow)),
                WetLensEffect = SwitchedOff(effects, "Wet Lens", new WetLens()),
            }
        );
    }

    private static AudioSource Loop(Sound sound, float volume) =>
        new()
        {
            Clip = sound,
            Loop = true,
            PlayOnEnable = true,
            Volume = volume,
            Group = VoskMuteAmbience.Group,
        };

    private static SceneObject SwitchedOff(
        SceneObject parent,
        string name,
        params IEnumerable<Component> components
    )
    {
        var child = parent.AddChild(name);
        child.Active = false;
        foreach (var component in components)
            child.Add(component);
        return child;
    }
}
