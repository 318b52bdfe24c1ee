/*
 * Lets one call on a possibly null reference test for both null and IsDestroyed; OrNull turns a
 * destroyed one into a real null, so that ?. and ?? treat it as missing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Platform.Scenes;

/// <summary>Makes a destroyed object or component read as missing.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? candidate) =>
        candidate is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? candidate) =>
        candidate is { IsDestroyed: false };

    public static SceneObject? OrNull(this SceneObject? candidate) => candidate.Exists() ? candidate : null;

    public static T? OrNull<T>(this T? candidate)
        where T : Component => candidate.Exists() ? candidate : null;
}
