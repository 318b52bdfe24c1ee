/*
 * Builds the tackle, alarm, boat and gadget sounds, mostly from Synth.Strike for hard contacts and
 * Hiss for rushing air and cloth. The order of the pitches given to Strike matters: the first
 * rings loudest and longest, later ones are weaker and shorter, and the last also colours the
 * noise of the contact. In the loops, patterns must fit a whole number of times, and Turn, Drone
 * and Wander serve that end. Beep, Switch and Rustle hold recipes that are used more than once.
 */
using static Tarnvale.Content.Sounds.Synth;

namespace Tarnvale.Content.Sounds;

/// <summary>What rods, reels, alarms, boats and the angler's other things sound like.</summary>
public static class TackleSounds
{
    public static readonly Sound AlarmLowShort = Beep("Alarm Low", 1380f);
    public static readonly Sound AlarmMedShort = Beep("Alarm Medium", 1860f);
    public static readonly Sound AlarmHighShort = Beep("Alarm High", 2460f);

    /// <summary>A loop: the spool's ratchet as a fish takes line.</summary>
    public static readonly Sound Clutch = Loop(
        "Clutch",
        1f,
        0.85f,
        synth =>
        {
            const int Teeth = 42;
            for (int tooth = 0; tooth < Teeth; tooth++)
            {
                // A spool is never quite true, so the ticking swells with each of its turns.
                float force = 0.8f + 0.2f * MathF.Sin(MathF.Tau * 3f * tooth / Teeth);
                // The loop lasts one second, so a fraction of it is also a time in seconds. Teeth
                // come about 24 ms apart, with up to 3 ms of unevenness. The three swells in
                // `force` span 14 teeth each, so the last tooth leads smoothly into the first.
                float start = (tooth + synth.Random.Range(0.4f, 0.52f)) / Teeth;
                synth.Strike(start, 0.022f, force, 2950f, 4420f, 1240f, 6900f);
            }
            synth.Bed(_ => 3400f, 1.5f, _ => 0.025f);
        }
    );

    /// <summary>A loop: gears and rotor while the handle turns.</summary>
    public static readonly Sound ReelIn = Loop(
        "Reel In",
        2f,
        0.18f,
        synth =>
        {
            // The turns are counted over the whole two-second loop: 4 gives two a second for the
            // handle and 20 gives ten for the gears. The four strokes below keep the handle's
            // pace, 0.5 s apart.
            synth.Bed(t => 760f + 90f * Turn(t, 4), 2.2f, t => 0.3f + 0.11f * Turn(t, 20));
            synth.Bed(_ => 3100f, 1.4f, t => 0.07f + 0.035f * Turn(t, 20));
            synth.Drone(148f, t => 0.13f + 0.05f * Turn(t, 4), 0.7f, 0.5f, 0.2f, 0.25f, 0.1f);
            for (int stroke = 0; stroke < 4; stroke++)
                synth.Strike(0.2f + stroke * 0.5f, 0.05f, 0.12f, 330f, 870f);
        }
    );

    /// <summary>Line pouring off the spool and through the rings after a cast.</summary>
    public static readonly Sound LineOffReel = Once(
        "Line Off Reel",
        1.8f,
        0.3f,
        synth =>
            synth.Hiss(
                0f,
                1.8f,
                t => 4600f - 2200f * t,
                1.6f,
                t => Swell(t, 0.04f) * (0.65f + 0.35f * MathF.Sin(MathF.Tau * (130f * t - 45f * t * t)))
            )
    );

    public static readonly Sound BailOpen = Once(
        "Bail Open",
        0.16f,
        0.55f,
        synth =>
        {
            // A faint tick comes first, and the main clack follows 45 ms later at nearly three
            // times its strength.
            synth.Strike(0f, 0.02f, 0.35f, 1900f, 4300f);
            synth.Strike(0.045f, 0.07f, 1f, 1450f, 3150f, 5200f);
        }
    );

    public static readonly Sound BailClose = Once(
        "Bail Close",
        0.24f,
        0.8f,
        synth =>
        {
            synth.Strike(0f, 0.06f, 1f, 980f, 2300f, 410f, 5600f);
            synth.Strike(0.018f, 0.2f, 0.3f, 3320f, 4870f);
        }
    );

    public static readonly Sound DragClick = Once(
        "Drag Click",
        0.09f,
        0.4f,
        synth =>
        {
            synth.Strike(0f, 0.02f, 1f, 2600f, 4100f, 6200f);
            synth.Strike(0.04f, 0.025f, 0.7f, 2400f, 3900f, 6000f);
        }
    );

    /// <summary>The blank cutting the air in a cast or a strike.</summary>
    public static readonly Sound RodSwish = Once(
        "Rod Swish",
        0.5f,
        0.95f,
        synth =>
        {
            // The two layers crest together at about 0.2 s: 0.4 of 0.5 s here, and 0.06 s plus
            // 0.42 of 0.34 s for the higher, sharper one.
            synth.Hiss(0f, 0.5f, t => 260f + 900f * Swell(t, 0.4f), 3.5f, t => Swell(t, 0.4f));
            synth.Hiss(0.06f, 0.34f, t => 900f + 2100f * Swell(t, 0.42f), 6f, t => 0.4f * Swell(t, 0.42f));
        }
    );

    public static readonly Sound LineSnap = Once(
        "Line Snap",
        0.7f,
        0.95f,
        synth =>
        {
            synth.Hiss(0f, 0.035f, _ => 3200f, 0.5f, t => MathF.Exp(-5f * t));
            // The pitch drops steeply from 1080 Hz towards 180 Hz, like a tight line going slack.
            synth.Tone(
                0.004f,
                0.25f,
                t => 180f + 900f * MathF.Exp(-9f * t),
                t => 0.5f * Swell(t, 0.02f),
                0.5f,
                0.3f
            );
            synth.Hiss(0.02f, 0.3f, t => 2600f - 1900f * t, 4f, t => 0.16f * Swell(t, 0.15f));
            // Comes last so that the whole snap is echoed. What would fall after 0.7 s is dropped,
            // since this is not a loop.
            synth.Echo(0.5f, 0.1f);
        }
    );

    /// <summary>Line grating over something under water.</summary>
    public static readonly Sound Snag = Once(
        "Snag",
        0.7f,
        0.6f,
        synth =>
        {
            // `at` is a time in seconds and shapes the scrape as well: from 0 to 0.55 s the gain
            // falls from 0.7 to 0.15, while the lowest pitch climbs from 520 to 795 Hz.
            synth.Scatter(
                34,
                0f,
                0.55f,
                1.3f,
                at => synth.Strike(at, 0.04f, 0.7f - at, 520f + 500f * at, 1350f)
            );
            synth.Hiss(0f, 0.7f, _ => 900f, 1.2f, t => 0.12f * Swell(t, 0.2f));
        }
    );

    /// <summary>A sleeve and a handful of bait.</summary>
    public static readonly Sound Throw = Once(
        "Throw",
        0.35f,
        0.6f,
        synth => synth.Hiss(0f, 0.35f, t => 500f + 1100f * Swell(t, 0.4f), 1.1f, t => Swell(t, 0.35f))
    );

    /// <summary>A holdall unzipped and banksticks pushed home.</summary>
    public static readonly Sound SetUp = Once(
        "Set Up",
        1.4f,
        0.5f,
        synth =>
        {
            // Doubling `at` maps the half second onto 0 to 1. The teeth start 12 ms apart, close
            // up to 4 ms at the middle and spread again, so the zip speeds up and slows down. The
            // step never falls below 4 ms, which is what guarantees that the loop ends.
            for (float at = 0f; at < 0.5f; at += 0.012f - 0.008f * Swell(at * 2f))
                synth.Strike(at, 0.008f, 0.35f * Gate(at * 2f, 0.2f), 2100f, 4400f);
            Rustle(synth, 0.35f, 0.6f, 0.12f);
            synth.Strike(0.75f, 0.3f, 0.6f, 1180f, 3240f, 150f, 6100f);
            synth.Strike(1.02f, 0.3f, 0.5f, 1310f, 3590f, 140f, 6500f);
        }
    );

    /// <summary>A rod lifted from its rest.</summary>
    public static readonly Sound TakeRod = Once(
        "Take Rod",
        0.4f,
        0.35f,
        synth =>
        {
            synth.Strike(0.02f, 0.06f, 0.8f, 420f, 1150f, 2700f);
            Rustle(synth, 0f, 0.4f, 0.2f);
        }
    );

    /// <summary>The boat's handset waking.</summary>
    public static readonly Sound BoatOn = Once(
        "Boat On",
        0.36f,
        0.25f,
        synth =>
        {
            synth.Strike(0f, 0.03f, 1f, 1500f, 3300f);
            // The first overtone is the second harmonic, so 0 leaves it out and 0.2 adds only the
            // third.
            synth.Tone(0.08f, 0.09f, _ => 880f, t => 0.5f * Gate(t), 0f, 0.2f);
            synth.Tone(0.19f, 0.13f, _ => 1320f, t => 0.5f * Gate(t), 0f, 0.2f);
        }
    );

    /// <summary>A loop: two small electric motors, not quite in step, and their wash.</summary>
    public static readonly Sound BoatMotor = Loop(
        "Boat Motor",
        3f,
        0.45f,
        synth =>
        {
            // The two drones lie 3 Hz apart and beat nine times in the three-second loop. Both
            // pitches fit it a whole number of times, 516 and 525, so Drone's rounding leaves them
            // as they are. Another length could shift them and change the beat.
            synth.Drone(172f, _ => 0.3f, 0.6f, 0.45f, 0.15f, 0.2f, 0.3f, 0.05f, 0.08f);
            synth.Drone(175f, _ => 0.16f, 0.5f, 0.5f, 0.2f, 0.1f, 0.25f);
            synth.Bed(_ => 1300f, 0.7f, t => 0.1f + 0.08f * Wander(t, 14, seed: 1));
            synth.Scatter(110, 0f, 3f, 1f, at => synth.Bubble(at, synth.Random.Range(450f, 1700f), 0.16f));
        }
    );

    public static readonly Sound TorchOn = Switch("Torch On", 1700f);
    public static readonly Sound TorchOff = Switch("Torch Off", 1250f);

    public static readonly Sound CameraShutter = Once(
        "Camera Shutter",
        0.22f,
        0.6f,
        synth =>
        {
            synth.Strike(0f, 0.04f, 1f, 1300f, 2900f, 380f, 5400f);
            // Fills the time between the two clacks, running from 0.01 to 0.11 s, just into the
            // second.
            synth.Hiss(0.01f, 0.1f, _ => 3600f, 1f, t => 0.1f * Gate(t));
            synth.Strike(0.105f, 0.06f, 0.8f, 950f, 2400f, 310f, 4700f);
        }
    );

    /// <summary>
    /// Keep `turns` an integer: the sine then returns to its starting point at t = 1, as Bed and
    /// Drone need for a loop without a click.
    /// </summary>
    private static float Turn(float t, int turns) => MathF.Sin(MathF.Tau * turns * t);

    // A small speaker driven by a square wave, which leaves mostly the odd harmonics.
    private static Sound Beep(string name, float hertz) =>
        Once(
            name,
            0.13f,
            0.7f,
            synth => synth.Tone(0f, synth.Seconds, _ => hertz, t => Gate(t, 0.04f), 0.1f, 0.24f, 0.03f, 0.07f)
        );

    /// <summary>
    /// Two clicks 60 ms apart, the second softer and lower. For 1700 Hz the main pitches are 1700
    /// and then 1360.
    /// </summary>
    private static Sound Switch(string name, float hertz) =>
        Once(
            name,
            0.12f,
            0.4f,
            synth =>
            {
                synth.Strike(0f, 0.02f, 1f, hertz, hertz * 2.3f);
                synth.Strike(0.06f, 0.03f, 0.6f, hertz * 0.8f, hertz * 1.9f);
            }
        );

    private static void Rustle(Synth synth, float start, float seconds, float gain) =>
        synth.Hiss(start, seconds, _ => 2200f, 0.6f, t => gain * Swell(t, 0.3f) * Wander(t, 9, seed: 2));
}
