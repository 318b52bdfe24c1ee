using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnvale.Platform.Storage;

/// <summary>
/// Reads a stored number that has no finite value, such as 1e39 for a float, as a broken file instead of as
/// infinity: an infinity cannot be written back, and no setting or position means it.
/// </summary>
internal sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"A number was expected, not {reader.TokenType}.");
        float value = reader.GetSingle();
        return float.IsFinite(value)
            ? value
            : throw new JsonException(
                $"{Encoding.UTF8.GetString(reader.ValueSpan)} is beyond what a float can hold."
            );
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}
