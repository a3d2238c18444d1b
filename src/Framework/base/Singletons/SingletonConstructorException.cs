/*
 * Singleton<T>.Instance throws this through For when its reflection lookup, which accepts public
 * and non-public constructors, finds none without parameters; that happens before construction
 * starts, so nothing is stored and the next access looks again.
 */
namespace Vek;

/// <summary>Raised when a plain singleton type has no parameterless constructor.</summary>
public sealed class SingletonConstructorException : InvalidOperationException
{
    public SingletonConstructorException() : base("A singleton type needs a parameterless constructor.") { }

    public SingletonConstructorException(string message) : base(message) { }

    public SingletonConstructorException(string message, Exception inner) : base(message, inner) { }

    internal static SingletonConstructorException For(Type type) => new(
        $"{type.FullName} has no parameterless constructor: add one (it may be private) so {type.Name}.Instance can build it.");
}
