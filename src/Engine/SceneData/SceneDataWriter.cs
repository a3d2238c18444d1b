/*
 * Turns live objects or a data asset into indented JSON text in two stages. LiveCapture first
 * reads the live state into records, then Emit opens the outer JSON object and runs a callback
 * that writes the envelope and the body. WriteTemplate goes through Write, so a template is simply
 * a scene document with one root, while a data asset has its own format name and one fields
 * object. No state is kept between calls. The scene property names must match those
 * SceneDocumentReader accepts, because it rejects unknown ones.
 */
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>Writes object trees and data assets as scene data JSON (UTF-8, indented) for <see cref="SceneData"/> to read back.</summary>
public static class SceneDataWriter
{
    /// <summary>Writes a scene: the given roots (each with its subtree, at local placement) in order.</summary>
    /// <exception cref="SceneDataException">A value cannot be saved; the message names the field's path and the fix.</exception>
    public static string Write(string name, IEnumerable<SceneObject> roots)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(roots);
        // Enumerated once, so the checks below and the capture see the same roots even if the
        // caller passes a lazy query.
        var list = roots.ToList();
        foreach (var root in list)
        {
            ArgumentNullException.ThrowIfNull(root, nameof(roots));
            if (root.IsDestroyed)
                throw new ArgumentException($"'{root.Name}' was destroyed: write live objects only.", nameof(roots));
        }
        // Capture finishes before Emit starts, so a value that fails to capture throws before any
        // JSON is produced.
        var records = LiveCapture.ForWrite().CaptureTrees(list);
        return Emit(w =>
        {
            Envelope(w, SceneDocumentReader.Format, name);
            w.WriteStartArray("roots");
            foreach (var record in records)
                WriteObject(w, record);
            w.WriteEndArray();
        });
    }

    /// <summary>Writes a template: one root and its subtree.</summary>
    public static string WriteTemplate(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        return Write(root.Name, [root]);
    }

    /// <summary>Writes a data asset of a registered type with its saved fields.</summary>
    public static string WriteDataAsset(DataAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var type = asset.GetType();
        if (!SavedTypes.TryGetName(type, out var typeName))
            throw new UnknownSavedTypeException(type.FullName ?? type.Name, "type");
        var fields = LiveCapture.ForWrite().CaptureFields(asset, PlanFor(type));
        return Emit(w =>
        {
            Envelope(w, DataAssetData.Format, asset.Name);
            w.WriteString("type", typeName);
            w.WriteStartObject("fields");
            SavedValueWriter.WriteFields(w, fields);
            w.WriteEndObject();
        });
    }

    private static string Emit(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so this inner block must close, and thereby flush, before
        // the stream is read below.
        using (var w = SceneJson.CreateWriter(stream))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, which can be longer than the text, so only
        // the first Length bytes are decoded.
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    private static void Envelope(Utf8JsonWriter w, string format, string name)
    {
        w.WriteString("format", format);
        w.WriteNumber("version", SceneJson.Version);
        w.WriteString("name", name);
    }

    /// <summary>
    /// Recurses through the children, and the order of components and children in the records
    /// becomes their order in the file.
    /// </summary>
    private static void WriteObject(Utf8JsonWriter w, ObjectRecord o)
    {
        w.WriteStartObject();
        w.WriteNumber("id", o.Id);
        w.WriteString("name", o.Name);
        w.WriteBoolean("active", o.Active);
        w.WriteNumber("layer", o.Layer);
        w.WriteString("tag", o.Tag);
        Write(w, "position", o.Position);
        Write(w, "rotation", o.Rotation);
        Write(w, "scale", o.Scale);
        w.WriteStartArray("components");
        foreach (var c in o.Components)
        {
            w.WriteStartObject();
            w.WriteNumber("id", c.Id);
            w.WriteString("type", SavedTypes.NameOf(c.Type));
            w.WriteBoolean("enabled", c.Enabled);
            w.WriteStartObject("fields");
            SavedValueWriter.WriteFields(w, c.Fields);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("children");
        foreach (var child in o.Children)
            WriteObject(w, child);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void Write<T>(Utf8JsonWriter w, string property, T value)
    {
        w.WritePropertyName(property);
        // The shape comes from the compile-time type T. The result is not tested, so T must be a
        // type that ValueShape knows.
        ValueShape.TryGet(typeof(T), out var shape, out _);
        SavedValueWriter.Write(w, value, shape!);
    }

    private static SavedTypePlan PlanFor(Type type)
    {
        try
        {
            return SavedTypePlan.For(type);
        }
        catch (SceneDataException ex) when (ex.ElementPath is null)
        {
            // Only errors without a path get "fields" as theirs; one that already names its
            // element passes the filter untouched.
            throw new SceneDataException("fields", ex.Message, ex);
        }
    }
}
