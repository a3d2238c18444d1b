namespace Vek;

/// <summary>An object made from a hot-update module, with its type name and the loader that made it.</summary>
public sealed class HotfixObject
{
    public HotfixObject(HotfixApp? rApp, string rTypeName)
    {
        App = rApp;
        TypeName = rTypeName;
    }

    public string TypeName { get; set; }

    public HotfixApp? App { get; set; }

    public object? Object { get; set; }

    public object? Invoke(string rMethodName, params object?[]? rArgs) =>
        App is not null && Object is not null ? App.Invoke(this, rMethodName, rArgs) : null;

    public object? InvokeParent(string rParentType, string rMethodName, params object?[]? rArgs) =>
        App is not null && Object is not null ? App.InvokeParent(this, rParentType, rMethodName, rArgs) : null;

    /// <summary>Calls the static of the object's type with two arguments: none, and the caller's whole list as one.</summary>
    public object? InvokeStatic(string rMethodName, params object?[]? rArgs) =>
        App?.InvokeStatic(TypeName, rMethodName, [null, rArgs]);
}
