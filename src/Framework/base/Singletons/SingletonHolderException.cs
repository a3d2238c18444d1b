/*
 * SingletonComponentAutoCreate<T>.Instance throws this through For when CreateInstance returns
 * with nothing stored, as when the component is added to an inactive holder and its OnWake does
 * not run.
 */
namespace Vek;

/// <summary>Raised when an auto-created singleton could not wake on the shared holder object.</summary>
public sealed class SingletonHolderException : InvalidOperationException
{
    public SingletonHolderException() : base("An auto-created singleton could not wake on its holder.") { }

    public SingletonHolderException(string message) : base(message) { }

    public SingletonHolderException(string message, Exception inner) : base(message, inner) { }

    /// <summary>
    /// The name comes from the constant the holder is found by, so message and lookup cannot drift
    /// apart.
    /// </summary>
    internal static SingletonHolderException For(Type type) => new(
        $"{type.Name}.Instance could not wake its component on the holder \"{SingletonSceneObject.ObjectName}\": " +
        "keep that object active (it is inactive or inside an inactive parent).");
}
