namespace Engine;

// One asset line of index.json.
internal sealed record ContainerIndexEntry(string Name, string Path, string Kind, string TypeName, string Entry, IReadOnlyList<string> Dependencies)
{
    // Scenes are offered under their name without the extension.
    public string Stem => ContainerNames.Stem(Name);
}
