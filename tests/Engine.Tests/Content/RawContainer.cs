/*
 * Builds container archives by hand from a raw index string and text entries, so that a test
 * controls each field the reader sees. Index and Asset format the JSON, and Write stores it as
 * index.json ahead of the entries.
 */
using System.IO.Compression;
using System.Text;

namespace Engine.Tests.Content;

// Writes archives the writer would refuse to, for the reader's rejections.
internal static class RawContainer
{
    public static void Write(string path, string indexJson, params (string Entry, string Text)[] entries)
    {
        using var file = System.IO.File.Create(path);
        // Disposed before the file, in reverse order of declaration, because closing the archive
        // writes its directory to the stream.
        using var zip = new ZipArchive(file, ZipArchiveMode.Create);
        Add(zip, "index.json", indexJson);
        foreach (var (entry, text) in entries)
            Add(zip, entry, text);
    }

    // One text asset line; the caller picks the fields to break.
    public static string Index(string assets, string format = "asset-container", int version = 1, string name = "raw") =>
        $$"""{ "format": "{{format}}", "version": {{version}}, "name": "{{name}}", "assets": [ {{assets}} ] }""";

    /// <summary>
    /// Values are pasted in unescaped, so a quote or backslash changes the JSON itself.
    /// </summary>
    public static string Asset(string name, string path, string entry, string kind = "text", string type = "Engine.TextAsset") =>
        $$"""{ "name": "{{name}}", "path": "{{path}}", "kind": "{{kind}}", "type": "{{type}}", "entry": "{{entry}}" }""";

    private static void Add(ZipArchive zip, string name, string text)
    {
        // Must be closed before the next entry is created: an archive in Create mode allows one
        // open entry at a time.
        using var stream = zip.CreateEntry(name).Open();
        stream.Write(Encoding.UTF8.GetBytes(text));
    }
}
