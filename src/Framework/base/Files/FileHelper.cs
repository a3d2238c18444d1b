using System.Text;
using Engine;

namespace Vek;

/// <summary>File-system operations; paths containing "!/assets/" are answered from the installed package.</summary>
public static partial class FileHelper
{
    static FileHelper() => StaticResets.Register(ResetForTests);

    /// <summary>The 40-character default of <see cref="DecodeKey"/>.</summary>
    public const string DefaultDecodeKey = "vek-code-module-scramble-key-001-desktop";

    private static string s_decodeKey = DefaultDecodeKey;

    /// <summary>Key text of <see cref="FileDecode"/>. Obfuscation only, not protection: a key that is not 8 bytes leaves every round key zero.</summary>
    /// <exception cref="ArgumentException">The key is empty.</exception>
    public static string DecodeKey
    {
        get => s_decodeKey;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            s_decodeKey = value;
        }
    }

    /// <summary>True when the path names a location inside the installed package.</summary>
    public static bool IsAndroidStreamingAssets(string? path) => PackagedFiles.IsPackagedPath(path);

    /// <summary>Whether the file exists (inside the package for a package path); false for an empty path.</summary>
    public static bool IsFileExist(string? fullDir)
    {
        if (string.IsNullOrEmpty(fullDir))
        {
            return false;
        }

        if (IsAndroidStreamingAssets(fullDir))
        {
            try
            {
                return PackagedFiles.Exists(fullDir);
            }
            catch (PackagedPathException ex)
            {
                Log.Warn("IsFileExist: " + ex.Message);
                return false;
            }
        }

        return File.Exists(fullDir);
    }

    /// <summary>Whether the folder exists (inside the package for a package path); false for an empty path.</summary>
    public static bool IsFolderExits(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        if (IsAndroidStreamingAssets(path))
        {
            try
            {
                return PackagedFiles.FolderExists(path);
            }
            catch (PackagedPathException ex)
            {
                Log.Warn("IsFolderExits: " + ex.Message);
                return false;
            }
        }

        return Directory.Exists(path);
    }

    /// <summary>The text after the last ".", lower-cased; empty without a ".".</summary>
    public static string GetSuffix(string? filename)
    {
        if (string.IsNullOrEmpty(filename))
        {
            return string.Empty;
        }

        int dot = filename.LastIndexOf('.');
        return dot < 0 ? string.Empty : filename[(dot + 1)..].ToLowerInvariant();
    }

    /// <summary>The text before the last "/"; empty without a "/".</summary>
    public static string GetFilePath(string? fileFullPath)
    {
        if (string.IsNullOrEmpty(fileFullPath))
        {
            return string.Empty;
        }

        int slash = fileFullPath.LastIndexOf('/');
        return slash < 0 ? string.Empty : fileFullPath[..slash];
    }

    /// <summary>Moves the file, replacing the destination; false (destination untouched) when the source is missing.</summary>
    public static bool MoveFileSync(string rawPath, string destPath)
    {
        ArgumentNullException.ThrowIfNull(rawPath);
        ArgumentNullException.ThrowIfNull(destPath);
        // Checked first so a missing source never costs the destination.
        if (!File.Exists(rawPath))
        {
            return false;
        }

        if (File.Exists(destPath))
        {
            File.Delete(destPath);
        }

        File.Move(rawPath, destPath);
        return true;
    }

    /// <summary>Deletes the file; false when it does not exist.</summary>
    public static bool DeleteFileSync(string path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return false;
        }

        File.Delete(path);
        return true;
    }

    /// <summary>Creates the folder with its parents; false when it already exists.</summary>
    public static bool CreateNewFolder(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (Directory.Exists(path))
        {
            return false;
        }

        Directory.CreateDirectory(path);
        return true;
    }

    /// <summary>Copies with overwrite; a source inside the package is read whole and written with <see cref="WriteFile"/>.</summary>
    /// <exception cref="FileNotFoundException">The source does not exist.</exception>
    public static void CopyFile(string sourceFile, string targetFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(sourceFile);
        ArgumentException.ThrowIfNullOrEmpty(targetFileName);
        if (!IsAndroidStreamingAssets(sourceFile))
        {
            File.Copy(sourceFile, targetFileName, true);
            return;
        }

        byte[] bytes = PackagedFiles.ReadAllBytes(sourceFile);
        Log.InfoFormat("安卓包内文件释放 {0} {1} len:{2}", sourceFile, targetFileName, bytes.Length);
        if (!WriteFile(bytes, targetFileName))
        {
            throw new IOException($"Cannot write '{targetFileName}' copied out of the package: check that its folder exists and is writable.");
        }
    }

    /// <summary>Creates or replaces the file with exactly these bytes; false on any failure.</summary>
    public static bool WriteFile(byte[] bytes, string fileName)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (string.IsNullOrEmpty(fileName))
        {
            return false;
        }

        try
        {
            using var stream = new FileStream(fileName, FileMode.Create, FileAccess.Write, FileShare.None);
            stream.Write(bytes, 0, bytes.Length);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn("WriteFile failed: " + fileName + " " + ex.Message);
            return false;
        }
    }

    /// <summary>Deletes every sub-folder and file in the folder; refuses anything not strictly under the persistent or data folder.</summary>
    /// <remarks>A relative path is taken under the persistent data folder.</remarks>
    public static bool ClearDirectory(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        string full = Canonical(Path.IsPathRooted(path) ? path : AppPaths.PersistentDataPath + "/" + path);
        if (!IsUnderWritableRoot(full))
        {
            Log.Warn("ClearDirectory refused '" + path + "': only folders inside the persistent or data folder may be cleared.");
            return false;
        }

        if (!Directory.Exists(full))
        {
            return false;
        }

        var folder = new DirectoryInfo(full);
        foreach (DirectoryInfo sub in folder.GetDirectories())
        {
            sub.Delete(true);
        }

        foreach (FileInfo file in folder.GetFiles())
        {
            file.Delete();
        }

        return true;
    }

    /// <summary>Returns plain modules ("M" first or "Z" second) unchanged, otherwise decodes them with <see cref="DecodeKey"/>.</summary>
    /// <exception cref="ArgumentException">The input is shorter than 2 bytes.</exception>
    public static byte[] FileDecode(byte[] source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.Length < 2)
        {
            throw new ArgumentException($"A code module needs at least 2 bytes, got {source.Length}: check that the module file was read whole.", nameof(source));
        }

        if (source[0] == (byte)'M' || source[1] == (byte)'Z')
        {
            return source;
        }

        Log.TU("===>>>解密dll");
        return Crypt.desdecode(Encoding.Default.GetBytes(s_decodeKey), source);
    }

    /// <summary>The full path with "/" separators and "." and ".." resolved.</summary>
    internal static string Canonical(string path) => Path.GetFullPath(path).Replace('\\', '/');

    /// <summary>True when the canonical path lies strictly inside the persistent data folder or the writable data folder.</summary>
    internal static bool IsUnderWritableRoot(string canonicalPath)
    {
        foreach (string root in WritableRoots())
        {
            string prefix = root.EndsWith('/') ? root : root + "/";
            if (canonicalPath.Length > prefix.Length && canonicalPath.StartsWith(prefix, PathComparison))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Resets <see cref="DecodeKey"/>.</summary>
    internal static void ResetForTests() => s_decodeKey = DefaultDecodeKey;

    private static StringComparison PathComparison =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private static IEnumerable<string> WritableRoots()
    {
        yield return Canonical(AppPaths.PersistentDataPath);
        // In the editor the data folder is the packaged content, which is never a writable root.
        if (!Platform.IsEditor)
        {
            yield return Canonical(PathHelper.DataPath);
        }
    }
}
