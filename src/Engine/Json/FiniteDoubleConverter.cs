using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

// A number past double's range reads as infinity and could not be written back: refuse it on read.
internal sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadFinite(ref reader);

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);

    /// <summary>A number, or a number written as text (the options allow both), that is finite.</summary>
    public static double ReadFinite(ref Utf8JsonReader reader)
    {
        double value;
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (!reader.TryGetDouble(out value))
                throw new JsonException($"The number {JsonText.Raw(ref reader)} is not readable.");
        }
        else if (reader.TokenType == JsonTokenType.String)
        {
            var text = JsonText.GetString(ref reader);
            if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || text.Trim() != text)
                throw new JsonException($"The text \"{text}\" is not a number.");
        }
        else
        {
            throw new JsonException($"Expected a number, found {reader.TokenType}.");
        }
        if (!double.IsFinite(value))
            throw new JsonException($"The number {JsonText.Raw(ref reader)} is outside the range of a double: write a finite number.");
        return value;
    }
}
