/*
 * Starts tweens that run from an element's present alpha or scale to a target and write each value
 * back to it; the object they are given is null until the element is mounted.
 */
using Tarnvale.Platform.Animation;

namespace Tarnvale.Platform.Ui;

/// <summary>Tweens of an element. Each replaces the one of its kind that was running.</summary>
public static class ElementTweens
{
    public static Tween FadeTo(this Element element, float alpha, float seconds) =>
        element.World.Tweens.Value(
            element.Object,
            element.Alpha,
            alpha,
            seconds,
            value => element.Alpha = value,
            nameof(Element.Alpha)
        );

    /// <summary>
    /// Its kind differs from that of a fade, so both can run together.
    /// </summary>
    public static Tween ScaleTo(this Element element, float scale, float seconds) =>
        element.World.Tweens.Value(
            element.Object,
            element.Scale,
            scale,
            seconds,
            value => element.Scale = value,
            "Element Scale"
        );
}
