namespace Vek;

/// <summary>Marks a binding type, so the authoring tool draws its fields as a binding (parameter name or own value).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class BindParameterAttribute : Attribute
{
}
