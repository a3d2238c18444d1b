using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>The full JSON serializer: public properties and fields, records with constructor defaults, nested objects, lists and maps.</summary>
/// <remarks>
/// Member names are matched exactly as written. Missing members keep their defaults (also a record's constructor
/// defaults); unknown members are ignored. Numbers may be written as text, a text member also takes a bare number
/// (so a size written 1024 reads as "1024"), and members typed object read as plain values with objects as
/// <see cref="OrderedDictionary{TKey, TValue}"/> in member order. Numbers are written in the invariant form. A leading
/// byte-order mark is skipped; a lone surrogate escape or a number outside its type's range fails the read, since it
/// could not be written back.
/// </remarks>
public static class JsonData
{
    private static readonly JsonSerializerOptions s_options = JsonCore.CreateOptions(fieldsOnly: false);

    /// <summary>Reads the text into a new T; null for the JSON literal null.</summary>
    /// <exception cref="JsonFormatException">The text is not valid JSON or does not fit T.</exception>
    public static T? FromJson<T>(string json) => JsonCore.Read<T>(json, s_options);

    /// <summary>Reads the text into a new object of the given type; null for the JSON literal null.</summary>
    /// <exception cref="JsonFormatException">The text is not valid JSON or does not fit the type.</exception>
    public static object? FromJson(string json, Type type) => JsonCore.Read(json, type, s_options);

    /// <summary>Reads the text into a new T, or returns false with the reason in <paramref name="error"/>.</summary>
    public static bool TryFromJson<T>(string json, out T? value, [NotNullWhen(false)] out string? error) =>
        JsonCore.TryRead(json, s_options, out value, out error);

    /// <summary>Reads a JSON object as an ordered map of plain values (nested objects are ordered maps too).</summary>
    /// <exception cref="JsonFormatException">The text is not valid JSON or not an object.</exception>
    public static OrderedDictionary<string, object?> ParseObject(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(JsonText.WithoutMark(json)), JsonCore.ReaderOptions(s_options));
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new JsonException("Expected a JSON object.", "$", 0, reader.TokenStartIndex);
            var map = (OrderedDictionary<string, object?>)PlainValueConverter.ReadValue(ref reader, s_options)!;
            if (reader.Read())
                throw new JsonException("Unexpected text after the JSON object.", "$", 0, reader.TokenStartIndex);
            return map;
        }
        catch (JsonException ex)
        {
            throw JsonCore.Wrap(ex, typeof(OrderedDictionary<string, object?>));
        }
    }

    /// <summary>The values of a JSON object's members, in the order they are written.</summary>
    /// <exception cref="JsonFormatException">The text is not a JSON object or a value does not fit T.</exception>
    public static List<T> ValuesInOrder<T>(string json) => JsonCore.ValuesInOrder<T>(json, s_options);

    /// <summary>The value as compact JSON text ("null" for null).</summary>
    public static string ToJson(object? value) => JsonCore.Write(value, indented: false, s_options);

    /// <summary>The value as JSON text, indented when asked.</summary>
    public static string ToJson(object? value, bool indented) => JsonCore.Write(value, indented, s_options);
}
