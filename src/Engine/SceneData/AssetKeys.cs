using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The key each loaded asset was loaded under; asset loaders fill it in and the scene data writer reads it.</summary>
/// <remarks>Held weakly, so an asset that is no longer used is not kept alive by its key.</remarks>
public static class AssetKeys
{
    private static readonly ConditionalWeakTable<EngineObject, string> s_keys = new();

    /// <summary>Records the key of an asset (replacing any earlier key).</summary>
    public static void Set(EngineObject asset, string key)
    {
        ArgumentNullException.ThrowIfNull(asset);
        ArgumentException.ThrowIfNullOrEmpty(key);
        s_keys.AddOrUpdate(asset, key);
    }

    /// <summary>The key of an asset, when it has one.</summary>
    public static bool TryGet(EngineObject asset, [NotNullWhen(true)] out string? key)
    {
        ArgumentNullException.ThrowIfNull(asset);
        return s_keys.TryGetValue(asset, out key);
    }

    /// <summary>Forgets the key of an asset; false when it had none.</summary>
    public static bool Remove(EngineObject asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        return s_keys.Remove(asset);
    }
}
