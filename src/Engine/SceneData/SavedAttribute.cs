namespace Engine;

/// <summary>Saves a non-public instance field in scene data (public fields are saved without it); can rename the field in data.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class SavedAttribute : Attribute
{
    /// <summary>Saves the field under its own name.</summary>
    public SavedAttribute() { }

    /// <summary>Saves the field under the given name.</summary>
    public SavedAttribute(string name) => Name = name;

    /// <summary>The name used in data, or null for the field's own name.</summary>
    public string? Name { get; }
}
