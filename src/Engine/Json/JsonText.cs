using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Engine;

// Text values whose escapes do not form valid UTF-16 (a lone or reversed surrogate) fail as bad JSON, not as a misuse of the reader.
internal static class JsonText
{
    public static string GetString(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException ex) when (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
        {
            throw new JsonException("A text value holds an escape that is not valid UTF-16 (a lone or reversed surrogate): " + ex.Message);
        }
    }

    /// <summary>The current token's bytes as written (a number's digits, say).</summary>
    public static string Raw(ref Utf8JsonReader reader) =>
        Encoding.UTF8.GetString(reader.HasValueSequence ? BuffersExtensions.ToArray(reader.ValueSequence) : reader.ValueSpan);

    /// <summary>The text without a leading byte-order mark, which some editors write.</summary>
    public static string WithoutMark(string json) => json.Length > 0 && json[0] == '\uFEFF' ? json[1..] : json;
}
