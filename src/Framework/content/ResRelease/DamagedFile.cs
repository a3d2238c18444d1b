namespace Vek;

/// <summary>A shipped content file that does not match what the content build recorded, with what is wrong.</summary>
/// <param name="Path">The file's path relative to the content folder, as "meta.json" lists it.</param>
/// <param name="Problem">What is wrong, completing a sentence that starts with the path: "is missing".</param>
public sealed record DamagedFile(string Path, string Problem)
{
    /// <summary>The file's name without its folders, as a player is told it.</summary>
    public string Name => System.IO.Path.GetFileName(Path);
}
