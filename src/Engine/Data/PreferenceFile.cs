/*
 * Turns a dictionary of typed preference values into JSON bytes and back. Serialize only builds
 * bytes in memory, while Load reads a path and hands the bytes to Parse, which checks the header
 * and then has ReadEntry and ReadString check each entry. Parsing is all or nothing: the first bad
 * entry throws, and Load turns that into a problem text instead of a partial dictionary. The kind
 * names and non-finite spellings written by Serialize must match those ReadEntry accepts. No state
 * changes between calls.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Engine;

/// <summary>Reads and writes the preference file: UTF-8 JSON with a format version and typed entries.</summary>
/// <remarks>
/// Shape: {"version": 1, "entries": [{"key": "k", "kind": "int"|"float"|"string", "value": ...}]}.
/// Non-finite floats, which JSON numbers cannot hold, are written as the strings "NaN", "Infinity" and "-Infinity".
/// </remarks>
internal static class PreferenceFile
{
    /// <summary>
    /// Written by Serialize and required to be equal by Parse, so raising it makes files saved with
    /// the earlier number fail to load unless Parse learns to accept them.
    /// </summary>
    public const int FormatVersion = 1;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps non-Latin keys readable in the file; HTML-sensitive characters are still escaped.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, PreferenceEntry> entries)
    {
        using var buffer = new MemoryStream();
        // The writer's own block ends before the buffer is copied, because disposing it flushes
        // the last JSON text into the stream; copying earlier could give cut-off output.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartArray("entries");

            // Sorted so that saving the same state twice gives the same bytes.
            foreach (KeyValuePair<string, PreferenceEntry> pair in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject();
                writer.WriteString("key", pair.Key);
                PreferenceEntry entry = pair.Value;
                switch (entry.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteString("kind", "int");
                        writer.WriteNumber("value", entry.IntValue);
                        break;
                    case PreferenceKind.Float:
                        writer.WriteString("kind", "float");
                        if (float.IsFinite(entry.FloatValue))
                        {
                            // The writer prints the shortest text that reads back to the same float.
                            writer.WriteNumber("value", entry.FloatValue);
                        }
                        else
                        {
                            // The invariant culture gives exactly "NaN", "Infinity" or
                            // "-Infinity", the three spellings ReadEntry matches; a local culture
                            // could give a symbol it rejects.
                            writer.WriteString("value", entry.FloatValue.ToString(CultureInfo.InvariantCulture));
                        }

                        break;
                    default:
                        writer.WriteString("kind", "string");
                        writer.WriteString("value", entry.StringValue);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <summary>Loads a file; the result has entries, or a problem, or neither when the file does not exist.</summary>
    public static (Dictionary<string, PreferenceEntry>? Entries, string? Problem) Load(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                // A missing file is no problem, so the caller can tell a first start from a
                // damaged file. If the file vanishes after this check, the read throws and is
                // reported as unreadable.
                return (null, null);
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, "cannot be read: " + ex.Message);
        }

        try
        {
            // Only the listed exception types become a problem text, so a new check in Parse or
            // its helpers should throw one of them or it will escape Load.
            return (Parse(bytes), null);
        }
        catch (Exception ex) when (ex is JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            return (null, "is not a valid preference file: " + ex.Message);
        }
    }

    public static Dictionary<string, PreferenceEntry> Parse(ReadOnlyMemory<byte> utf8)
    {
        // Tolerate a byte-order mark added by a text editor.
        if (utf8.Span.StartsWith("\uFEFF"u8))
        {
            // The mark is three bytes in UTF-8 (EF BB BF), and the JSON parser would reject it as
            // an invalid first character.
            utf8 = utf8[3..];
        }

        using JsonDocument document = JsonDocument.Parse(utf8);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the top level is not an object");
        }

        if (!root.TryGetProperty("version", out JsonElement version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int versionNumber))
        {
            throw new InvalidDataException("no version number");
        }

        if (versionNumber != FormatVersion)
        {
            throw new InvalidDataException(string.Create(
                CultureInfo.InvariantCulture, $"format version {versionNumber} is not supported (expected {FormatVersion})"));
        }

        if (!root.TryGetProperty("entries", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
        {
            throw new InvalidDataException("no entries array");
        }

        // Ordinal keys make "Volume" and "volume" two separate entries, in step with the ordinal
        // sort used for writing.
        var entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
        foreach (JsonElement item in list.EnumerateArray())
        {
            string key = ReadString(item, "key");
            // The entry is read before the key is added, so a repeated key with a bad value is
            // reported for its value. A repeat fails the whole load rather than letting one value
            // win.
            if (!entries.TryAdd(key, ReadEntry(item)))
            {
                throw new InvalidDataException($"key '{key}' appears twice");
            }
        }

        return entries;
    }

    private static PreferenceEntry ReadEntry(JsonElement item)
    {
        string kind = ReadString(item, "kind");
        if (!item.TryGetProperty("value", out JsonElement value))
        {
            throw new InvalidDataException("an entry has no value");
        }

        switch (kind)
        {
            // A number that doesn't fit, such as 3000000000 or 1.5, fails this guard and falls to
            // the default case, so it is refused instead of clamped or rounded.
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number):
                return PreferenceEntry.OfInt(number);
            case "float" when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float real):
                return PreferenceEntry.OfFloat(real);
            case "float" when value.ValueKind == JsonValueKind.String && value.GetString() is "NaN" or "Infinity" or "-Infinity":
                return PreferenceEntry.OfFloat(float.Parse(value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture));
            case "string" when value.ValueKind == JsonValueKind.String:
                return PreferenceEntry.OfString(value.GetString()!);
            default:
                throw new InvalidDataException($"an entry of kind '{kind}' has a value of the wrong type");
        }
    }

    private static string ReadString(JsonElement item, string name)
    {
        // The object check comes first because TryGetProperty throws on an element that isn't an
        // object, such as a bare 5 in the entries array. ReadEntry relies on this too: it reads
        // the kind here before asking for the value.
        if (item.ValueKind != JsonValueKind.Object || !item.TryGetProperty(name, out JsonElement value)
            || value.ValueKind != JsonValueKind.String)
        {
            throw new InvalidDataException($"an entry has no '{name}' text");
        }

        return value.GetString()!;
    }
}
