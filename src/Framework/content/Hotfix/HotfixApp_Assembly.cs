using System.Reflection;
using Engine;

namespace Vek;

/// <summary>Binds the main module already loaded in the process, as its module list names it, and calls its public statics.</summary>
public class HotfixApp_Assembly : HotfixApp
{
    /// <summary>The bound module; none until a binding or an <see cref="InitApp(byte[], byte[])"/> succeeded.</summary>
    public CodeModule? mApp;

    ~HotfixApp_Assembly() => mApp = null;

    public override void Load(string rABPath, string rHotfixModuleName)
    {
        var list = AssetBundleManager.LoadResource<TextAsset>(rABPath, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_info", rHotfixModuleName));
        try
        {
            var text = list?.asset as TextAsset
                ?? throw new InvalidOperationException($"There is no module list \"{rHotfixModuleName}_info\" in bundle \"{rABPath}\": add it to the bundle.");
            var info = JsonData.FromJson<HotfixModuleInfo>(text.Text)
                ?? throw new InvalidOperationException($"The module list \"{rHotfixModuleName}_info\" is empty: write its JSON object.");
            if (!info.enable)
                InitAppFromCurrentDomain(info.mainDll);
        }
        finally
        {
            // The list is read once; keeping the reference would hold its bundle open for good.
            list?.Release();
        }
    }

    /// <summary>Binds the first loaded module, in the runtime's order, whose full name contains the name; a missing or empty name matches nothing.</summary>
    public void InitAppFromCurrentDomain(string? name)
    {
        if (string.IsNullOrEmpty(name) || CodeModules.FindContaining(name) is not { } module)
            return;
        mApp = module;
        Log.Info("HotfixApp_Assembly 当前程序集模式运行，没有热更新: " + module.Name);
    }

    public override void InitApp(byte[] rDLLBytes, byte[]? rPDBBytes)
    {
        Log.Info("HotfixApp_Assembly 从已加载的程序集初始化");
        mApp = CodeModules.LoadFromBytes(rDLLBytes, rPDBBytes);
    }

    public override void InitApp(string rDLLPath, string? rPDBPath)
    {
        var dll = File.Exists(rDLLPath) ? File.ReadAllBytes(rDLLPath) : null;
        var pdb = rPDBPath is not null && File.Exists(rPDBPath) ? File.ReadAllBytes(rPDBPath) : null;
        InitApp(dll ?? throw new FileNotFoundException($"There is no module file at '{rDLLPath}': check the path.", rDLLPath), pdb);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} M", CodeModules.ManagedHeapBytes() / 1048576));
    }

    public override object? InvokeStatic(string rTypeName, string rMethodName, params object?[]? rArgs) =>
        mApp?.InvokeStatic(rTypeName, rMethodName, rArgs, BindingFlags.InvokeMethod | BindingFlags.Static | BindingFlags.Public);

    public override Type[]? GetTypes() => mApp?.GetTypes();
}
