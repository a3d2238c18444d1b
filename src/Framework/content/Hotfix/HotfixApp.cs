using Engine;

namespace Vek;

/// <summary>Base loader of code that arrives after installation; unbound, it answers every call with none.</summary>
public class HotfixApp
{
    /// <summary>The bundle asset the module came from; none until <see cref="Load"/> took one.</summary>
    public Asset? asset;

    /// <summary>Loads the module bytes from a bundle text asset, decodes them and binds them.</summary>
    public virtual void Load(string rABPath, string rHotfixModuleName)
    {
        asset = AssetBundleManager.LoadResource<TextAsset>(rABPath, rHotfixModuleName);
        if (asset?.asset is TextAsset text)
        {
            var bytes = FileHelper.FileDecode(text.Bytes.ToArray());
            ConsoleLog.Warning("====>>>DLLHashCode: " + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(bytes));
            InitApp(bytes, null);
            return;
        }
        ConsoleLog.Error("Load DLL error" + (asset?.ToString() ?? ""));
    }

    /// <summary>Gives back the module asset's reference.</summary>
    public virtual void Dispose()
    {
        asset?.Release();
        asset = null;
    }

    public virtual void InitApp(string rDLLPath, string? rPDBPath) { }

    public virtual void InitApp(byte[] rDLLBytes, byte[]? rPDBBytes) { }

    public virtual HotfixObject? Instantiate(string rTypeName, params object?[]? rArgs) => null;

    public virtual T? Instantiate<T>(string rTypeName, params object?[]? rArgs) => default;

    public virtual object? Invoke(HotfixObject rHotfixObj, string rMethodName, params object?[]? rArgs) => null;

    public virtual object? InvokeParent(HotfixObject rHotfixObj, string rParentType, string rMethodName, params object?[]? rArgs) => null;

    public virtual object? InvokeStatic(string rTypeName, string rMethodName, params object?[]? rArgs) => null;

    public virtual Type[]? GetTypes() => null;
}
