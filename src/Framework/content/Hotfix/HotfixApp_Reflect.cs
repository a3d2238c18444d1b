using System.Runtime.CompilerServices;
using Engine;
using Vek.Hotfix.Core;

namespace Vek;

/// <summary>Binds one module from its bytes (a bundle text asset or a file) and calls into it by name.</summary>
public class HotfixApp_Reflect : HotfixApp
{
    /// <summary>The bound module; none until an <see cref="InitApp(byte[], byte[])"/> succeeded.</summary>
    public CodeModule? mApp;

    ~HotfixApp_Reflect() => mApp = null;

    public override void InitApp(byte[] rDLLBytes, byte[]? rPDBBytes)
    {
        ConsoleLog.Warning("Reflect: " + RuntimeHelpers.GetHashCode(this));
        Log.Info("Reflect 热更新模式" + (rPDBBytes is not null ? " 附加调试信息" : " 没有调试信息"));
        mApp = CodeModules.LoadFromBytes(rDLLBytes, rPDBBytes);
    }

    public override void InitApp(string rDLLPath, string? rPDBPath)
    {
        ConsoleLog.Warning("Reflect1: " + RuntimeHelpers.GetHashCode(this));
        mApp = CodeModules.LoadFromFile(rDLLPath);
    }

    public override HotfixObject? Instantiate(string rTypeName, params object?[]? rArgs)
    {
        if (mApp is null)
            return null;
        return new HotfixObject(this, rTypeName) { Object = mApp.CreateInstance(rTypeName, rArgs) };
    }

    public override T? Instantiate<T>(string rTypeName, params object?[]? rArgs) where T : default
    {
        if (mApp is null)
            return default;
        var made = mApp.CreateInstance(rTypeName, rArgs);
        return made is null ? default : (T)made;
    }

    public override object? Invoke(HotfixObject rHotfixObj, string rMethodName, params object?[]? rArgs)
    {
        ArgumentNullException.ThrowIfNull(rHotfixObj);
        if (mApp is null)
            return null;
        _ = mApp.GetType(rHotfixObj.TypeName);
        return ReflectionHelp.MethodMember(rHotfixObj.Object, rMethodName, ReflectionHelp.flags_method_inst, rArgs);
    }

    // The parent type is looked up but, as in Invoke, the method resolves on the object's own type (an override wins).
    public override object? InvokeParent(HotfixObject rHotfixObj, string rParentType, string rMethodName, params object?[]? rArgs)
    {
        ArgumentNullException.ThrowIfNull(rHotfixObj);
        if (mApp is null)
            return null;
        _ = mApp.GetType(rHotfixObj.TypeName);
        _ = mApp.GetType(rParentType);
        return ReflectionHelp.MethodMember(rHotfixObj.Object, rMethodName, ReflectionHelp.flags_method_inst, rArgs);
    }

    public override object? InvokeStatic(string rTypeName, string rMethodName, params object?[]? rArgs) =>
        mApp?.InvokeStatic(rTypeName, rMethodName, rArgs, ReflectionHelp.flags_method | System.Reflection.BindingFlags.Static);

    public override Type[]? GetTypes() => mApp?.GetTypes();
}
