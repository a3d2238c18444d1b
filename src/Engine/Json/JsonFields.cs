using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Engine;

/// <summary>The light JSON mapper: public fields only, each named exactly as its JSON member (case as written).</summary>
/// <remarks>
/// Missing members keep the field's initial value and unknown members are ignored. Numbers may be written as text
/// ("200"), a text field also takes a bare number (its digits as written), and members typed object read as plain
/// values. Properties are never read or written. Numbers are written in the invariant form. A leading byte-order mark
/// is skipped; a lone surrogate escape or a number outside its type's range fails the read.
/// </remarks>
public static class JsonFields
{
    private static readonly JsonSerializerOptions s_options = JsonCore.CreateOptions(fieldsOnly: true);

    /// <summary>Reads the text into a new T; null for the JSON literal null.</summary>
    /// <exception cref="JsonFormatException">The text is not valid JSON or does not fit T.</exception>
    public static T? FromJson<T>(string json) => JsonCore.Read<T>(json, s_options);

    /// <summary>Reads the text into a new object of the given type; null for the JSON literal null.</summary>
    /// <exception cref="JsonFormatException">The text is not valid JSON or does not fit the type.</exception>
    public static object? FromJson(string json, Type type) => JsonCore.Read(json, type, s_options);

    /// <summary>Reads the text into a new T, or returns false with the reason in <paramref name="error"/>.</summary>
    public static bool TryFromJson<T>(string json, out T? value, [NotNullWhen(false)] out string? error) =>
        JsonCore.TryRead(json, s_options, out value, out error);

    /// <summary>The values of a JSON object's members, in the order they are written.</summary>
    /// <exception cref="JsonFormatException">The text is not a JSON object or a value does not fit T.</exception>
    public static List<T> ValuesInOrder<T>(string json) => JsonCore.ValuesInOrder<T>(json, s_options);

    /// <summary>The public fields of the value as compact JSON text ("null" for null).</summary>
    public static string ToJson(object? value) => JsonCore.Write(value, indented: false, s_options);

    /// <summary>The public fields of the value as JSON text, indented when asked.</summary>
    public static string ToJson(object? value, bool indented) => JsonCore.Write(value, indented, s_options);
}
