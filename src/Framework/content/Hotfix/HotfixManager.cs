namespace Vek;

/// <summary>The one front of the hot-update loader: owns the current loader and forwards to it.</summary>
public sealed class HotfixManager : Singleton<HotfixManager>
{
    /// <summary>Preference key of the debug mode; nothing reads it yet.</summary>
    public static readonly string IsHotfixDebugModeKey = "HofixManager_IsHofixDebugMode";

    /// <summary>The current loader; none until <see cref="Initialize"/>.</summary>
    public HotfixApp? mApp;

    private HotfixManager() { }

    public void Initialize() => mApp = new HotfixApp_Assembly();

    public void Reload()
    {
        mApp?.Dispose();
        mApp = null;
    }

    public void Load(string rABPath, string rHotfixModuleName) => mApp?.Load(rABPath, rHotfixModuleName);

    public void InitApp(byte[] rDLLBytes, byte[]? rPDBBytes) => mApp?.InitApp(rDLLBytes, rPDBBytes);

    public void InitApp(string rDLLPath, string? rPDBPath) => mApp?.InitApp(rDLLPath, rPDBPath);

    public HotfixObject? Instantiate(string rTypeName, params object?[]? rArgs) => mApp?.Instantiate(rTypeName, rArgs);

    public T? Instantiate<T>(string rTypeName, params object?[]? rArgs) => mApp is null ? default : mApp.Instantiate<T>(rTypeName, rArgs);

    public object? Invoke(HotfixObject rHotfixObj, string rMethodName, params object?[]? rArgs) => mApp?.Invoke(rHotfixObj, rMethodName, rArgs);

    public object? InvokeParent(HotfixObject rHotfixObj, string rParentType, string rMethodName, params object?[]? rArgs) =>
        mApp?.InvokeParent(rHotfixObj, rParentType, rMethodName, rArgs);

    public object? InvokeStatic(string rTypeName, string rMethodName, params object?[]? rArgs) => mApp?.InvokeStatic(rTypeName, rMethodName, rArgs);

    public Type[]? GetTypes() => mApp?.GetTypes();

    public HotfixApp? GetApp() => mApp;
}
