using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>The closed registry of types that data may create: components, data assets and polymorphic records.</summary>
/// <remarks>
/// Data names a type only through this registry; a name that is not registered is an error, never a type lookup,
/// so downloaded data cannot choose arbitrary types. The engine registers its own saved types here.
/// </remarks>
public static class SavedTypes
{
    private static readonly Lock s_gate = new();
    private static readonly ConcurrentDictionary<string, Type> s_byName = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<Type, string> s_byType = new();
    private static readonly bool s_engineTypesRegistered = RegisterEngineTypes();

    /// <summary>Registers a type under a name (default: its full name); registering it again under the same name changes nothing.</summary>
    public static void Register(Type type, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        EnsureEngineTypes();
        name ??= type.FullName ?? type.Name;
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException("A saved type name must not be blank.", nameof(name));
        if (Unfit(type) is { } reason)
            throw new ArgumentException($"{type.FullName} cannot be a saved type: {reason}.", nameof(type));
        lock (s_gate)
        {
            if (s_byType.TryGetValue(type, out var existing))
            {
                if (existing == name)
                    return;
                throw new InvalidOperationException(
                    $"{type.FullName} is already registered as '{existing}': register each type under one name only.");
            }
            if (s_byName.TryGetValue(name, out var other))
                throw new InvalidOperationException(
                    $"The saved type name '{name}' is already taken by {other.FullName}: register {type.FullName} under another name.");
            s_byName[name] = type;
            s_byType[type] = name;
        }
    }

    /// <summary>Registers a type under its full name.</summary>
    public static void Register<T>() => Register(typeof(T));

    /// <summary>True when the type is registered.</summary>
    public static bool IsRegistered(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        EnsureEngineTypes();
        return s_byType.ContainsKey(type);
    }

    /// <summary>The type registered under a name; throws <see cref="UnknownSavedTypeException"/> when there is none.</summary>
    public static Type Resolve(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return TryResolve(name, out var type) ? type : throw new UnknownSavedTypeException(name, elementPath: null);
    }

    /// <summary>The name a type is registered under; throws <see cref="UnknownSavedTypeException"/> when it is not registered.</summary>
    public static string NameOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return TryGetName(type, out var name) ? name : throw new UnknownSavedTypeException(type.FullName ?? type.Name, elementPath: null);
    }

    internal static bool TryResolve(string name, [NotNullWhen(true)] out Type? type)
    {
        EnsureEngineTypes();
        return s_byName.TryGetValue(name, out type);
    }

    internal static bool TryGetName(Type type, [NotNullWhen(true)] out string? name)
    {
        EnsureEngineTypes();
        return s_byType.TryGetValue(type, out name);
    }

    // Reading the flag forces the static initialiser, which registers the engine's own types first.
    private static void EnsureEngineTypes() => _ = s_engineTypesRegistered;

    private static string? Unfit(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
            return "it is abstract or an interface; register the concrete types";
        if (type.ContainsGenericParameters)
            return "it is an open generic type; register a closed one such as List<int>";
        if (type == typeof(Transform))
            return "every object has its transform already";
        if (typeof(EngineObject).IsAssignableFrom(type))
            return typeof(Component).IsAssignableFrom(type) || typeof(DataAsset).IsAssignableFrom(type)
                ? null
                : "of engine objects only components and data assets are created from data";
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type)
            || typeof(IEnumerable).IsAssignableFrom(type))
            return "only record classes and structs with saved fields are registered";
        return null;
    }

    private static bool RegisterEngineTypes()
    {
        // Runs inside the static initialiser, so it fills the tables directly rather than through Register.
        void Add(Type type, string name)
        {
            s_byName[name] = type;
            s_byType[type] = name;
        }

        Add(typeof(PersistentListener), "Engine.PersistentListener");
        Add(typeof(SceneEvent), "Engine.SceneEvent");
        Add(typeof(SceneEvent<int>), "Engine.SceneEvent<int>");
        Add(typeof(SceneEvent<float>), "Engine.SceneEvent<float>");
        Add(typeof(SceneEvent<bool>), "Engine.SceneEvent<bool>");
        Add(typeof(SceneEvent<string>), "Engine.SceneEvent<string>");
        Add(typeof(SceneEvent<EngineObject>), "Engine.SceneEvent<EngineObject>");
        return true;
    }
}
