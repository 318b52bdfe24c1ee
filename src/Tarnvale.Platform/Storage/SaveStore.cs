using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Tarnvale.Platform.Storage;

/// <summary>Keeps whole records by key, each as a JSON file of its own, public fields included.</summary>
public sealed class SaveStore
{
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Converters = { new FiniteFloatConverter() },
    };

    private readonly DataFolder _folder;

    internal SaveStore(DataFolder folder) => _folder = folder;

    /// <summary>False when nothing is saved, or when what was saved is broken and has been set aside.</summary>
    public bool TryLoad<T>(string key, [NotNullWhen(true)] out T? record) =>
        _folder.TryRead(FileOf(key), json => JsonSerializer.Deserialize<T>(json, Format), out record);

    public bool Save<T>(string key, T record) =>
        _folder.Write(FileOf(key), JsonSerializer.SerializeToUtf8Bytes(record, Format));

    /// <summary>The name in the data folder of the record kept under <paramref name="key"/>.</summary>
    public static string FileOf(string key) => $"saves/{key}.json";
}
