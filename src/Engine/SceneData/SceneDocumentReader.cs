/*
 * Parses scene JSON into ObjectRecord trees in two passes. Read checks the envelope and walks the
 * roots, with ReadObject and ReadObjects calling each other for nested children, while
 * ReadComponent queues the raw fields of the components it meets. ReadAllFields then decodes that
 * queue against the complete id table. The path stack mirrors the current place in the document,
 * so a Push needs its Pop on each route that carries on. An instance serves one document.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

// Reads a scene data document: the object trees first (so every id is known), then every component's fields.
internal sealed class SceneDocumentReader
{
    public const string Format = "scene-data";
    private const string TopProperties = "format, version, name, roots";
    private const string ObjectProperties = "id, name, active, layer, tag, position, rotation, scale, components, children";
    private const string ComponentProperties = "id, type, enabled, fields";

    private readonly PathStack m_path = new();
    /// <summary>
    /// Objects and components share one id space: an object is filed as SceneObject, a component
    /// under its resolved type, so a reference can be checked against the type it points to.
    /// </summary>
    private readonly Dictionary<int, Type> m_entities = new();
    /// <summary>
    /// These JsonElements are views into the parsed document and become invalid once it is
    /// disposed, so the queue must be worked off before Read returns.
    /// </summary>
    private readonly List<(ComponentRecord Record, JsonElement Fields)> m_fields = new();
    private readonly AssetKeyList m_assetKeys = new();
    private readonly SavedValueReader m_values;

    /// <summary>
    /// Field initializers run before this body, so the value reader receives the same path, id
    /// table and key list that this reader goes on filling.
    /// </summary>
    private SceneDocumentReader() => m_values = new SavedValueReader(m_path, m_entities, m_assetKeys);

    public static (string Name, List<ObjectRecord> Roots, IReadOnlyList<string> AssetKeys) Read(ReadOnlySpan<byte> utf8)
    {
        using var document = SceneJson.Parse(utf8);
        var root = document.RootElement;
        SceneJson.CheckEnvelope(root, Format);
        var reader = new SceneDocumentReader();
        var name = "";
        var roots = new List<ObjectRecord>();
        var sawRoots = false;
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case "format":
                case "version":
                    break;
                case "name":
                    reader.m_path.Push("name");
                    name = SceneJson.RequireString(property.Value, reader.m_path);
                    reader.m_path.Pop();
                    break;
                case "roots":
                    sawRoots = true;
                    reader.ReadObjects(property.Value, "roots", roots);
                    break;
                default:
                    throw SceneJson.Unknown(reader.m_path, property.Name, TopProperties);
            }
        }
        // The flag tells a missing list from an empty one: "roots": [] is accepted and gives a
        // scene with no objects.
        if (!sawRoots)
            throw reader.m_path.Fail("missing \"roots\": a scene data file lists its root objects, even when there are none");
        reader.ReadAllFields();
        return (name, roots, reader.m_assetKeys.Keys);
    }

    private void ReadObjects(JsonElement array, string name, List<ObjectRecord> into)
    {
        m_path.Push(name);
        if (array.ValueKind != JsonValueKind.Array)
            throw m_path.Fail("expected an array of objects");
        foreach (var item in array.EnumerateArray())
        {
            // The count before the Add is the index of the item being read, so the third root is
            // reported as roots[2].
            m_path.Push(into.Count);
            into.Add(ReadObject(item));
            m_path.Pop();
        }
        m_path.Pop();
    }

    private ObjectRecord ReadObject(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw m_path.Fail("expected an object");
        // The path is stored as text because the stack moves on; TreeBuilder needs it later to
        // report a bad tag as, for example, "roots[0].tag".
        var record = new ObjectRecord { Path = m_path.ToString() };
        bool hasId = false, hasName = false;
        foreach (var property in e.EnumerateObject())
        {
            var value = property.Value;
            m_path.Push(property.Name);
            switch (property.Name)
            {
                case "id":
                    record.Id = ReadId(value, typeof(SceneObject));
                    hasId = true;
                    break;
                case "name":
                    record.Name = SceneJson.RequireString(value, m_path);
                    hasName = true;
                    break;
                case "active":
                    record.Active = (bool)m_values.Read(value, Shape<bool>())!;
                    break;
                case "layer":
                    var layer = (int)m_values.Read(value, Shape<int>())!;
                    // Both ends are allowed: 0 and 31 pass, -1 and 32 fail.
                    if (layer is < 0 or > 31)
                        throw m_path.Fail("a layer is an index from 0 to 31");
                    record.Layer = layer;
                    break;
                case "tag":
                    record.Tag = SceneJson.RequireString(value, m_path);
                    break;
                case "position":
                    record.Position = (Vector3)m_values.Read(value, Shape<Vector3>())!;
                    break;
                case "rotation":
                    record.Rotation = (Quaternion)m_values.Read(value, Shape<Quaternion>())!;
                    break;
                case "scale":
                    record.Scale = (Vector3)m_values.Read(value, Shape<Vector3>())!;
                    break;
                case "components":
                    // ReadComponents pushes "components" itself, so the name pushed above comes
                    // off first, and continue skips the shared Pop after the switch. The children
                    // case works the same way.
                    m_path.Pop();
                    ReadComponents(value, record);
                    continue;
                case "children":
                    m_path.Pop();
                    ReadObjects(value, "children", record.Children);
                    continue;
                default:
                    // Unknown pushes the property name again, so without this Pop the name would
                    // appear twice in the path.
                    m_path.Pop();
                    throw SceneJson.Unknown(m_path, property.Name, ObjectProperties);
            }
            m_path.Pop();
        }
        // Flags are used because a default id or name in the record could not be told from one
        // that was written. If both are missing, the message names the id.
        if (!hasId || !hasName)
            throw m_path.Fail($"missing \"{(hasId ? "name" : "id")}\": every object has an id and a name");
        return record;
    }

    private void ReadComponents(JsonElement array, ObjectRecord owner)
    {
        m_path.Push("components");
        if (array.ValueKind != JsonValueKind.Array)
            throw m_path.Fail("expected an array of components");
        foreach (var item in array.EnumerateArray())
        {
            m_path.Push(owner.Components.Count);
            owner.Components.Add(ReadComponent(item));
            m_path.Pop();
        }
        m_path.Pop();
    }

    /// <summary>
    /// The loop handles the optional properties and rejects unknown ones; type and id are then
    /// fetched by name, so their order in the file does not matter.
    /// </summary>
    private ComponentRecord ReadComponent(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw m_path.Fail("expected a component object");
        // Taken before anything is pushed, so it names the component itself, such as
        // "roots[0].components[1]".
        var path = m_path.ToString();
        var enabled = true;
        JsonElement? fields = null;
        foreach (var property in e.EnumerateObject())
        {
            switch (property.Name)
            {
                case "id":
                case "type":
                    break; // read below, type first, so the id is filed under its type
                case "enabled":
                    m_path.Push("enabled");
                    enabled = (bool)m_values.Read(property.Value, Shape<bool>())!;
                    m_path.Pop();
                    break;
                case "fields":
                    fields = property.Value;
                    break;
                default:
                    throw SceneJson.Unknown(m_path, property.Name, ComponentProperties);
            }
        }
        m_path.Push("type");
        if (!e.TryGetProperty("type", out var typeElement))
            throw m_path.Fail("missing: every component names its registered type");
        var type = ResolveComponentType(SceneJson.RequireString(typeElement, m_path));
        m_path.Pop();
        m_path.Push("id");
        if (!e.TryGetProperty("id", out var idElement))
            throw m_path.Fail("missing: every component has an id");
        var id = ReadId(idElement, type);
        m_path.Pop();
        var record = new ComponentRecord(id, type, path) { Enabled = enabled };
        // Without a "fields" property nothing is queued, and the record keeps the Fields value it
        // was created with.
        if (fields is { } f)
            m_fields.Add((record, f));
        return record;
    }

    /// <summary>
    /// Tells two failures apart: a name that is not registered, and a registered type that cannot
    /// be attached to an object because it does not derive from Component.
    /// </summary>
    private Type ResolveComponentType(string name)
    {
        if (!SavedTypes.TryResolve(name, out var type))
            throw new UnknownSavedTypeException(name, m_path.ToString());
        if (!typeof(Component).IsAssignableFrom(type))
            throw m_path.Fail($"'{name}' is registered, but it is not a component type");
        return type;
    }

    private int ReadId(JsonElement e, Type type)
    {
        var id = (int)m_values.Read(e, Shape<int>())!;
        // TryAdd leaves the first entry in place and returns false on a repeat, so a component
        // with id 5 clashes with an object with id 5 just as two objects would.
        if (!m_entities.TryAdd(id, type))
            throw m_path.Fail(string.Create(CultureInfo.InvariantCulture, $"id {id} is used twice: every object and component needs its own id"));
        return id;
    }

    private void ReadAllFields()
    {
        foreach (var (record, fields) in m_fields)
        {
            // The main stack is back at the document root by now, so the path is rebuilt from the
            // record's text: "roots[0].components[1]" becomes "roots[0].components[1].fields". A
            // new value reader is needed to report through that path, but it shares the id table
            // and the asset keys.
            var path = new PathStack(record.Path);
            path.Push("fields");
            var values = new SavedValueReader(path, m_entities, m_assetKeys);
            SavedTypePlan plan;
            try
            {
                plan = SavedTypePlan.For(record.Type);
            }
            catch (SceneDataException ex) when (ex.ElementPath is null)
            {
                // A plan error without a path concerns the type as a whole, so it is reported at
                // this component's fields.
                throw path.Fail(ex.Message, ex);
            }
            record.Fields = values.ReadFields(fields, plan);
        }
    }

    /// <summary>
    /// A type without a shape is a mistake in the calling code, not in the data, hence
    /// InvalidOperationException instead of SceneDataException.
    /// </summary>
    private static ValueShape Shape<T>() =>
        ValueShape.TryGet(typeof(T), out var shape, out _) ? shape : throw new InvalidOperationException(typeof(T).Name);
}
