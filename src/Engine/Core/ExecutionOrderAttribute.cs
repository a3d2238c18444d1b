namespace Engine;

/// <summary>Sorts a component type in scene wakes and in every pass: lower values run first (default 0).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute : Attribute
{
    /// <summary>Creates the attribute.</summary>
    public ExecutionOrderAttribute(int order) => Order = order;

    /// <summary>The sort value.</summary>
    public int Order { get; }
}
