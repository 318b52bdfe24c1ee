using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnvale.Platform.Storage;

/// <summary>Named files that each hold values by key, as one JSON object. They are what the cloud files share.</summary>
public sealed class KeyedFiles(DataFolder folder)
{
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
    };

    public bool Exists(string name) => folder.Exists(PathOf(name));

    /// <summary>False when the file or the key is missing, or the value is not a <typeparamref name="T"/>.</summary>
    public bool TryLoad<T>(string key, string name, [NotNullWhen(true)] out T? value)
        where T : class
    {
        try
        {
            value = Read(name)?[key].Deserialize<T>(Format);
        }
        catch (JsonException)
        {
            value = null;
        }
        return value is not null;
    }

    /// <summary>Keeps the file's other keys.</summary>
    public bool Save<T>(string key, T value, string name)
    {
        var values = Read(name) ?? [];
        values[key] = JsonSerializer.SerializeToNode(value, Format);
        return folder.Write(PathOf(name), Write(values));
    }

    internal byte[]? ContentOf(string name) => Read(name) is { } values ? Write(values) : null;

    /// <summary>Refuses content that is not keyed values.</summary>
    internal bool Replace(string name, byte[] content)
    {
        try
        {
            return Parse(content) is not null && folder.Write(PathOf(name), content);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string PathOf(string name) => $"shared/{name}";

    private static JsonObject? Parse(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize<JsonObject>(json, Format);
        }
        catch (ArgumentException e)
        {
            throw new JsonException("A key is given twice.", e);
        }
    }

    private static byte[] Write(JsonObject values) => JsonSerializer.SerializeToUtf8Bytes(values, Format);

    private JsonObject? Read(string name) =>
        folder.TryRead(PathOf(name), Parse, out JsonObject? values) ? values : null;
}
