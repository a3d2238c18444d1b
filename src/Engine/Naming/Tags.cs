namespace Engine;

/// <summary>The set of defined object tags; tags are case-sensitive. Only generic tags are built in: a game defines its own at start-up.</summary>
public static class Tags
{
    static Tags() => StaticResets.Register(ResetToDefaults);

    private static readonly string[] BuiltIn =
    [
        "Untagged", "Player", "MainCamera", "Respawn", "Finish", "EditorOnly", "GameController",
    ];

    private static readonly HashSet<string> Defined = new(BuiltIn, StringComparer.Ordinal);

    /// <summary>Whether <paramref name="tag"/> is defined, spelled exactly.</summary>
    public static bool IsDefined(string? tag) => tag is not null && Defined.Contains(tag);

    /// <summary>Defines <paramref name="tag"/>; defining it again changes nothing.</summary>
    /// <exception cref="ArgumentException">The tag is empty or blank.</exception>
    public static void Define(string tag)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(tag);
        Defined.Add(tag);
    }

    /// <summary>Checks that <paramref name="tag"/> is defined.</summary>
    /// <exception cref="UndefinedTagException">The tag is not defined.</exception>
    public static void Require(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        if (!Defined.Contains(tag))
        {
            throw new UndefinedTagException(tag);
        }
    }

    /// <summary>Restores the built-in tags and forgets every tag defined since.</summary>
    public static void ResetToDefaults()
    {
        Defined.Clear();
        Defined.UnionWith(BuiltIn);
    }
}
