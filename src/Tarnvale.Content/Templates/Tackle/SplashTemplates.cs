using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;

namespace Tarnvale.Content.Templates;

/// <summary>Splashes with their sounds. Spawn one at the surface; it goes back to the pool by itself.</summary>
public static class SplashTemplates
{
    /// <summary>A bait or a float.</summary>
    public static readonly ObjectTemplate Small = Splash(
        "Small Splash",
        0.35f,
        () => WaterSounds.SmallSplashes
    );

    /// <summary>A lead.</summary>
    public static readonly ObjectTemplate Medium = Splash(
        "Medium Splash",
        1.2f,
        () => WaterSounds.MediumSplashes
    );

    /// <summary>A spod, or a fish.</summary>
    public static readonly ObjectTemplate Large = Splash("Large Splash", 2f, () => WaterSounds.LargeSplashes);

    /// <summary>A handful of feed.</summary>
    public static readonly ObjectTemplate Feed = Splash("Feed Splash", 0.7f, () => [WaterSounds.Feed]);

    private static ObjectTemplate Splash(string name, float size, Func<IReadOnlyList<Sound>> takes) =>
        new(
            name,
            splash =>
            {
                WaterEffects.AddSplash(splash, size);
                // Sound carries over water, and a cast that lands unheard feels lost.
                var source = splash.Add(new AudioSource { SpatialBlend = 1f, MinDistance = 14f });
                splash.Add(new RandomSound(source, takes()));
                splash.Add(new Lifetime { Seconds = 3f });
            }
        );

    private sealed class RandomSound(AudioSource source, IReadOnlyList<Sound> takes) : Component
    {
        protected override void OnSpawned() => source.PlayOneShot(World.Random.Pick(takes));
    }
}
