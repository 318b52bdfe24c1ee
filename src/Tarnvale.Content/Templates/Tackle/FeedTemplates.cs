/*
 * Makes the loose feed that is thrown by hand, sent out in a spod or dropped by the boat. The
 * three templates differ only in name and in the source written to their VOSKLoosefeed; body,
 * splash and model are common to them. AddThrower ties the hand's template to a throwing hand and
 * its target, while BoatTemplates passes the boat's to its control.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Content.Templates;

/// <summary>Loose feed, one template for each way of getting it into the lake, and the hand that throws it.</summary>
public static class FeedTemplates
{
    /// <summary>Metres a second. A throw shares the cast's power meter, so it has the cast's reach.</summary>
    private const float ThrowSpeed = 33f;

    public static readonly ObjectTemplate Hand = Feed(VOSKLoosefeed.FeedSource.Hand);
    public static readonly ObjectTemplate Spod = Feed(VOSKLoosefeed.FeedSource.Spod);
    public static readonly ObjectTemplate Boat = Feed(VOSKLoosefeed.FeedSource.Boat);

    /// <summary>
    /// Initialised after the three templates above, whose builder reads it. That builder must
    /// therefore not run until this class's static fields are set, or the model would be null.
    /// </summary>
    private static readonly Model Handful = Workbench.Make(
        "Loose Feed",
        [Finishes.Speckled],
        bench =>
        {
            // The fixed seed gives the same handful on every run. Balls are scattered in a
            // flattened ball, 0.04 to the sides and 0.015 up and down, and are white so that the
            // tint alone colours them.
            var random = new RandomSource(7);
            for (int i = 0; i < 14; i++)
                bench[new(Finishes.Speckled, 0xFFFFFF)]
                    .Ball(random.InsideUnitSphere() * new Vector3(0.04f, 0.015f, 0.04f), 0.008f);
        }
    );

    /// <summary>
    /// One constant sets both the speed and the power multiplier, so changing it alters the two
    /// together.
    /// </summary>
    public static void AddThrower(SceneObject hand, SceneObject target) =>
        hand.Add(
            new VOSKThrowLoosefeed
            {
                LooseFeedTemplate = Hand,
                ThrowPosition = hand,
                ThrowTarget = target,
                ThrowSound = TackleSounds.Throw,
                ThrowSpeed = ThrowSpeed,
                ThrowPowerMultiply = ThrowSpeed,
            }
        );

    private static ObjectTemplate Feed(VOSKLoosefeed.FeedSource source) =>
        TackleTemplate.Named(
            $"{source} Feed",
            feed =>
            {
                feed.Tag = Tags.LooseFeedArea;
                EndTackleTemplates.AddBody(feed, mass: 0.2f, radius: 0.03f).FreezeRotation = true;
                feed.Add(
                    new VoskProjectileSplash
                    {
                        splash = SplashTemplates.Feed,
                        DestroyIfNotInWater = true,
                        DespawnDelay = 60f,
                    }
                );
                var helping = feed.Add(new VOSKLoosefeed { feedSource = source });
                feed.Add(new BaitColoured(helping, feed.AddSmall("Model", Handful)));
            }
        );

    private sealed class BaitColoured(VOSKLoosefeed helping, ModelRenderer model) : Component
    {
        /// <summary>
        /// Tints once, at spawning, so the bait must be set on the helping before then; a later
        /// change does not show. Without a bait the feed stays white.
        /// </summary>
        protected override void OnSpawned() => model.Tint = helping.BaitDefinition?.BaitColor ?? Colour.White;
    }
}
