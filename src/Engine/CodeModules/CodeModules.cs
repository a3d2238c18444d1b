using System.Reflection;
using System.Runtime.Loader;

namespace Engine;

/// <summary>Loads code modules at run time from bytes or files, and finds the modules loaded in the process.</summary>
/// <remarks>
/// Each module gets a collectible load context of its own, so an updated module of the same name can be loaded after
/// the old one is unloaded. Its references resolve to modules loaded here first, then to the application's own.
/// This is the mechanism only: which modules may be bound, and checks on their contents, belong to the caller.
/// </remarks>
public static class CodeModules
{
    private static readonly Lock s_gate = new();
    private static readonly List<CodeModule> s_own = [];

    /// <summary>The managed heap's size in bytes, optionally after a full collection.</summary>
    public static long ManagedHeapBytes(bool forceFullCollection = false) => GC.GetTotalMemory(forceFullCollection);

    /// <summary>Loads a module from its image bytes, with optional debug symbols; <paramref name="moduleName"/> only names it in errors.</summary>
    /// <exception cref="ArgumentException">The image is null or empty.</exception>
    /// <remarks>A module of a name loaded before gets a context of its own, so an update can be loaded beside the old one; <see cref="Find"/> prefers the latest.</remarks>
    /// <exception cref="CodeModuleException">The bytes are not a loadable module image.</exception>
    public static CodeModule LoadFromBytes(byte[] image, byte[]? symbols = null, string? moduleName = null)
    {
        var label = string.IsNullOrEmpty(moduleName) ? "(bytes)" : moduleName;
        if (image is null || image.Length == 0)
            throw new ArgumentException($"Module '{label}' has no bytes: pass the module image read from its file or asset.", nameof(image));
        return Load(label, image, symbols is { Length: > 0 } ? symbols : null);
    }

    /// <summary>Loads a module from a file, with the debug symbols beside it when <paramref name="symbolsPath"/> names an existing file.</summary>
    /// <remarks>The file is read into memory, so it can be replaced while the module is loaded.</remarks>
    /// <exception cref="FileNotFoundException">There is no module file at the path.</exception>
    /// <exception cref="CodeModuleException">The file is not a loadable module image.</exception>
    public static CodeModule LoadFromFile(string path, string? symbolsPath = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!File.Exists(path))
            throw new FileNotFoundException($"There is no module file at '{path}': check the path.", path);
        var symbols = symbolsPath is not null && File.Exists(symbolsPath) ? File.ReadAllBytes(symbolsPath) : null;
        return LoadFromBytes(File.ReadAllBytes(path), symbols, Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Every module loaded in the process, the application's own included, in the runtime's order.</summary>
    public static IReadOnlyList<CodeModule> Loaded()
    {
        var result = new List<CodeModule>();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            result.Add(Wrap(assembly));
        return result;
    }

    /// <summary>The loaded module with this simple name (ignoring case, as the runtime does), the latest loaded here first; or null.</summary>
    public static CodeModule? Find(string simpleName)
    {
        ArgumentException.ThrowIfNullOrEmpty(simpleName);
        lock (s_gate)
        {
            for (var i = s_own.Count - 1; i >= 0; i--)
            {
                if (string.Equals(s_own[i].Name, simpleName, StringComparison.OrdinalIgnoreCase))
                    return s_own[i];
            }
        }
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (string.Equals(assembly.GetName().Name, simpleName, StringComparison.OrdinalIgnoreCase))
                return Wrap(assembly);
        }
        return null;
    }

    /// <summary>The first loaded module, in the runtime's order, whose full name contains the text (ordinal); or null.</summary>
    public static CodeModule? FindContaining(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.FullName?.Contains(text, StringComparison.Ordinal) == true)
                return Wrap(assembly);
        }
        return null;
    }

    /// <summary>The module object for an assembly already loaded.</summary>
    public static CodeModule Of(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        return Wrap(assembly);
    }

    internal static CodeModule? FindOwnModule(AssemblyName name)
    {
        lock (s_gate)
        {
            for (var i = s_own.Count - 1; i >= 0; i--)
            {
                if (AssemblyName.ReferenceMatchesDefinition(name, s_own[i].Assembly.GetName()))
                    return s_own[i];
            }
        }
        return null;
    }

    internal static void Forget(CodeModule module)
    {
        lock (s_gate)
            s_own.Remove(module);
    }

    private static CodeModule Load(string label, byte[] image, byte[]? symbols)
    {
        var context = new CodeModuleContext("CodeModule:" + label);
        try
        {
            using var imageStream = new MemoryStream(image, writable: false);
            using var symbolStream = symbols is null ? null : new MemoryStream(symbols, writable: false);
            var assembly = context.LoadFromStream(imageStream, symbolStream);
            var module = new CodeModule(assembly, context);
            lock (s_gate)
                s_own.Add(module);
            return module;
        }
        catch (BadImageFormatException ex)
        {
            context.Unload();
            throw new CodeModuleException(label, $"Module '{label}' is not a valid module image ({ex.Message}): check that it was decoded and not truncated.", ex);
        }
        catch (FileLoadException ex)
        {
            context.Unload();
            throw new CodeModuleException(label, $"Module '{label}' cannot be loaded ({ex.Message}).", ex);
        }
    }

    private static CodeModule Wrap(Assembly assembly)
    {
        lock (s_gate)
        {
            foreach (var own in s_own)
            {
                if (ReferenceEquals(own.Assembly, assembly))
                    return own;
            }
        }
        var context = AssemblyLoadContext.GetLoadContext(assembly);
        return new CodeModule(assembly, context is CodeModuleContext ? context : null);
    }
}
