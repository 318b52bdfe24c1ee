/*
 * Builds the menu sounds from Synth tones, knocks, strikes and a bubble. Synth scales a finished
 * sound so that its loudest sample meets the peak given to Once, so gains in here only balance the
 * parts of one sound against each other. To make Hover louder against Click, change its peak and
 * not its Knock.
 */
using static Tarnvale.Content.Sounds.Synth;

namespace Tarnvale.Content.Sounds;

/// <summary>The menus' soft, wooden sounds.</summary>
public static class InterfaceSounds
{
    public static readonly Sound Hover = Once("Hover", 0.05f, 0.1f, synth => Knock(synth, 0f, 1250f, 0.04f));

    public static readonly Sound Click = Once("Click", 0.11f, 0.35f, synth => Knock(synth, 0f, 640f, 0.1f));

    /// <summary>That cannot be done.</summary>
    public static readonly Sound Negative = Once(
        "Negative",
        0.36f,
        0.4f,
        synth =>
        {
            Knock(synth, 0f, 311f, 0.2f);
            Knock(synth, 0.12f, 233f, 0.24f);
        }
    );

    public static readonly Sound Coins = Once(
        "Coins",
        0.9f,
        0.4f,
        synth =>
            synth.Scatter(
                7,
                0f,
                0.42f,
                1.2f,
                at =>
                {
                    // Drawn once per coin, so that its three pitches keep their ratios. Later
                    // coins are softer: one at 0.4 s has a gain of 0.6.
                    float hertz = synth.Random.Range(2500f, 3500f);
                    synth.Strike(at, 0.45f, 1f - at, hertz, hertz * 1.72f, hertz * 2.33f);
                }
            )
    );

    /// <summary>A new line of chat.</summary>
    public static readonly Sound MouthPop = Once(
        "MouthPop",
        0.12f,
        0.35f,
        synth => synth.Bubble(0f, 480f, 1f)
    );

    private static void Knock(Synth synth, float start, float hertz, float seconds)
    {
        synth.Tone(start, seconds, _ => hertz, t => Swell(t, 0.03f) * MathF.Exp(-3f * t));
        synth.Tone(start, seconds / 3f, _ => hertz * 2.76f, t => 0.25f * Swell(t, 0.05f));
    }
}
