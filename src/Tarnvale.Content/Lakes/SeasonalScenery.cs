/*
 * Attaches the components that change a built lake as season, night and quality change. AddTo
 * takes the SceneryParts that Scenery returned and hangs most of the controllers on one Seasons
 * object, with a few on the terrain, water and dead wood they alter. Grading is separate, because
 * its result belongs on another object. The nested SeasonalTurf recolours the ground once the
 * season is known, and Nightfall passes the state of the sky to a callback on each frame.
 */
using Tarnvale.Content.Models;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Content.Lakes;

/// <summary>Makes a venue's scenery follow the season, the hour, the weather and the player's choice of quality.</summary>
internal static class SeasonalScenery
{
    /// <summary>
    /// The channels exceed 1 and rise towards blue, which makes a pale, cold tint.
    /// </summary>
    private static readonly Colour Frost = new(1.12f, 1.18f, 1.26f);

    private static readonly Seasonal<Texture> Grades = new(
        Grade("Spring", saturation: 0.98f, shadows: new(0.97f, 1f, 1.02f), lights: new(1.01f, 1.02f, 0.99f)),
        Grade("Summer", saturation: 0.93f, shadows: new(0.98f, 1f, 1.02f), lights: new(1.03f, 1.01f, 0.96f)),
        Grade("Autumn", saturation: 0.95f, shadows: new(1.02f, 0.98f, 0.98f), lights: new(1.06f, 1f, 0.92f)),
        Grade("Winter", saturation: 0.78f, shadows: new(0.94f, 0.99f, 1.08f), lights: new(1f, 1f, 1.02f))
    );

    /// <summary>
    /// Static fields are set in the order they are written. Frost must stand above the frosted
    /// materials and PlainTimber above PlainFrostedTimber, or they would be built from unset
    /// values.
    /// </summary>
    private static readonly Material PlainTimber = Timber.Material with { NormalMap = null };
    private static readonly Material FrostedTimber = Timber.Material with { Colour = Frost };
    private static readonly Material PlainFrostedTimber = PlainTimber with { Colour = Frost };
    private static readonly Material FrostedDeadWood = Barks.Bleached with { Colour = Frost };

    /// <summary>
    /// Needs at least one staging, since the lantern hangs from the first.
    /// </summary>
    public static void AddTo(SceneBuilder scene, SceneryParts parts)
    {
        parts.Terrain.Add(new VOSKTerrainSnow { Foliage = parts.Foliage });
        parts.Terrain.Add(new SeasonalTurf());
        AddWaterLooks(parts.Water);

        var seasons = scene.Add("Seasons");
        seasons.Add(new VOSKSnowWetnessControl { forceSnowInWinterOnMobile = false });
        // The inner Add runs first, so the fog is already on the object when the component that
        // colours it receives it.
        seasons.Add(new VoskSetFogColour { Fog = seasons.Add(new Fog()) });
        // The four looks are unpacked by position, so their order here must match that of
        // Seasonal.
        foreach (var (spring, summer, autumn, winter) in parts.Plants)
            seasons.Add(
                new VoskSeasonalTree
                {
                    SpringTree = spring,
                    SummerTree = summer,
                    FallTree = autumn,
                    WinterTree = winter,
                }
            );
        seasons.Add(new SeasonalPictures());
        // Timber has four materials, one for each pairing of low or high quality with winter or
        // the rest of the year.
        seasons.Add(
            new VoskMaterialQuality
            {
                ObjectsToSwapMaterials = parts.Stagings,
                LowMaterial = PlainTimber,
                HighMaterial = Timber.Material,
                LowWinterMaterial = PlainFrostedTimber,
                WinterMaterial = FrostedTimber,
            }
        );
        AddLamplight(seasons, parts);
        foreach (var (snag, pieces) in parts.Snags)
        {
            // A lily bed is several objects under one controller. Other snags have a single piece,
            // so the controller sits on that piece and needs no list.
            if (snag.Kind == SnagKind.Lilies)
                seasons.Add(new VoskSeasonalLilly { LillyObjects = pieces });
            else
                pieces[0].Add(new VoskSeasonalMaterial { WinterMaterial = FrostedDeadWood });
        }
    }

    /// <summary>For the object that carries the colour grading and the bloom.</summary>
    public static VOSKSeasonalLUT Grading() =>
        new()
        {
            UseImageEffect = true,
            SpringLUT = Grades.Spring,
            SummerLUT = Grades.Summer,
            AutumnLUT = Grades.Autumn,
            WinterLUT = Grades.Winter,
        };

    /// <summary>Lights the windows across the water at night, and a lantern that shows a newcomer the first peg.</summary>
    private static void AddLamplight(SceneObject owner, SceneryParts parts)
    {
        var lantern = parts.Stagings[0].Object.AddChild("Lantern", PegModels.PileTop);
        lantern.Add(new ModelRenderer(Lantern.Model) { DrawDistance = 40f, IsReflected = false });
        var flame = lantern.AddChild("Flame", Lantern.Wick);
        // The flame starts unlit, and Nightfall sets it from the first frame on. That component
        // sits on the owner, so it is not on the object it switches off.
        flame.Active = false;
        flame.Add(new ModelRenderer(Lantern.Flame) { CastsShadows = false });
        flame.Add(
            new Light
            {
                Colour = Colour.Hex(0xFFC868),
                Intensity = 0.75f,
                Range = 7f,
            }
        );
        owner.Add(new Nightfall(isNight => flame.Active = isNight));

        foreach (var building in parts.Landmarks)
        {
            // Both models are fetched once, before the callback is made, because building.Model is
            // overwritten later. The pair is declared inside the loop, so each callback keeps its
            // own building's models.
            var (dark, lit) = (building.Model, Buildings.Lit(building.Model));
            owner.Add(new Nightfall(isNight => building.Model = isNight ? lit : dark));
        }
    }

    private static void AddWaterLooks(SceneObject water)
    {
        var probe = water.AddChild("Reflection Probe", Vectors.Up * 2f);
        // The probe is switched off before its components are added, and is then handed to the
        // water quality component.
        probe.Active = false;
        probe.Add(new ReflectionProbe());
        probe.Add(new VOSKReflectionProbe { firstDelay = 3f, interval = 120f });
        water.Add(new VoskWaterQuality { _ReflectionProbe = probe });
        water.Add(new VoskWaterReflection { UseCubemap = true });
    }

    private static Texture Grade(string season, float saturation, Colour shadows, Colour lights) =>
        ColourGrading.Table(
            $"{season} grade",
            colour =>
            {
                // Colours are first drawn towards their grey, then tinted by brightness. With
                // winter's saturation of 0.78, pure red has a grey of 0.3 and becomes about (0.85,
                // 0.07, 0.07). The tint then leans 0.42 of the way from shadows to lights, and
                // reaches the full light tint at a grey of about 0.71.
                float grey = 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B;
                return Colour.Lerp(new(grey, grey, grey), colour, saturation)
                    * Colour.Lerp(shadows, lights, grey * 1.4f);
            }
        );

    /// <summary>Lets the turf fade and yellow after the summer, as the grass growing on it does.</summary>
    private sealed class SeasonalTurf : SeasonalLook
    {
        private static readonly Colour Faded = new(1.08f, 0.98f, 0.8f);
        private static readonly Colour Dull = new(1.02f, 0.96f, 0.86f);

        /// <summary>
        /// The season may not be settled when the component starts, so the tinting waits for it.
        /// </summary>
        protected override void OnStarted() => WhenSeasonIsKnown(Tint);

        private void Tint()
        {
            var terrain = Object.Require<TerrainRenderer>();
            var turf = CurrentSeason switch
            {
                VoskRandomWeather.Season.Autumn => Faded,
                VoskRandomWeather.Season.Winter => Dull,
                _ => Colour.White,
            };
            // Copies the first layer with a new tint and puts a new list on the terrain, so the
            // shared GroundTextures.Layers stays as it was. The tint is set, not multiplied, so
            // running this again does not deepen it.
            terrain.Layers = [terrain.Layers[0] with { Tint = turf }, .. terrain.Layers.Skip(1)];
        }
    }

    private sealed class Nightfall(Action<bool> setNight) : Component
    {
        /// <summary>
        /// Calls back on each frame, changed or not, so the action must be cheap and harmless to
        /// repeat. Without a sky it reports day.
        /// </summary>
        protected override void OnFrame() => setNight(SkyDome.Instance is { IsNight: true });
    }
}
