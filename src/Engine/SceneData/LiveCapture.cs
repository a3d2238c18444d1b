/*
 * Walks live object trees and builds the records that describe them, in one of two modes fixed at
 * creation: for writing or for copying. CaptureTrees first numbers the objects and components,
 * then records each object with its components, fields and children. Capture handles each field
 * value by its shape, recursing through lists and records, and hands engine objects to Reference,
 * which looks them up among the numbered ones. The path stack follows the walk so that errors can
 * name the element. An instance keeps its ids between calls, so use a new one for each capture.
 */
using System.Collections;
using System.Globalization;

namespace Engine;

// Turns live objects into saved nodes: for writing (every outside reference must be an asset with a key)
// or for copying (outside references are kept as they are).
internal sealed class LiveCapture
{
    private const int MaxRecordDepth = 64;

    private readonly bool m_forCopy;
    /// <summary>
    /// Keyed by reference, so two objects that compare equal still get separate ids.
    /// </summary>
    private readonly Dictionary<EngineObject, int> m_ids = new(ReferenceEqualityComparer.Instance);
    private readonly PathStack m_path = new();
    private int m_nextId;
    private int m_depth;

    private LiveCapture(bool forCopy) => m_forCopy = forCopy;

    public static LiveCapture ForWrite() => new(forCopy: false);

    public static LiveCapture ForCopy() => new(forCopy: true);

    // The file-local id given to an object or (non-transform) component of the captured trees.
    public int IdOf(EngineObject entity) => m_ids[entity];

    public List<ObjectRecord> CaptureTrees(IReadOnlyList<SceneObject> roots)
    {
        // Ids first, so references to objects later in the file are already known.
        foreach (var root in roots)
            AssignIds(root);
        var records = new List<ObjectRecord>(roots.Count);
        m_path.Push("roots");
        for (var i = 0; i < roots.Count; i++)
        {
            m_path.Push(i);
            records.Add(CaptureObject(roots[i]));
            m_path.Pop();
        }
        m_path.Pop();
        return records;
    }

    /// <summary>
    /// Also usable without CaptureTrees; no ids exist then, so every engine object a field holds
    /// counts as an outside reference.
    /// </summary>
    public FieldEntry[] CaptureFields(object owner, SavedTypePlan plan)
    {
        m_path.Push("fields");
        var fields = Fields(owner, plan);
        m_path.Pop();
        return fields;
    }

    private void AssignIds(SceneObject obj)
    {
        // Ids start at 1 and go depth first: an object, its components, then its children. A root
        // with one saved component and one child gets 1, 2 and 3.
        if (!m_ids.TryAdd(obj, ++m_nextId))
            throw new SceneDataException(null, $"'{obj.Name}' is given twice (or inside another given root): give each tree once.");
        foreach (var c in obj.m_components)
        {
            // A Transform gets no id: its values are stored in the object's record and references
            // to it use the owner's id. CaptureObject must skip exactly the same components,
            // because CaptureComponent looks up an id for each one it is given.
            if (c is not Transform && !c.IsDestroyed)
                m_ids.Add(c, ++m_nextId);
        }
        foreach (var child in obj.Transform.m_children)
            AssignIds(child.Owner);
    }

    private ObjectRecord CaptureObject(SceneObject obj)
    {
        var t = obj.Transform;
        var record = new ObjectRecord
        {
            Id = m_ids[obj],
            Name = obj.Name,
            Active = obj.ActiveSelf,
            Layer = obj.Layer,
            Tag = obj.Tag,
            Position = t.LocalPosition,
            Rotation = t.LocalRotation,
            Scale = t.LocalScale,
            Path = m_forCopy ? "" : m_path.ToString(), // paths only serve error messages about data
        };
        m_path.Push("components");
        foreach (var c in obj.m_components)
        {
            if (c is Transform || c.IsDestroyed)
                continue;
            // The index counts saved components, not live ones, so the path matches the output:
            // with the Transform first and one component after it, that component is
            // components[0].
            m_path.Push(record.Components.Count);
            record.Components.Add(CaptureComponent(c));
            m_path.Pop();
        }
        m_path.Pop();
        m_path.Push("children");
        foreach (var child in t.m_children)
        {
            m_path.Push(record.Children.Count);
            record.Children.Add(CaptureObject(child.Owner));
            m_path.Pop();
        }
        m_path.Pop();
        return record;
    }

    private ComponentRecord CaptureComponent(Component c)
    {
        var type = c.GetType();
        // Only written data needs a registered type; a copy carries the Type itself in its record.
        if (!m_forCopy && !SavedTypes.IsRegistered(type))
            throw new UnknownSavedTypeException(type.FullName ?? type.Name, m_path.ToString());
        var record = new ComponentRecord(m_ids[c], type, m_forCopy ? type.Name : m_path.ToString()) { Enabled = c.Enabled };
        record.Fields = CaptureFields(c, Plan(type));
        return record;
    }

    private FieldEntry[] Fields(object owner, SavedTypePlan plan)
    {
        var fields = new FieldEntry[plan.Fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var field = plan.Fields[i];
            m_path.Push(field.Name);
            fields[i] = new FieldEntry(field, Capture(field.GetValue(owner), field.Shape));
            m_path.Pop();
        }
        return fields;
    }

    private object? Capture(object? value, ValueShape shape)
    {
        if (value is null)
            return null;
        switch (shape.Kind)
        {
            case ValueKind.Curve:
                return new CurveValue(((Curve)value).Keys);
            case ValueKind.Nullable:
                // Boxing a nullable yields either null, handled above, or the plain inner value,
                // so only the element shape still matters.
                return Capture(value, shape.Element!);
            case ValueKind.List:
            case ValueKind.Array:
                var list = (IList)value;
                var items = new object?[list.Count];
                for (var i = 0; i < items.Length; i++)
                {
                    m_path.Push(i);
                    items[i] = Capture(list[i], shape.Element!);
                    m_path.Pop();
                }
                return new ListValue(shape, items);
            case ValueKind.Record:
                // A field whose declared type is a record may hold an engine object at run time;
                // that is kept as a reference instead of having its contents captured.
                return value is EngineObject target ? Reference(target) : Record(value, shape);
            case ValueKind.Reference:
                return Reference((EngineObject)value);
            default:
                return value; // simple values are immutable boxes
        }
    }

    private RecordValue Record(object value, ValueShape shape)
    {
        var type = value.GetType();
        // The shape describes the declared type, while the value may be of a derived one. Its own
        // type then decides which fields are captured, so that type must be a record too and, for
        // writing, registered.
        if (type != shape.Type)
        {
            if (!ValueShape.TryGet(type, out var actual, out var reason) || actual.Kind != ValueKind.Record)
                throw m_path.Fail($"holds a {type.Name}, which cannot be saved ({reason ?? "not a record"}): mark the field [NotSaved] or store a record type");
            if (!m_forCopy && !SavedTypes.IsRegistered(type))
                throw new UnknownSavedTypeException(type.FullName ?? type.Name, m_path.ToString());
        }
        // Stops endless recursion when records form a cycle. The count drops again on the way out,
        // so only nesting adds up, not siblings: 64 records inside one another pass and the 65th
        // throws.
        if (++m_depth > MaxRecordDepth)
            throw m_path.Fail($"records nest more than {MaxRecordDepth} deep; a record probably refers back to itself: break the cycle or mark the field [NotSaved]");
        var record = new RecordValue(Plan(type), Fields(value, Plan(type)));
        m_depth--;
        return record;
    }

    private object? Reference(EngineObject target)
    {
        var local = target is Transform t ? t.m_owner : target;
        // Captured objects are matched before anything else in both modes, so a target inside the
        // trees becomes a local id even if it also has an asset key. The flag records that the
        // Transform was meant, not its object.
        if (local is not null && m_ids.TryGetValue(local, out var id))
            return new LocalRef(id, target is Transform);
        if (m_forCopy)
            return new DirectRef(target);
        // When writing, a reference to a destroyed object is saved as null instead of failing for
        // want of a key; a copy has already kept the reference above.
        if (target.IsDestroyed)
            return null;
        string? key;
        switch (target)
        {
            case SceneObject obj:
                RequireTemplateRoot(obj, target);
                AssetKeys.TryGet(obj, out key);
                break;
            case Component c:
                RequireTemplateRoot(c.Owner, target);
                // A key set on the component itself wins over the key of the object it sits on.
                if (!AssetKeys.TryGet(c, out key))
                    AssetKeys.TryGet(c.Owner, out key);
                break;
            default:
                AssetKeys.TryGet(target, out key);
                break;
        }
        if (key is null)
            throw m_path.Fail($"refers to the asset '{target.Name}' ({target.GetType().Name}), which has no asset key: set one with AssetKeys.Set where the asset is loaded, or clear the field");
        return new AssetRef(key, target.GetType(), m_path.ToString());
    }

    /// <summary>
    /// An asset key stands for a whole template, so a scene object or component outside the
    /// captured trees can be written only if its object is a template without a parent.
    /// </summary>
    private void RequireTemplateRoot(SceneObject obj, EngineObject target)
    {
        if (!obj.IsTemplate)
            throw m_path.Fail($"refers to '{Describe(target)}', which is outside the saved objects: refer only to objects in the same file, to template roots or to assets, or mark the field [NotSaved]");
        if (obj.Transform.m_parent is not null)
            throw m_path.Fail($"refers to '{Describe(target)}' inside the template '{obj.Transform.Root.Owner.Name}': refer to the template root instead");
    }

    private static string Describe(EngineObject target) =>
        target is Component c ? string.Create(CultureInfo.InvariantCulture, $"{c.GetType().Name} on {c.Name}") : target.Name;

    /// <summary>
    /// A planning error that has no path yet is rethrown with the current one; an error that
    /// already has a path passes through unchanged.
    /// </summary>
    private SavedTypePlan Plan(Type type)
    {
        try
        {
            return SavedTypePlan.For(type);
        }
        catch (SceneDataException ex) when (ex.ElementPath is null)
        {
            throw m_path.Fail(ex.Message, ex);
        }
    }
}
