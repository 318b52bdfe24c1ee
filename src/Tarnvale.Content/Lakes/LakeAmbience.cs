/*
 * Adds a lake's background sounds and small splashes to a scene as three objects. AddTo builds the
 * ambience through AddBirdsong and hangs the owl on it, then adds the road and the small fish.
 * AddBirdsong can also be called alone, for a scene without a lake. The audio sources and the owl
 * share VoskMuteAmbience.Group, which ties them to the player's switch, so a new sound here needs
 * that group as well.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Venue;

namespace Tarnvale.Content.Lakes;

/// <summary>The life about a lake: birds by day, insects and an owl by night, a far road, and small fish at the snags.</summary>
internal static class LakeAmbience
{
    private static readonly ObjectTemplate[] Splashes = [Splash(size: 0.25f), Splash(size: 0.5f)];

    /// <summary>
    /// The recordings used by the ambience and road objects. The splash sounds, from WaterSounds,
    /// are not among them.
    /// </summary>
    public static IEnumerable<IAsset> Assets =>
        [NatureSounds.Day, NatureSounds.Night, NatureSounds.Owl, .. NatureSounds.Traffic];

    public static void AddTo(SceneBuilder scene, Lake lake)
    {
        var ambience = AddBirdsong(scene);
        ambience.Add(
            new VOSKOwlPlayer
            {
                owlAudioClip = NatureSounds.Owl,
                mixerGroup = VoskMuteAmbience.Group,
                // An owl in the next tree must still be well under a bite alarm.
                volume = 0.3f,
            }
        );

        var road = scene.Add("Road");
        // Traffic runs from 0 to 1 and is used directly as the volume, so a plan with 0 has a
        // silent road.
        road.Add(new AudioSource { Volume = lake.Plan.Traffic, Group = VoskMuteAmbience.Group });
        road.Add(
            new VOSKRoadAmbience
            {
                clips = NatureSounds.Traffic,
                minMaxPitch = new(0.9f, 1.1f),
                minMaxDelay = new(20f, 70f),
            }
        );

        var fry = scene.Add("Small Fish");
        // The inner Add runs first, so the splash component is already on the object when Rises
        // receives it. Both sit on one object, which lets Rises move the splashes by moving
        // itself.
        fry.Add(
            new Rises(
                fry.Add(new VoskRandomSplash { SplashObjects = Splashes }),
                [.. lake.Snags.Select(snag => snag.Pose.Position)]
            )
        );
    }

    /// <summary>Adds the sounds of day and night, and the player's switch for them.</summary>
    public static SceneObject AddBirdsong(SceneBuilder scene)
    {
        var ambience = scene.Add("Ambience");
        ambience.Add(new VoskMuteAmbience());
        // Both loops are added to the object before the manager that is handed them.
        ambience.Add(
            new VoskAmbienceManager
            {
                DayAudioSource = Loop(NatureSounds.Day),
                NightAudioSource = Loop(NatureSounds.Night),
            }
        );
        return ambience;

        // The source starts disabled with PlayOnEnable set, so it stays silent until it is enabled
        // and then plays at once.
        AudioSource Loop(Sound sound) =>
            ambience.Add(
                new AudioSource
                {
                    Clip = sound,
                    Loop = true,
                    PlayOnEnable = true,
                    Enabled = false,
                    Group = VoskMuteAmbience.Group,
                }
            );
    }

    private static ObjectTemplate Splash(float size) =>
        new(
            "Rise",
            splash =>
            {
                WaterEffects.AddSplash(splash, size);
                splash.Add(new VOSKWaterSplash());
                // Given no clip here; it is passed to the component below, which holds the clips
                // to choose from.
                var source = splash.Add(
                    new AudioSource
                    {
                        SpatialBlend = 1f,
                        Volume = 0.6f,
                        Group = VoskMuteAmbience.Group,
                    }
                );
                splash.Add(
                    new VoskPlayRandomSoundOnAppear
                    {
                        audioSource = source,
                        SplashClips = WaterSounds.SmallSplashes,
                    }
                );
                // Each rise removes itself, so they do not pile up in the scene. A splash sound
                // longer than 3 seconds would be cut off.
                splash.Destroy(afterSeconds: 3f);
            }
        );

    /// <summary>Every few seconds, gives the small fish by one of their haunts the chance of a splash.</summary>
    private sealed class Rises(VoskRandomSplash splash, Vector3[] haunts) : Component
    {
        protected override void OnStarted()
        {
            // A lake without snags has no haunts, and Stir would have nothing to pick from.
            if (haunts.Length > 0)
                Every(6f, 4f, Stir);
        }

        private void Stir()
        {
            // Moves before the splash is tried, to a random point within 2 metres of a snag. Snags
            // lie at height 0, so the point may be above or below the surface.
            Object.Position = World.Random.Pick(haunts) + World.Random.InsideUnitSphere() * 2f;
            splash.PossibleSplash();
        }
    }
}
