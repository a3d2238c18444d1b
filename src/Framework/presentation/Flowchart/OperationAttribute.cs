namespace Vek;

/// <summary>The authoring tool's menu entry ("group/type name") under which an operation type is offered.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OperationAttribute : Attribute
{
    public OperationAttribute(string menuItem) => MenuItem = menuItem;

    /// <summary>The menu entry, "group/type name".</summary>
    public string MenuItem { get; }
}
