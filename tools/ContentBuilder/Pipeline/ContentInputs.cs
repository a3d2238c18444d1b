using System.Security.Cryptography;
using System.Text;

namespace ContentBuilder;

/// <summary>
/// The fingerprint of what a content build reads: its arguments and the assemblies beside the builder. The game's
/// assembly counts by its shape (<see cref="AssemblyDigest.Shape"/>): content saves the game's types but runs none of
/// its frames, so an edit of gameplay code that changes no saved type, default or called method leaves it alone.
/// Every other assembly (engine, framework, the builder, libraries) counts whole.
/// </summary>
internal static class ContentInputs
{
    /// <summary>The file in the content folder that holds the fingerprint of the build that made it: the build step's stamp.</summary>
    public const string FileName = ContentLayout.Stamp;

    /// <summary>The assembly counted by its shape.</summary>
    public const string GameAssembly = "Game";

    private const string Format = "content-inputs 1";

    /// <summary>The fingerprint of building <paramref name="set"/> at <paramref name="version"/> with the assemblies in <paramref name="toolFolder"/>.</summary>
    public static string Of(string toolFolder, string set, int version)
    {
        ArgumentNullException.ThrowIfNull(toolFolder);
        ArgumentNullException.ThrowIfNull(set);
        var files = Directory.GetFiles(toolFolder, "*.dll").OrderBy(f => Path.GetFileName(f), StringComparer.Ordinal).ToList();
        var gamePath = files.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f) == GameAssembly);
        var called = new HashSet<string>(StringComparer.Ordinal);
        if (gamePath is not null)
        {
            foreach (var f in files.Where(f => f != gamePath))
                called.UnionWith(AssemblyDigest.CalledTypes(f, GameAssembly));
        }
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes($"{Format}\n{set}\n{version}\n"));
        foreach (var f in files)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(f) + "\n"));
            hash.AppendData(f == gamePath ? AssemblyDigest.Shape(f, called) : AssemblyDigest.Full(f));
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }

    /// <summary>True when <paramref name="folder"/> holds a build made from these inputs.</summary>
    public static bool Match(string folder, string fingerprint)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = Path.Combine(folder, FileName);
        try
        {
            return File.Exists(path) && File.ReadAllText(path).Trim() == fingerprint;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false; // unreadable: build again
        }
    }

    /// <summary>Records the fingerprint in a folder just built.</summary>
    public static void Record(string folder, string fingerprint) =>
        File.WriteAllText(Path.Combine(folder, FileName), fingerprint + "\n");
}
