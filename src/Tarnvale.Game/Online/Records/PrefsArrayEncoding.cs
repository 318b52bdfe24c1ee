using System.Buffers.Binary;

namespace Tarnvale.Game.Online;

/// <summary>
/// Keeps an array in one string of the settings store. The integer form also travels to the back end as the
/// backup of the personal bests, so it must not change by a byte.
/// </summary>
public static class PrefsArrayEncoding
{
    private const byte IntType = 1;
    private const byte StringType = 3;

    public static bool SetIntArray(this World world, string key, IReadOnlyList<int> values)
    {
        if (values.Count == 0)
            return Refuse(world, $"The Int32 array cannot have 0 entries when setting {key}");
        world.Settings.SetString(key, Encode(values));
        return true;
    }

    /// <summary>Empty when the key is missing or holds something else.</summary>
    public static int[] GetIntArray(this World world, string key)
    {
        if (!world.Settings.Has(key))
            return [];
        string text = world.Settings.GetString(key);
        if (DecodeInts(text) is { } values)
            return values;
        Refuse(world, FromBase64(text)?.Length % 4 == 1 ? $"{key} is not a Int32 array" : Corrupt(key));
        return [];
    }

    /// <summary>Base64 of the type byte and then four bytes a value, little-endian.</summary>
    public static string Encode(IReadOnlyList<int> values)
    {
        var bytes = new byte[1 + 4 * values.Count];
        bytes[0] = IntType;
        for (int i = 0; i < values.Count; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + 4 * i), values[i]);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>Null for a text that is no integer array.</summary>
    public static int[]? DecodeInts(string text) =>
        FromBase64(text) is [IntType, .. var body] && body.Length % 4 == 0
            ? [.. body.Chunk(4).Select(value => BinaryPrimitives.ReadInt32LittleEndian(value))]
            : null;

    /// <summary>Stores Base64 of the type byte and a length byte for each entry, then "|" and the entries.</summary>
    public static bool SetStringArray(this World world, string key, IReadOnlyList<string?> texts)
    {
        if (texts.Count == 0)
            return Refuse(world, $"The string array cannot have 0 entries when setting {key}");
        if (texts.Contains(null))
            return Refuse(world, $"Can't save null entries in the string array when setting {key}");
        if (texts.Any(text => text!.Length > byte.MaxValue))
            return Refuse(world, $"Strings cannot be longer than 255 characters when setting {key}");
        byte[] header = [StringType, .. texts.Select(text => (byte)text!.Length)];
        world.Settings.SetString(key, $"{Convert.ToBase64String(header)}|{string.Concat(texts)}");
        return true;
    }

    /// <inheritdoc cref="GetIntArray"/>
    public static string[] GetStringArray(this World world, string key)
    {
        if (!world.Settings.Has(key))
            return [];
        string text = world.Settings.GetString(key);
        int bar = text.IndexOf('|');
        if (bar <= 3 || FromBase64(text[..bar]) is not [var type, .. var lengths])
            return Unreadable(Corrupt(key));
        if (type != StringType)
            return Unreadable($"{key} is not a string array");

        int end = bar + 1;
        if (end + lengths.Sum(length => length) > text.Length)
            return Unreadable(Corrupt(key));
        return [.. lengths.Select(length => text.Substring((end += length) - length, length))];

        string[] Unreadable(string error)
        {
            world.Log.Error(error);
            return [];
        }
    }

    private static string Corrupt(string key) => $"Corrupt preference file for {key}";

    private static bool Refuse(World world, string error)
    {
        world.Log.Error(error);
        return false;
    }

    private static byte[]? FromBase64(string text)
    {
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out int length) ? bytes[..length] : null;
    }
}
