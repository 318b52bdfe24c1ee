using System.Collections;
using System.Runtime.CompilerServices;

namespace Tarnvale.Platform.Maths;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve enters and leaves it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);
}

/// <summary>
/// A response curve: a cubic Hermite spline through its keys that holds its end values outside them.
/// Written as <c>Curve pull = [(0, 1), (20, 0.8f)];</c>, where each key is flat.
/// </summary>
[CollectionBuilder(typeof(Curve), nameof(Of))]
public sealed class Curve : IEnumerable<CurveKey>
{
    private readonly CurveKey[] _keys;

    private Curve(CurveKey[] keys) => _keys = keys;

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static Curve Of(params ReadOnlySpan<CurveKey> keys) =>
        new([.. keys.ToArray().OrderBy(key => key.Time)]);

    /// <summary>Straight lines between the keys.</summary>
    public static Curve Linear(params ReadOnlySpan<CurveKey> keys) =>
        WithTangents(keys, (before, key, after) => (Slope(before, key), Slope(key, after)));

    /// <summary>Flows through the keys without flattening at each, and without overshooting: for outlines.</summary>
    public static Curve Smooth(params ReadOnlySpan<CurveKey> keys) =>
        WithTangents(
            keys,
            (before, key, after) =>
            {
                float entering = Slope(before, key);
                float leaving = Slope(key, after);
                float slope =
                    before == key || after == key ? entering + leaving
                    : entering * leaving > 0f ? 2f * entering * leaving / (entering + leaving)
                    : 0f;
                return (slope, slope);
            }
        );

    /// <summary>The value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (int i = 1; i < _keys.Length; i++)
        {
            if (time >= _keys[i].Time)
                continue;
            var (a, b) = (_keys[i - 1], _keys[i]);
            float span = b.Time - a.Time;
            float t = (time - a.Time) / span;
            return a.Value
                + (b.Value - a.Value) * t * t * (3f - 2f * t)
                + span * t * (1f - t) * (a.OutTangent * (1f - t) - b.InTangent * t);
        }
        return _keys[^1].Value;
    }

    public IEnumerator<CurveKey> GetEnumerator() => Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static float Slope(CurveKey a, CurveKey b) =>
        a.Time == b.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);

    private static Curve WithTangents(
        ReadOnlySpan<CurveKey> keys,
        Func<CurveKey, CurveKey, CurveKey, (float In, float Out)> tangents
    )
    {
        var flat = Of(keys)._keys;
        var sloped = new CurveKey[flat.Length];
        for (int i = 0; i < flat.Length; i++)
        {
            var (entering, leaving) = tangents(
                flat[Math.Max(i - 1, 0)],
                flat[i],
                flat[Math.Min(i + 1, flat.Length - 1)]
            );
            sloped[i] = flat[i] with { InTangent = entering, OutTangent = leaving };
        }
        return new(sloped);
    }
}
