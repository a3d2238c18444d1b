/*
 * Caches what reflection tells about a component type, so the lookups are not repeated for each
 * instance. Get is the way in, as the constructor is private, and its entries stay in a static
 * cache. Lifecycle reads the four pass flags to choose which pass lists a started component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

// Per-type facts read once by reflection: sort order, required siblings, message methods by name.
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> s_cache = new();
    /// <summary>
    /// A null result is cached as well, so a message the type lacks is not searched for again.
    /// </summary>
    private readonly ConcurrentDictionary<string, MethodInfo?> m_messages = new(StringComparer.Ordinal);
    private readonly Type m_type;

    private ComponentTypeInfo(Type type)
    {
        m_type = type;
        ExecutionOrder = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        Required = type.GetCustomAttributes<RequiresComponentAttribute>(inherit: true).Select(a => a.Required).ToArray();
        IsFrame = typeof(IFrameUpdate).IsAssignableFrom(type);
        IsFixed = typeof(IFixedUpdate).IsAssignableFrom(type);
        IsLate = typeof(ILateUpdate).IsAssignableFrom(type);
        IsGui = typeof(IGuiPass).IsAssignableFrom(type);
    }

    public int ExecutionOrder { get; }
    public Type[] Required { get; }
    public bool IsFrame { get; }
    public bool IsFixed { get; }
    public bool IsLate { get; }
    public bool IsGui { get; }

    /// <summary>
    /// Racing threads may each build an entry, but GetOrAdd hands all of them the one that was
    /// stored.
    /// </summary>
    public static ComponentTypeInfo Get(Type type) => s_cache.GetOrAdd(type, static t => new ComponentTypeInfo(t));

    public MethodInfo? FindMessage(string name) =>
        m_messages.GetOrAdd(name, n => SceneObject.FindMessageMethod(m_type, n));
}
