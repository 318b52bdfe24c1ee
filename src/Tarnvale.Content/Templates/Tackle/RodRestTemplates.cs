/*
 * Builds the rests that rods lie on, with a bite alarm or plain. Both start from AddRest, which
 * sets the stands to the peg's rod height. The alarm version then hangs three hidden alarm models
 * on the mount and hands them, with the swinger and its light, to VOSKBiteAlarm. Lamps are made by
 * AddLed, where LedAfterglow derives the lens and flare from the state of the light, so other code
 * need only switch the light.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Content.Templates;

/// <summary>What rods lie on.</summary>
public static class RodRestTemplates
{
    /// <summary>In the order of the colour numbers that the settings store.</summary>
    public static readonly IReadOnlyList<Colour> LedColours =
    [
        .. (
            (uint[])[0xFF3224, 0xF4F6FF, 0x2F62FF, 0x62D2FF, 0x35F04A, 0xA04CFF, 0xFF6EBE, 0xFFE22E, 0xFF8A1C]
        ).Select(rgb => Colour.Hex(rgb)),
    ];

    public static readonly ObjectTemplate WithAlarm = TackleTemplate.Named("Rod Rest", BuildAlarm);

    /// <summary>For the spod and marker rods.</summary>
    public static readonly ObjectTemplate Plain = TackleTemplate.Named(
        "Plain Rod Rest",
        rest =>
        {
            var model = AddRest(rest);
            (model.AlarmBase.Active, model.FloatRest.Active) = (false, true);
        }
    );

    public static AlarmModels AddAlarms(SceneObject mount) =>
        new(
            AddAlarm(mount, AlarmKind.Micro, "Sox Micro"),
            AddAlarm(mount, AlarmKind.Delsim, "Delsim"),
            AddAlarm(mount, AlarmKind.Satts, "sATTs")
        );

    private static RodRestModel AddRest(SceneObject rest)
    {
        RodRestModel.AddStageStands(rest, PegLayout.RodHeight);
        return RodRestModel.AddTo(rest);
    }

    private static void BuildAlarm(SceneObject rest)
    {
        var model = AddRest(rest);
        // The initialiser is evaluated before Add is called, so the sound source, the alarm models
        // and the lamps exist by the time the alarm is attached. The swinger's curve is steeper
        // above zero: 0.6 gives 148, halfway from 122 to 174, while -0.6 gives 108.8.
        rest.Add(
            new VOSKBiteAlarm
            {
                // Partly from the receiver in the angler's pocket, so that a run is heard from anywhere on the bank.
                audioSource = rest.Add(new AudioSource { SpatialBlend = 0.6f, MinDistance = 5f }),
                AlarmLowShort = TackleSounds.AlarmLowShort,
                AlarmMedShort = TackleSounds.AlarmMedShort,
                AlarmHighShort = TackleSounds.AlarmHighShort,
                Models = AddAlarms(model.AlarmMount),
                AlarmBase = model.AlarmBase,
                FloatRodRest = model.FloatRest,
                RodRestLinePoint = model.RestLinePoint,
                BobbinLinePoint = model.BobbinLinePoint,
                SwingerObject = model.Swinger,
                SwingerCurve = Curve.Linear((-1f, 100f), (0f, 122f), (1.2f, 174f)),
                SwingerLight = AddLed(model.SwingerLed, glare: 0.06f),
                ledColours = LedColours,
                UseNightLight = true,
                NightLight = model.NightLight,
                CheckFreq = 20f,
            }
        );
    }

    private static VoskAlarmParts AddAlarm(SceneObject mount, AlarmKind kind, string title)
    {
        var model = AlarmModel.AddTo(mount, kind);
        // Hidden at first, since the three kinds share one mount.
        model.Root.Active = false;
        return model.Root.Add(
            new VoskAlarmParts
            {
                Title = title,
                RodPos = model.RodPos,
                LinePos = model.LinePos,
                LEDLights = [.. model.Leds.Select(led => AddLed(led, glare: 0.09f))],
            }
        );
    }

    /// <summary>
    /// Returns only the light. Its Enabled and Colour drive the lens and the flare, whose own
    /// settings are overwritten after each frame.
    /// </summary>
    private static Light AddLed(ModelRenderer lens, float glare)
    {
        var light = lens.Object.Add(new Light { Intensity = 2f, Enabled = false });
        var flare = lens.Object.Add(
            new LensFlare
            {
                Size = glare,
                FadeSpeed = 100f,
                Enabled = false,
            }
        );
        lens.Object.Add(new LedAfterglow(light, lens, flare));
        return light;
    }

    /// <summary>Lights a lens with its lamp, and lets it fade: a beep's flash lasts one tick, which a picture may miss.</summary>
    private sealed class LedAfterglow(Light light, ModelRenderer lens, LensFlare flare) : Component
    {
        private const float FadeSeconds = 0.8f;

        /// <summary>
        /// Brightness from 0 to 1: full while the light is on, then falling.
        /// </summary>
        private float _level;

        protected override void OnAfterFrame()
        {
            // A lit lamp jumps to 1 at once, and an unlit one loses its share of the fade: 0.02 s
            // takes off 0.025, so half is left after 0.4 s. The floor at 0 lets the flare's test
            // below turn false.
            _level = light.Enabled ? 1f : MathF.Max(_level - DeltaTime / FadeSeconds, 0f);
            (lens.Tint, lens.Glow) = (
                Colour.Lerp(Colour.White, light.Colour, 0.75f),
                light.Colour * (3f * _level)
            );
            flare.Colour = light.Colour * _level;
            // The comparison with zero binds tighter than the inequality, so the flare is written
            // to only when its state has to change.
            if (flare.Enabled != _level > 0f)
                flare.Enabled = _level > 0f;
        }
    }
}
