using System.Globalization;
using System.Text.Json;

namespace Tarnvale.Platform.Storage;

/// <summary>
/// The device's store of integers, floats and strings by key. A key holds one kind at a time and reads as the
/// fallback for the others. Changes reach the disk at the end of the tick; keys that nobody asks for are kept.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        Converters = { new FiniteFloatConverter() },
    };

    private readonly DataFolder _folder;
    private readonly IReadOnlyDictionary<string, SettingRange> _ranges;
    private readonly Values _values;
    private bool _isChanged;

    /// <param name="ranges">
    /// What some keys may hold. A file with a value outside them was not written by the game, and is set aside.
    /// </param>
    internal SettingsStore(DataFolder folder, IReadOnlyDictionary<string, SettingRange> ranges)
    {
        _folder = folder;
        _ranges = ranges;
        _values = folder.TryRead(FileName, Parse, out Values? stored) ? stored : new();
    }

    /// <summary>Raised with the key whenever a value changes or is deleted.</summary>
    public event Action<string>? Changed;

    public bool Has(string key) =>
        _values.Ints.ContainsKey(key) || _values.Floats.ContainsKey(key) || _values.Strings.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.Ints.GetValueOrDefault(key, fallback);

    public float GetFloat(string key, float fallback = 0f) => _values.Floats.GetValueOrDefault(key, fallback);

    public string GetString(string key, string fallback = "") =>
        _values.Strings.GetValueOrDefault(key) ?? fallback;

    /// <summary>An on/off preference is on exactly when it holds the integer 1.</summary>
    public bool IsOn(string key, bool whenMissing = false) => GetInt(key, whenMissing ? 1 : 0) == 1;

    public void SetInt(string key, int value) => Set(_values.Ints, key, value);

    public void SetFloat(string key, float value) =>
        Set(_values.Floats, key, float.IsFinite(value) ? value : 0f);

    public void SetString(string key, string value) => Set(_values.Strings, key, value);

    public void SetOn(string key, bool on) => SetInt(key, on ? 1 : 0);

    public void Delete(string key)
    {
        if (Forget(key))
            MarkChanged(key);
    }

    /// <summary>Writes the changes now instead of at the end of the tick.</summary>
    public void Flush()
    {
        if (!_isChanged)
            return;
        _isChanged = false;
        _folder.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(_values, Format));
    }

    private Values? Parse(byte[] json)
    {
        var values = JsonSerializer.Deserialize<Values>(json, Format);
        foreach (var (key, value) in values?.Floats ?? [])
        {
            if (_ranges.TryGetValue(key, out var range) && !range.Contains(value))
                throw new InvalidDataException(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"\"{key}\" is {value}, outside {range.Min} to {range.Max}."
                    )
                );
        }
        return values;
    }

    private void Set<T>(Dictionary<string, T> kind, string key, T value)
    {
        if (kind.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        Forget(key);
        kind[key] = value;
        MarkChanged(key);
    }

    private bool Forget(string key) =>
        _values.Ints.Remove(key) | _values.Floats.Remove(key) | _values.Strings.Remove(key);

    private void MarkChanged(string key)
    {
        _isChanged = true;
        Changed?.Invoke(key);
    }

    private sealed class Values
    {
        public Dictionary<string, int> Ints { get; init; } = [];
        public Dictionary<string, float> Floats { get; init; } = [];
        public Dictionary<string, string> Strings { get; init; } = [];

        [System.Text.Json.Serialization.JsonExtensionData]
        public Dictionary<string, JsonElement>? Unknown { get; init; }
    }
}
