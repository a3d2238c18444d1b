using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Engine;

/// <summary>A loaded code module: its types, instances made by type name and methods called by name.</summary>
/// <remarks>
/// Methods are called through <see cref="Type.InvokeMember(string, BindingFlags, Binder, object, object[], CultureInfo)"/>,
/// which picks the overload that fits the arguments. An exception thrown by the called code reaches the caller as
/// itself, with its own stack trace; a missing type or method is a <see cref="CodeModuleException"/>.
/// </remarks>
public sealed class CodeModule
{
    /// <summary>Static methods, public and non-public, called by name: 0x138 = InvokeMethod | Static | Public | NonPublic (no Instance bit).</summary>
    public const BindingFlags StaticMethodFlags = BindingFlags.InvokeMethod | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Instance methods, public and non-public, called by name: 0x134 = InvokeMethod | Instance | Public | NonPublic.</summary>
    public const BindingFlags InstanceMethodFlags = BindingFlags.InvokeMethod | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    internal CodeModule(Assembly assembly, AssemblyLoadContext? ownContext)
    {
        Assembly = assembly;
        OwnContext = ownContext;
    }

    /// <summary>The module's assembly.</summary>
    public Assembly Assembly { get; }

    /// <summary>The module's simple name ("Game.Hotfix").</summary>
    public string Name => Assembly.GetName().Name ?? "";

    /// <summary>The module's full name, with version and key.</summary>
    public string FullName => Assembly.FullName ?? Name;

    /// <summary>True for modules loaded through <see cref="CodeModules"/>, which can be unloaded.</summary>
    public bool IsCollectible => OwnContext is not null;

    /// <summary>True once <see cref="Unload"/> has run.</summary>
    public bool IsUnloaded { get; private set; }

    internal AssemblyLoadContext? OwnContext { get; }

    /// <summary>The type with this full name ("Demo.Greeter", nested types with "+"), or null.</summary>
    public Type? GetType(string fullName)
    {
        ArgumentException.ThrowIfNullOrEmpty(fullName);
        return Assembly.GetType(fullName, throwOnError: false, ignoreCase: false);
    }

    /// <summary>Every type the module defines.</summary>
    /// <exception cref="CodeModuleException">Some types cannot be loaded (a missing dependency); the message names the first reason.</exception>
    public Type[] GetTypes()
    {
        try
        {
            return Assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException ex)
        {
            var first = ex.LoaderExceptions.FirstOrDefault(e => e is not null)?.Message ?? ex.Message;
            throw new CodeModuleException(Name, $"Module '{Name}' has types that cannot be loaded ({first}): ship the modules it depends on.", ex);
        }
    }

    /// <summary>Makes an instance of the named type with a public constructor that fits the arguments.</summary>
    /// <exception cref="CodeModuleException">No such type, or no constructor fits.</exception>
    public object CreateInstance(string typeName, params object?[]? args)
    {
        var type = RequireType(typeName);
        try
        {
            return Activator.CreateInstance(type, BindingFlags.Instance | BindingFlags.Public, null, args, CultureInfo.InvariantCulture)!;
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(ex.InnerException);
            throw;
        }
        catch (Exception ex) when (ex is MissingMethodException or AmbiguousMatchException or MemberAccessException or ArgumentException)
        {
            throw new CodeModuleException(Name, $"Type '{typeName}' of module '{Name}' has no public constructor for {Describe(args)}: pass arguments that fit one.", ex);
        }
    }

    /// <summary>Calls a method by name on an instance, public or non-public (by default), choosing the overload that fits the arguments.</summary>
    /// <exception cref="CodeModuleException">The target's type has no such method for those arguments.</exception>
    public object? Invoke(object target, string methodName, object?[]? args, BindingFlags flags = InstanceMethodFlags)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Call(target.GetType(), target, methodName, args, flags | BindingFlags.InvokeMethod);
    }

    /// <summary>Calls a static method of the named type by name, public or non-public (by default <see cref="StaticMethodFlags"/>).</summary>
    /// <exception cref="CodeModuleException">No such type, or it has no such method for those arguments.</exception>
    public object? InvokeStatic(string typeName, string methodName, object?[]? args, BindingFlags flags = StaticMethodFlags) =>
        Call(RequireType(typeName), null, methodName, args, flags | BindingFlags.InvokeMethod);

    /// <summary>Unloads the module's own context; it goes once nothing refers to its types or objects any more.</summary>
    /// <exception cref="InvalidOperationException">The module belongs to the application itself and cannot be unloaded.</exception>
    public void Unload()
    {
        if (OwnContext is null)
            throw new InvalidOperationException($"Module '{Name}' is part of the application, not loaded through CodeModules, and cannot be unloaded.");
        if (IsUnloaded)
            return;
        IsUnloaded = true;
        CodeModules.Forget(this);
        OwnContext.Unload();
    }

    /// <inheritdoc/>
    public override string ToString() => FullName;

    private Type RequireType(string typeName) => GetType(typeName)
        ?? throw new CodeModuleException(Name, $"Module '{Name}' has no type '{typeName}': give the full name with its namespace.", null);

    private object? Call(Type type, object? target, string methodName, object?[]? args, BindingFlags flags)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        try
        {
            return type.InvokeMember(methodName, flags, Type.DefaultBinder, target, args, CultureInfo.InvariantCulture);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(ex.InnerException);
            throw;
        }
        catch (Exception ex) when (ex is MissingMethodException or AmbiguousMatchException or MethodAccessException or ArgumentException)
        {
            throw new CodeModuleException(Name, $"Type '{type.FullName}' has no method '{methodName}' for {Describe(args)} with binding {flags}: check the name, the arguments and static or instance.", ex);
        }
    }

    private static string Describe(object?[]? args) => args is null || args.Length == 0
        ? "no arguments"
        : "(" + string.Join(", ", args.Select(a => a?.GetType().Name ?? "null")) + ")";
}
