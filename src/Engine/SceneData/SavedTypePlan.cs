/*
 * Turns a type into the ordered list of fields that scene data holds for it, and finds one of them
 * by its name in data. For is the way in: it answers from a static cache or has Build walk the
 * class hierarchy, where IsSaved picks and names the fields and ValueShape decides whether a
 * field's type can be held. Callers share the cached plans, so the Fields array must not be
 * altered.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

// The saved fields of a component, data asset or record type, read once by reflection.
internal sealed class SavedTypePlan
{
    private const BindingFlags DeclaredInstance =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, SavedTypePlan> s_cache = new();
    private readonly Dictionary<string, SavedField> m_byName;

    private SavedTypePlan(Type type, SavedField[] fields)
    {
        Type = type;
        Fields = fields;
        m_byName = fields.ToDictionary(f => f.Name, StringComparer.Ordinal);
    }

    public Type Type { get; }
    public SavedField[] Fields { get; }

    public SavedField? Find(string name) => m_byName.GetValueOrDefault(name);

    // Throws SceneDataException when a saved field has a type scene data cannot hold.
    public static SavedTypePlan For(Type type)
    {
        if (s_cache.TryGetValue(type, out var plan))
            return plan;
        // Build runs before GetOrAdd, so two threads may both build a plan for one type, yet both
        // get the instance that was stored first. When Build throws, nothing is stored and the
        // next call tries again.
        return s_cache.GetOrAdd(type, Build(type));
    }

    private static SavedTypePlan Build(Type type)
    {
        // Base classes first so data reads in declaration order from the root of the hierarchy down.
        var levels = new List<Type>();
        // Fields are fetched level by level because GetFields on a derived type leaves out the
        // private fields of its base classes.
        for (var t = type; t is not null && !IsEngineBase(t); t = t.BaseType)
            levels.Add(t);
        levels.Reverse();

        var fields = new List<SavedField>();
        var owners = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var level in levels)
        {
            foreach (var field in level.GetFields(DeclaredInstance).OrderBy(f => f.MetadataToken))
            {
                if (!IsSaved(field, out var name))
                    continue;
                if (!ValueShape.TryGet(field.FieldType, out var shape, out var reason))
                    throw new SceneDataException(null,
                        $"field {type.Name}.{field.Name} has type {Describe(field.FieldType)}, which scene data cannot hold ({reason}): mark it [NotSaved] or change its type.");
                // Names clash when a base and a derived class each have a private field of the
                // same name, or when a rename meets another name. Data could not tell the two
                // apart, and the constructor's ToDictionary would throw on the repeated key.
                if (owners.TryGetValue(name, out var first))
                    throw new SceneDataException(null,
                        $"{type.Name} saves two fields named '{name}' (in {first.Name} and {level.Name}): rename one or give it another name with [Saved(\"name\")].");
                owners[name] = level;
                fields.Add(new SavedField(field, name, shape));
            }
        }
        return new SavedTypePlan(type, fields.ToArray());
    }

    private static bool IsEngineBase(Type t) =>
        t == typeof(object) || t == typeof(ValueType) || t == typeof(EngineObject) || t == typeof(Component) || t == typeof(DataAsset);

    private static bool IsSaved(FieldInfo field, out string name)
    {
        name = field.Name;
        if (field.IsDefined(typeof(NotSavedAttribute), inherit: false))
            return false;
        var saved = field.GetCustomAttribute<SavedAttribute>(inherit: false);
        // A public field is saved unless it is readonly without [Saved]; a non-public field needs
        // [Saved].
        if (field.IsPublic ? field.IsInitOnly && saved is null : saved is null)
            return false;
        // An empty rename counts as none. In <Speed>k__BackingField the closing bracket is at
        // index 6, so the slice 1..6 leaves Speed.
        if (saved?.Name is { Length: > 0 } rename)
            name = rename;
        else if (name.StartsWith('<') && name.IndexOf(">k__BackingField", StringComparison.Ordinal) is var end and > 1)
            name = name[1..end]; // [field: Saved] on an auto-property saves under the property's name
        return true;
    }

    internal static string Describe(Type type)
    {
        if (!type.IsGenericType)
            return type.Name;
        // Cuts the arity suffix, so a list of int reads as List<Int32> in messages.
        var name = type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)];
        return name + "<" + string.Join(", ", type.GetGenericArguments().Select(Describe)) + ">";
    }
}
