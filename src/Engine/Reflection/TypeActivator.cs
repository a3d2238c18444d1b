using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>Creates objects through their parameterless constructor, which may be non-public.</summary>
public static class TypeActivator
{
    /// <summary>Creates an instance of <paramref name="type"/>; constructors that are not public are used too unless <paramref name="nonPublic"/> is false.</summary>
    /// <exception cref="MissingMethodException">The type has no usable parameterless constructor, or cannot be instantiated at all.</exception>
    public static object Create(Type type, bool nonPublic = true)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
        {
            throw new MissingMethodException(
                $"Type '{type.FullName}' cannot be created: it is abstract, an interface or an open generic type. Use a concrete, closed type.");
        }

        try
        {
            return Activator.CreateInstance(type, nonPublic)
                ?? throw new MissingMethodException($"Type '{type.FullName}' produced no instance. Use a non-nullable type.");
        }
        catch (MissingMethodException ex)
        {
            string which = nonPublic ? "parameterless constructor" : "public parameterless constructor";
            throw new MissingMethodException(
                $"Type '{type.FullName}' has no {which}: add one so it can be created by reflection.", ex);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            // Surface the constructor's own failure rather than the reflection wrapper.
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
    }

    /// <summary>Creates an instance of <typeparamref name="T"/> through its parameterless constructor, public or not.</summary>
    public static T Create<T>() => (T)Create(typeof(T));
}
