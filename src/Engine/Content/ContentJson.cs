/*
 * Parses JSON and reads typed members from it, turning each mismatch it detects into a
 * FormatException. A caller parses with ParseDocument, checks the root with RequireFormat, then
 * reads members with the Require and Optional methods. The caller passes down the path of the
 * element it is reading, and Join extends it with the member name for the message.
 */
using System.Text.Json;

namespace Engine;

// Strict readers for the small JSON documents of containers; each failure names the element path.
internal static class ContentJson
{
    /// <summary>
    /// JsonException is rewrapped so that callers handle one exception type for bad syntax and bad
    /// content alike. The caller owns the returned document; elements taken from it stop working
    /// once it is disposed.
    /// </summary>
    public static JsonDocument ParseDocument(ReadOnlySpan<byte> utf8, string what)
    {
        try
        {
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            return JsonDocument.ParseValue(ref reader);
        }
        catch (JsonException ex)
        {
            throw new FormatException($"{what} is not valid JSON ({ex.Message}).", ex);
        }
    }

    public static void RequireObject(JsonElement element, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{path}: expected an object.");
    }

    public static JsonElement Require(JsonElement obj, string name, string path)
    {
        // TryGetProperty throws InvalidOperationException on anything but an object, so run
        // RequireObject on the element first.
        if (!obj.TryGetProperty(name, out var value))
            throw new FormatException($"{Join(path, name)}: missing.");
        return value;
    }

    public static string RequireString(JsonElement obj, string name, string path)
    {
        var value = Require(obj, name, path);
        if (value.ValueKind != JsonValueKind.String)
            throw new FormatException($"{Join(path, name)}: expected a string.");
        return value.GetString()!;
    }

    /// <summary>
    /// A missing member and an explicit JSON null both give null; a value of another type still
    /// fails.
    /// </summary>
    public static string? OptionalString(JsonElement obj, string name, string path)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        if (value.ValueKind != JsonValueKind.String)
            throw new FormatException($"{Join(path, name)}: expected a string or null.");
        return value.GetString();
    }

    public static int RequireInt(JsonElement obj, string name, string path)
    {
        var value = Require(obj, name, path);
        // The kind is tested first because TryGetInt32 throws on a non-number. It returns false
        // for 1.5 and for 3000000000, which exceeds the int range.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            throw new FormatException($"{Join(path, name)}: expected a whole number.");
        return number;
    }

    public static JsonElement.ArrayEnumerator RequireArray(JsonElement obj, string name, string path)
    {
        var value = Require(obj, name, path);
        if (value.ValueKind != JsonValueKind.Array)
            throw new FormatException($"{Join(path, name)}: expected an array.");
        return value.EnumerateArray();
    }

    public static string[] StringArray(JsonElement obj, string name, string path, bool optional)
    {
        // When optional, a missing or null member gives an empty array; otherwise both cases fall
        // through to RequireArray and fail there.
        if (optional && (!obj.TryGetProperty(name, out var present) || present.ValueKind == JsonValueKind.Null))
            return [];
        var list = new List<string>();
        var i = 0;
        foreach (var item in RequireArray(obj, name, path))
        {
            // The index goes into the message, so a bad third item of "tags" is reported as
            // "tags[2]".
            if (item.ValueKind != JsonValueKind.String)
                throw new FormatException($"{Join(path, name)}[{i}]: expected a string.");
            list.Add(item.GetString()!);
            i++;
        }
        return list.ToArray();
    }

    // Format tag first, then version, so a foreign file is reported as foreign rather than as a bad version.
    public static void RequireFormat(JsonElement root, string format, int version, string what)
    {
        RequireObject(root, what);
        var tag = RequireString(root, "format", "");
        if (tag != format)
            throw new FormatException($"format: expected \"{format}\" but found \"{tag}\"; this is not {what}.");
        var found = RequireInt(root, "version", "");
        // With version 3 expected, 4 asks for a newer engine while 2 falls to the next test and
        // asks for a rebuild.
        if (found > version)
            throw new FormatException($"version: {what} version {found} is newer than this engine reads ({version}); update the engine or rebuild the content with a matching builder.");
        if (found != version)
            throw new FormatException($"version: {what} version {found} is not supported (expected {version}); rebuild the content.");
    }

    /// <summary>
    /// The empty path stands for the root: "" and "version" give "version", while "assets[0]" and
    /// "name" give "assets[0].name".
    /// </summary>
    public static string Join(string path, string name) => path.Length == 0 ? name : path + "." + name;
}
