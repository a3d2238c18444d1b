/*
 * Provides the steps that scene data readers and writers share: parsing bytes, checking the
 * envelope, creating the writer and building common errors. A reader calls Parse, then
 * CheckEnvelope, and only then walks the properties. Syntax errors become a SceneDataException
 * with a line and byte but no element path, while later checks name the element through a
 * PathStack. The caller owns the JsonDocument that Parse returns and must dispose it.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

// Shared JSON plumbing of the scene data files: parsing with clear errors and the format/version envelope.
internal static class SceneJson
{
    /// <summary>
    /// Written into files and compared for equality on reading, so changing it makes files with the
    /// previous number unreadable.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// Each child object adds two JSON levels, its array and itself, so an object n steps below a
    /// root opens at depth 3 + 2n. The library's default limit of 64 would end at n = 30.
    /// </summary>
    private static readonly JsonReaderOptions s_readerOptions = new() { MaxDepth = 512 };

    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,
        // Files are data, never embedded in HTML, so names in any script stay readable.
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = false,
    };

    public static JsonDocument Parse(ReadOnlySpan<byte> utf8)
    {
        // Skips a UTF-8 byte order mark, which the JSON reader would reject as an invalid first
        // character.
        if (utf8.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            utf8 = utf8[3..];
        var reader = new Utf8JsonReader(utf8, s_readerOptions);
        try
        {
            var document = JsonDocument.ParseValue(ref reader);
            // ParseValue stops after the first value, so one more Read proves that only white
            // space follows. Anything else ends in the catch below.
            if (reader.Read())
                throw new JsonException("Unexpected content after the document.");
            return document;
        }
        catch (JsonException ex)
        {
            // The exception counts lines and bytes from zero, so 1 is added to each; without a
            // line number the position is left out.
            var where = ex.LineNumber is { } line
                ? string.Create(CultureInfo.InvariantCulture, $" at line {line + 1}, byte {ex.BytePositionInLine + 1}")
                : "";
            throw new SceneDataException(null, $"the data is not valid JSON{where} ({ex.Message}): fix the file or write it again with the content builder.", ex);
        }
    }

    public static Utf8JsonWriter CreateWriter(Stream output) => new(output, s_writerOptions);

    // Checks "format" and "version" before anything else, so files of another kind or version fail with that reason.
    public static void CheckEnvelope(JsonElement root, string format)
    {
        var path = new PathStack();
        if (root.ValueKind != JsonValueKind.Object)
            throw path.Fail($"expected a JSON object with \"format\": \"{format}\"");
        path.Push("format");
        if (!root.TryGetProperty("format", out var f) || f.ValueKind != JsonValueKind.String || !f.ValueEquals(format))
            throw path.Fail($"expected \"{format}\": this is not a {format} file");
        path.Pop();
        path.Push("version");
        // TryGetInt32 also refuses fractions such as 1.5 and numbers outside the int range.
        if (!root.TryGetProperty("version", out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var version))
            throw path.Fail("expected a whole version number");
        if (version != Version)
            throw path.Fail(version > Version
                ? string.Create(CultureInfo.InvariantCulture, $"version {version} was written by a newer engine; this engine reads version {Version}: update the engine or rebuild the data")
                : string.Create(CultureInfo.InvariantCulture, $"version {version} is not supported; this engine reads version {Version}: rebuild the data with the content builder"));
    }

    public static string RequireString(JsonElement e, PathStack path)
    {
        if (e.ValueKind != JsonValueKind.String)
            throw path.Fail("expected a string");
        return e.GetString()!;
    }

    public static SceneDataException Unknown(PathStack path, string property, string allowed)
    {
        // Nothing pops this again, because callers throw the returned exception. The path must
        // still end at the parent when this is called.
        path.Push(property);
        return path.Fail($"unknown property; expected one of {allowed}");
    }
}
