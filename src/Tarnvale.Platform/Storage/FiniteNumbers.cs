using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnvale.Platform.Storage;

/// <summary>
/// Reads a stored number that has no finite value, such as 1e39 for a float, as a broken file instead of as
/// infinity: an infinity cannot be written back, and no setting or position means it.
/// </summary>
public sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        float value = FiniteNumber.Expect(ref reader).GetSingle();
        return float.IsFinite(value) ? value : throw FiniteNumber.Beyond(ref reader, "float");
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}

/// <summary>The same for doubles.</summary>
public sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        double value = FiniteNumber.Expect(ref reader).GetDouble();
        return double.IsFinite(value) ? value : throw FiniteNumber.Beyond(ref reader, "double");
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(value);
}

internal static class FiniteNumber
{
    public static ref Utf8JsonReader Expect(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number)
            throw new JsonException($"A number was expected, not {reader.TokenType}.");
        return ref reader;
    }

    public static JsonException Beyond(ref Utf8JsonReader reader, string kind) =>
        new($"{Encoding.UTF8.GetString(reader.ValueSpan)} is beyond what a {kind} can hold.");
}
