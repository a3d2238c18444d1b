namespace ContentBuilder;

/// <summary>Places a discovered content source in the run order (lower first; ties by full type name).</summary>
/// <remarks>A source that uses assets another source returns (a sprite, a template) must run after it.</remarks>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ContentOrderAttribute : Attribute
{
    /// <summary>Creates the attribute with its order.</summary>
    public ContentOrderAttribute(int order) => Order = order;

    /// <summary>The order; sources without the attribute have 0.</summary>
    public int Order { get; }
}
