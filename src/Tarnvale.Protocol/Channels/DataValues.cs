/*
 * Checks values for numbers that are not finite, writes values as text and reads them from text.
 * IsFinite and Write both build on Numbers, which flattens a float, vector or quaternion into its
 * components; TryParse builds on ParseVector and ParseFloat. Arrays are written in square
 * brackets, which TryParse would read back as a plain string.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Tarnvale.Protocol.Channels;

/// <summary>The values that data trees and remote calls can hold, and their text form.</summary>
public static class DataValues
{
    /// <summary>
    /// Null, texts, ints and arrays have no components in Numbers, so they pass.
    /// </summary>
    public static bool IsFinite(object? value) => Array.TrueForAll(Numbers(value), float.IsFinite);

    /// <summary>
    /// A float keeps at least one decimal, so 5 is written "5.0" and TryParse reads it as a float,
    /// not an int.
    /// </summary>
    public static string Write(object value) =>
        value switch
        {
            string text => $"\"{text}\"",
            bool flag => flag ? "true" : "false",
            int number => number.ToString(CultureInfo.InvariantCulture),
            float number => number.ToString("0.0######", CultureInfo.InvariantCulture),
            Array items => $"[{string.Join(", ", items.Cast<object>().Select(Write))}]",
            _ => $"({string.Join(", ", Numbers(value).Select(number => Write(number)))})",
        };

    /// <summary>Reads a typed value, deciding the type by the look of the text; anything else is a string.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out object? value)
    {
        // The order matters: int comes before float, so "12" is an int, while "3000000000"
        // overflows an int and becomes a float. Quotes force a string, as in "\"12\"".
        value = text switch
        {
            "" => null,
            ['"', .. var quoted, '"'] => quoted,
            ['(', .. var parts, ')'] => ParseVector(parts),
            _ when bool.TryParse(text, out bool flag) => flag,
            _ when int.TryParse(text, CultureInfo.InvariantCulture, out int whole) => whole,
            _ when ParseFloat(text) is var number && float.IsFinite(number) => number,
            _ => text,
        };
        // Turns away empty text and bad vectors: "(1)" gives null and "(1, x)" holds a NaN.
        return value is not null && IsFinite(value);
    }

    /// <summary>Splits "key = value" at the first equals sign.</summary>
    public static bool TrySplitAssignment(string text, out string key, out string valueText)
    {
        // At most two parts, so "a = b = c" gives "a" and "b = c". Without an equals sign both
        // outputs are the whole trimmed text.
        string[] sides = text.Split('=', 2, StringSplitOptions.TrimEntries);
        (key, valueText) = (sides[0], sides[^1]);
        return sides.Length == 2;
    }

    private static float[] Numbers(object? value) =>
        value switch
        {
            float number => [number],
            Vector2 v => [v.X, v.Y],
            Vector3 v => [v.X, v.Y, v.Z],
            Quaternion q => [q.X, q.Y, q.Z, q.W],
            _ => [],
        };

    /// <summary>
    /// NaN stands for failure, so that one bad component makes the whole vector fail IsFinite.
    /// </summary>
    private static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : float.NaN;

    private static object? ParseVector(string parts) =>
        Array.ConvertAll(parts.Split(','), ParseFloat) switch
        {
            [var x, var y] => new Vector2(x, y),
            [var x, var y, var z] => new Vector3(x, y, z),
            [var x, var y, var z, var w] => new Quaternion(x, y, z, w),
            _ => null,
        };
}
