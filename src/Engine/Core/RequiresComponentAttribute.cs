namespace Engine;

/// <summary>Declares sibling components that are added automatically before this one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresComponentAttribute : Attribute
{
    /// <summary>Creates the attribute.</summary>
    public RequiresComponentAttribute(Type required) => Required = required;

    /// <summary>The sibling component type.</summary>
    public Type Required { get; }
}
