using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Vek;

/// <summary>Checks the shipped content folder against its "meta.json": every listed file present, of the recorded size
/// and with the recorded hash (the first 128 bits of its SHA-256). The content is small, so every file is read.</summary>
public static class PackagedContentCheck
{
    /// <summary>The file list the content build writes into the content folder.</summary>
    public const string MANIFEST = ResManifest.FileName;

    /// <summary>The damaged files in path order; empty when the content is whole. A missing or unreadable list is itself the one damaged file.</summary>
    public static IReadOnlyList<DamagedFile> Run(string contentFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(contentFolder);
        string root = Path.GetFullPath(contentFolder);
        string listPath = Path.Combine(root, MANIFEST);
        if (!File.Exists(listPath))
            return [new DamagedFile(MANIFEST, "is missing")];
        var manifest = new ResManifest();
        try
        {
            manifest.Parse(listPath);
        }
        catch (JsonException ex)
        {
            return [new DamagedFile(MANIFEST, "is not a valid file list (" + ex.Message + ")")];
        }
        if (manifest.AllResMd5().Count == 0)
            return [new DamagedFile(MANIFEST, "lists no files (or could not be read)")];

        var damaged = new List<DamagedFile>();
        foreach (var (path, header) in manifest.AllResMd5().OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (Problem(root, path, header) is { } problem)
                damaged.Add(new DamagedFile(path, problem));
        }
        return damaged;
    }

    private static string? Problem(string root, string path, MetaInfo.Header header)
    {
        string full = Path.GetFullPath(Path.Combine(root, path));
        if (Path.IsPathRooted(path) || !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return "is listed in " + MANIFEST + " with a path outside the content folder";
        if (!long.TryParse(header.size, NumberStyles.None, CultureInfo.InvariantCulture, out long size))
            return "has no valid size in " + MANIFEST + " (\"" + header.size + "\")";
        try
        {
            var info = new FileInfo(full);
            if (!info.Exists)
                return "is missing";
            if (info.Length != size)
                return string.Create(CultureInfo.InvariantCulture, $"has {info.Length} bytes where the build wrote {size}");
            byte[] hash;
            using (var stream = File.OpenRead(full))
                hash = SHA256.HashData(stream);
            if (!string.Equals(Convert.ToHexStringLower(hash.AsSpan(0, 16)), header.hash, StringComparison.OrdinalIgnoreCase))
                return "has been changed since the build (its hash is not the recorded one)";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "cannot be read (" + ex.Message + ")";
        }
    }
}
