using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text;
using Engine;

namespace Vek;

/// <summary>Loads each configuration class once, through its parameterless Deserialize, and hands out that same object.</summary>
/// <remarks>Main thread only; the map is not locked.</remarks>
public static class ConfigPool
{
    static ConfigPool() => StaticResets.Register(ClearCache);

    private static readonly Dictionary<string, IConfig> m_s_cache = new(StringComparer.Ordinal);

    /// <summary>The loaded object of <typeparamref name="T"/>, or none when the class has no Deserialize.</summary>
    public static T? Get<T>() where T : class, IConfig, new()
    {
        var key = KeyOf(typeof(T));
        if (m_s_cache.TryGetValue(key, out var cached))
            return (T)cached;
        var load = typeof(T).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .FirstOrDefault(m => m.Name == "Deserialize");
        if (load is null)
            return null;
        var instance = new T();
        object? result;
        try
        {
            result = load.Invoke(load.IsStatic ? null : instance, null);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            // The caller sees what went wrong inside Deserialize, not the reflection wrapper.
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
        // A Deserialize that answers none leaves nothing in the pool, so a later call tries again.
        if (result is null)
            return null;
        var config = (T)result;
        m_s_cache[key] = config;
        return config;
    }

    public static void ClearCache() => m_s_cache.Clear();

    /// <summary>
    /// The cache key of a configuration class: its full name less the "Config" ending, lower-cased, an underscore kept
    /// only before a letter ("FuncSwitchConfig" gives funcswitch).
    /// </summary>
    public static string KeyOf(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var name = type.ToString();
        if (name.Length < 6)
            throw new ArgumentException($"Configuration class '{name}' is too short to form a pool key: name it with a \"Config\" ending.", nameof(type));
        name = name[..^6];
        var key = new StringBuilder(name.Length);
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (c == '_')
            {
                if (i + 1 < name.Length && char.IsLetter(name[i + 1]))
                    key.Append(c);
                continue;
            }
            key.Append(char.ToLowerInvariant(c));
        }
        return key.ToString();
    }

    internal static bool IsCached(string key) => m_s_cache.ContainsKey(key);
}
