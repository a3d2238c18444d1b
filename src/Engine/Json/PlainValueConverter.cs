/*
 * Reads JSON values for targets typed object by recursive descent, and writes such values by their
 * runtime type. ReadValue expects the reader on a value's first token and leaves it on the last
 * one, which lets arrays and objects call it for their children and lets JsonData.ParseObject call
 * it directly.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

// Members typed object read as plain values: text, int/long/double, bool, null, List<object?> and
// OrderedDictionary<string, object?> (member order kept), rather than as JSON elements tied to a document.
internal sealed class PlainValueConverter : JsonConverter<object>
{
    /// <summary>
    /// Matches object exactly, so other types keep their own converters.
    /// </summary>
    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(object);

    public override object? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadValue(ref reader, options);

    public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options)
    {
        var type = value.GetType();
        // A bare object would be sent back to this converter and recurse without end, so it is
        // written as {}.
        if (type == typeof(object))
        {
            writer.WriteStartObject();
            writer.WriteEndObject();
            return;
        }
        JsonSerializer.Serialize(writer, value, type, options);
    }

    public static object? ReadValue(ref Utf8JsonReader reader, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                return JsonText.GetString(ref reader);
            case JsonTokenType.Number:
                // The narrowest fit wins: 5 is an int, 3000000000 a long and 1.5 a double, while
                // 1e400 is refused as not finite.
                if (reader.TryGetInt32(out var i))
                    return i;
                if (reader.TryGetInt64(out var l))
                    return l;
                return FiniteDoubleConverter.ReadFinite(ref reader);
            case JsonTokenType.True:
                return true;
            case JsonTokenType.False:
                return false;
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.StartArray:
                var list = new List<object?>();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    list.Add(ReadValue(ref reader, options));
                return list;
            case JsonTokenType.StartObject:
                var map = new OrderedDictionary<string, object?>(StringComparer.Ordinal);
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var name = JsonText.GetString(ref reader);
                    reader.Read();
                    // A repeated name overwrites the value but keeps its first place:
                    // {"a":1,"b":2,"a":3} gives a=3, then b=2.
                    map[name] = ReadValue(ref reader, options);
                }
                return map;
            default:
                throw new JsonException($"Unexpected {reader.TokenType} where a value was expected.");
        }
    }
}
