namespace Engine;

/// <summary>Thrown when a tag is used that was never defined.</summary>
public sealed class UndefinedTagException : ArgumentException
{
    /// <summary>Creates the exception for <paramref name="tag"/>.</summary>
    public UndefinedTagException(string tag)
        : base($"Tag '{tag}' is not defined: call Tags.Define(\"{tag}\") at start-up or fix the spelling.")
    {
        Tag = tag;
    }

    /// <summary>The undefined tag.</summary>
    public string Tag { get; }
}
