using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

// A number past float's range reads as infinity and could not be written back: refuse it on read.
internal sealed class FiniteSingleConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var value = FiniteDoubleConverter.ReadFinite(ref reader);
        var single = (float)value;
        if (!float.IsFinite(single))
            throw new JsonException($"The number {JsonText.Raw(ref reader)} is outside the range of a float: write a smaller number.");
        return single;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
