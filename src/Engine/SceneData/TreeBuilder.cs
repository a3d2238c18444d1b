/*
 * Creates live objects from parsed records in a fixed order: Build for each root, AssignFields
 * once after the last, and Discard if a step throws. Build enters objects and components in an id
 * table and queues the saved fields; AssignFields turns the saved nodes into real values, looking
 * up references in that table. That is why a field may point to an object in a later root. The
 * table and the resolved assets last as long as the builder, so one builder serves one load.
 */
using System.Collections;

namespace Engine;

// Turns saved nodes into live objects. Trees are built inert (under a template root, so nothing wakes),
// fields are set once every object of the file exists, and the caller then attaches the roots.
internal sealed class TreeBuilder
{
    private readonly IAssetResolver? m_assets;
    private readonly Dictionary<int, EngineObject> m_entities = new();
    /// <summary>
    /// The expected type is part of the key because one asset key can give different objects: a
    /// template's root for a SceneObject field, or a component of that root for a component field.
    /// </summary>
    private readonly Dictionary<(string Key, Type Type), EngineObject> m_resolved = new();
    private readonly List<(object Owner, FieldEntry[] Fields)> m_pending = new();
    private readonly List<SceneObject> m_built = new();

    public TreeBuilder(IAssetResolver? assets) => m_assets = assets;

    /// <summary>
    /// The id must belong to something already built; an unknown one throws KeyNotFoundException.
    /// </summary>
    public EngineObject Entity(int id) => m_entities[id];

    public SceneObject Build(ObjectRecord record)
    {
        var root = BuildObject(record, null);
        m_built.Add(root);
        return root;
    }

    // Sets the saved fields of everything built so far; call after the last Build.
    public void AssignFields()
    {
        foreach (var (owner, fields) in m_pending)
            Assign(owner, fields);
        // Emptied so that a second call would not assign the same fields again.
        m_pending.Clear();
    }

    public void Assign(object owner, FieldEntry[] fields)
    {
        foreach (var (field, value) in fields)
            field.SetValue(owner, Materialize(value));
    }

    // Throws away what was built when loading fails half way; nothing of it ever woke.
    public void Discard()
    {
        foreach (var root in m_built)
            EngineObject.DestroyNow(root);
        m_built.Clear();
    }

    private SceneObject BuildObject(ObjectRecord record, SceneObject? parent)
    {
        // Only a root is created as a template; children are linked beneath it by hand.
        var obj = new SceneObject(record.Name, null, template: parent is null);
        if (parent is not null)
        {
            // The link has two sides, the child's parent field and the parent's child list, and
            // both must be set to keep the tree consistent.
            obj.Transform.SetParentField(parent.Transform);
            parent.Transform.m_children.Add(obj.Transform);
        }
        obj.m_activeSelf = record.Active;
        obj.Layer = record.Layer;
        try
        {
            obj.Tag = record.Tag;
        }
        catch (UndefinedTagException ex)
        {
            // Rethrown with the record's path, since the tag error itself does not know which
            // element of the file it came from.
            throw new SceneDataException(record.Path + ".tag", ex.Message, ex);
        }
        var t = obj.Transform;
        t.LocalPosition = record.Position;
        t.LocalRotation = record.Rotation;
        t.LocalScale = record.Scale;
        m_entities.Add(record.Id, obj);

        List<Component>? claimed = null;
        foreach (var c in record.Components)
        {
            // Suppose the file lists A, B, B and creating A also adds a B. The first B entry
            // claims that one; the second finds it already claimed and creates another. Without
            // the claimed list both entries would fill the same component.
            var component = Claim(obj, c.Type, claimed ??= new List<Component>()) ?? Create(obj, c);
            claimed.Add(component);
            component.Enabled = c.Enabled;
            m_entities.Add(c.Id, component);
            // Only queued here, because the fields may refer to ids that have not been built yet.
            m_pending.Add((component, c.Fields));
        }
        foreach (var child in record.Children)
            BuildObject(child, obj);
        return obj;
    }

    // A component the file lists may already exist because a sibling required it; the file's entry fills that one in.
    private static Component? Claim(SceneObject obj, Type type, List<Component> claimed)
    {
        foreach (var existing in obj.m_components)
        {
            // The type must match exactly, so a component of a derived class is not taken for an
            // entry of its base class.
            if (existing.GetType() == type && !claimed.Contains(existing))
                return existing;
        }
        return null;
    }

    private static Component Create(SceneObject obj, ComponentRecord record)
    {
        try
        {
            // Creation can fail with any kind of exception, so others are wrapped with the
            // component's path, while a SceneDataException passes through as it is.
            return obj.CreateAttached(record.Type);
        }
        catch (Exception ex) when (ex is not SceneDataException)
        {
            throw new SceneDataException(record.Path, $"creating {record.Type.Name} failed: {ex.Message}", ex);
        }
    }

    /// <summary>
    /// Calls itself through Assign and MaterializeList for nested values. Records, lists and curves
    /// become new instances on each load, so repeated loads of the same data do not share them.
    /// </summary>
    private object? Materialize(object? node)
    {
        switch (node)
        {
            case null:
                return null;
            case CurveValue curve:
                return new Curve(curve.Keys);
            case ListValue list:
                return MaterializeList(list);
            case RecordValue record:
                var type = record.Plan.Type;
                // The variable is typed object, so a struct is boxed once, Assign fills that same
                // box, and the box is returned with its fields set.
                var instance = type.IsValueType ? Activator.CreateInstance(type)! : TypeActivator.Create(type);
                Assign(instance, record.Fields);
                return instance;
            case LocalRef local:
                var entity = m_entities[local.Id];
                // A Transform has no id of its own: the reference holds its object's id plus a
                // flag, so with the flag set the entity must be a SceneObject.
                return local.Transform ? ((SceneObject)entity).Transform : entity;
            case AssetRef asset:
                return Resolve(asset);
            case DirectRef direct:
                return direct.Target;
            default:
                // What remains is a plain value that the reader already converted, so it is
                // assigned as it stands.
                return node;
        }
    }

    private object MaterializeList(ListValue list)
    {
        var elementType = list.Shape.Element!.Type;
        if (list.Shape.Kind == ValueKind.Array)
        {
            // An array has a fixed size and does not support Add, so it is created at full length
            // and filled by index.
            var array = Array.CreateInstance(elementType, list.Items.Length);
            for (var i = 0; i < list.Items.Length; i++)
                array.SetValue(Materialize(list.Items[i]), i);
            return array;
        }
        // The length passed here is only the initial capacity; the list starts empty and grows
        // through Add. No items gives an empty list, not null.
        var result = (IList)Activator.CreateInstance(list.Shape.Type, list.Items.Length)!;
        foreach (var item in list.Items)
            result.Add(Materialize(item));
        return result;
    }

    private EngineObject Resolve(AssetRef asset)
    {
        if (m_resolved.TryGetValue((asset.Key, asset.Expected), out var cached))
            return cached;
        // Checked only when a reference is actually met, so data without asset references loads
        // with no resolver.
        if (m_assets is null)
            throw new SceneDataException(asset.Path,
                $"refers to the asset '{asset.Key}', but no asset resolver was given: pass an IAssetResolver when loading.");
        var found = m_assets.Resolve(asset.Key, asset.Expected);
        // A template resolves to its root object; a component-typed field takes that root's component.
        if (found is SceneObject obj && !asset.Expected.IsInstanceOfType(obj) && typeof(Component).IsAssignableFrom(asset.Expected))
            found = obj.GetComponent(asset.Expected);
        // Runs after the component lookup, so it also catches a template whose root yields no
        // component of the wanted type.
        if (found is null)
            throw new SceneDataException(asset.Path,
                $"the asset '{asset.Key}' ({asset.Expected.Name}) was not found: check the key, or make the asset available to the resolver.");
        if (!asset.Expected.IsInstanceOfType(found))
            throw new SceneDataException(asset.Path,
                $"the asset '{asset.Key}' is a {found.GetType().Name}, but the field holds a {asset.Expected.Name}: fix the key or the field type.");
        // Stored only after the checks, so a cached entry is known to fit its expected type and
        // can be returned directly.
        m_resolved[(asset.Key, asset.Expected)] = found;
        return found;
    }
}
