/*
 * Singleton<T>.Instance throws this through For when it is read again while the constructor, which
 * runs Init, has not yet returned.
 */
namespace Vek;

/// <summary>Raised when a singleton's set-up asks for its own instance before it exists.</summary>
public sealed class SingletonRecursionException : InvalidOperationException
{
    public SingletonRecursionException() : base("A singleton's Init asked for its own Instance.") { }

    public SingletonRecursionException(string message) : base(message) { }

    public SingletonRecursionException(string message, Exception inner) : base(message, inner) { }

    /// <summary>
    /// Thrown inside the reflective constructor call, this arrives wrapped in
    /// TargetInvocationException; the outer Instance rethrows the inner exception, so callers can
    /// catch this type.
    /// </summary>
    internal static SingletonRecursionException For(Type type) => new(
        $"{type.FullName}.Init asked for {type.Name}.Instance while the instance was still being constructed: " +
        "use 'this' inside Init, or move the call out of Init.");
}
