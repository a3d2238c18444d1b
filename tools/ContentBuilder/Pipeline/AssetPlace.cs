namespace ContentBuilder;

// Where an added asset goes: its lower-case bundle (the callers' lookup name), its container file and its language.
internal readonly record struct AssetPlace(string Bundle, string Container, string Path, string? Language)
{
    public string FileName => Path[(Path.LastIndexOf('/') + 1)..];

    public string Key => Container + ":" + FileName;
}
