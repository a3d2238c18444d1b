namespace Engine;

/// <summary>Clips shipped with the game rather than in containers; the content layer fills it, <see cref="AudioClip.BuiltIn"/> reads it.</summary>
public static class BuiltInClips
{
    private static readonly Dictionary<string, AudioClip> s_clips = new(StringComparer.Ordinal);

    static BuiltInClips() => StaticResets.Register(Clear);

    /// <summary>Names registered so far.</summary>
    public static IReadOnlyCollection<string> Names => s_clips.Keys;

    /// <summary>Registers (or replaces) the clip under a name, matched exactly.</summary>
    public static void Register(string name, AudioClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        s_clips[name] = clip;
    }

    /// <summary>Removes a name; false when it was not registered.</summary>
    public static bool Unregister(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return s_clips.Remove(name);
    }

    /// <summary>The live clip under the name, or null (also when the clip was destroyed).</summary>
    public static AudioClip? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return s_clips.TryGetValue(name, out var clip) && !clip.IsDestroyed ? clip : null;
    }

    /// <summary>Removes every registration.</summary>
    public static void Clear() => s_clips.Clear();
}
