using System.Reflection;

namespace ContentBuilder;

/// <summary>The content sets the builder knows: "game" is what ships.</summary>
public static class ContentSets
{
    /// <summary>The namespace whose content sources make up the shipped set.</summary>
    public const string GameNamespace = "ContentBuilder.GameContent";

    /// <summary>The shipped set: the built-in scenes, then every content source of <see cref="GameNamespace"/> by <see cref="ContentOrderAttribute"/> and then full type name.</summary>
    public static IReadOnlyList<IContentSource> Game =>
        [new BuiltInScenesSource(), .. Discover(typeof(ContentSets).Assembly, GameNamespace)];

    /// <summary>The set of that name.</summary>
    /// <exception cref="ContentBuildException">No set has that name.</exception>
    public static IReadOnlyList<IContentSource> Named(string name) => name switch
    {
        "game" => Game,
        _ => throw new ContentBuildException("--set " + name, "no content set of that name; the builder knows \"game\" (the test set is built by tests/TestContent)"),
    };

    /// <summary>Every public, concrete content source with a parameterless constructor in a namespace (its sub-namespaces included), in run order.</summary>
    public static IReadOnlyList<IContentSource> Discover(Assembly assembly, string nameSpace)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        ArgumentNullException.ThrowIfNull(nameSpace);
        return assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IContentSource).IsAssignableFrom(t)
                && t.Namespace is { } ns && (ns == nameSpace || ns.StartsWith(nameSpace + ".", StringComparison.Ordinal))
                && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.GetCustomAttribute<ContentOrderAttribute>()?.Order ?? 0)
            .ThenBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IContentSource)Activator.CreateInstance(t)!)
            .ToList();
    }
}
