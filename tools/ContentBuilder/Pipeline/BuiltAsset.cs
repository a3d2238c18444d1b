namespace ContentBuilder;

// One asset as it goes into a container: where it lives, how the engine decodes it and the bytes it stores.
internal sealed record BuiltAsset(
    string Container,
    string Bundle,
    string Path,
    string Kind,
    string TypeName,
    byte[] Bytes,
    IReadOnlyList<string> Dependencies,
    string? Language,
    bool IsAtlas)
{
    public string FileName => Path[(Path.LastIndexOf('/') + 1)..];

    public string Key => Container + ":" + FileName;

    public string Stem
    {
        get
        {
            var name = FileName;
            var dot = name.LastIndexOf('.');
            return dot > 0 ? name[..dot] : name;
        }
    }
}
