using System.Text.Json;
using System.Text.Json.Serialization;
using Tarnvale.Game.Core;

namespace Tarnvale.Content.Data;

/// <summary>A fault in the game's own data. The message names the file and the entry.</summary>
public sealed class DataException(string message) : Exception(message);

/// <summary>
/// Reads the JSON files of the data folder strictly: an unknown field or a name that refers to nothing is an
/// error. Vectors are written [x, y], colours "#RRGGBB", curves [[time, value], ...] and enumerations by name.
/// </summary>
public sealed class DataReader
{
    private readonly string _folder;
    private JsonSerializerOptions _options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public DataReader(string folder)
    {
        _folder = folder;
        Converting(
            (float[] n) =>
                n is [var x, var y] ? new Vector2(x, y) : throw new JsonException("Expected [x, y].")
        );
        Converting(
            (float[] n) => n.Length == 3 ? new Vector3(n) : throw new JsonException("Expected [x, y, z].")
        );
        Converting((Vector2[] keys) => Curve.Of([.. keys.Select(key => new CurveKey(key.X, key.Y))]));
        Converting((string text) => ParseColour(text));
    }

    /// <summary>The data that came with the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>From now on, a field of type <typeparamref name="T"/> is written as a name.</summary>
    public void Naming<T>(Func<string, T?> find)
        where T : class =>
        Converting((string name) => find(name) ?? throw new JsonException($"Nothing is named \"{name}\"."));

    /// <inheritdoc cref="Naming{T}(Func{string, T})"/>
    public void Naming<T>(IReadOnlyList<T> definitions)
        where T : Definition => Naming(name => definitions.FirstOrDefault(each => each.Name == name));

    /// <summary>Reads a file that holds one thing.</summary>
    public T Read<T>(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(_folder, file)), _options)
                ?? throw new JsonException("The file is empty.");
        }
        catch (JsonException e)
        {
            // The message ends with the place, which is put first here instead.
            string reason = e.Message.Split(" Path: ")[0];
            throw new DataException($"Data/{file}, line {e.LineNumber + 1}, at {e.Path}: {reason}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataException($"Data/{file} cannot be read: {e.Message}");
        }
    }

    /// <summary>Reads a file of definitions by name, in their order. <paramref name="fault"/> says what is wrong with one.</summary>
    public IReadOnlyList<T> ReadDefinitions<T>(string file, Func<T, string?>? fault = null)
        where T : Definition
    {
        var entries = Read<OrderedDictionary<string, T?>>(file);
        foreach (var (name, definition) in entries)
        {
            definition?.Name = name;
            if ((definition is null ? "It is empty." : fault?.Invoke(definition)) is { } reason)
                throw new DataException($"Data/{file}, at \"{name}\": {reason}");
        }
        return [.. entries.Values.OfType<T>()];
    }

    private static Colour ParseColour(string text) =>
        text is ['#', .. { Length: 6 } digits]
        && uint.TryParse(digits, System.Globalization.NumberStyles.HexNumber, null, out uint rgb)
            ? Colour.Hex(rgb)
            : throw new JsonException("Expected \"#RRGGBB\".");

    private void Converting<TWritten, T>(Func<TWritten, T> convert) =>
        _options = new(_options) { Converters = { new Converter<TWritten, T>(convert) } };

    private sealed class Converter<TWritten, T>(Func<TWritten, T> convert) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            convert(
                ((JsonConverter<TWritten>)options.GetConverter(typeof(TWritten))).Read(
                    ref reader,
                    typeof(TWritten),
                    options
                ) ?? throw new JsonException("A value is needed.")
            );

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The game never writes its data.");
    }
}
