namespace Engine;

/// <summary>Keeps a public instance field out of scene data and copies (it gets its default value instead).</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true)]
public sealed class NotSavedAttribute : Attribute
{
}
