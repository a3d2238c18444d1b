using System.Reflection;
using System.Runtime.Loader;

namespace Engine;

// One collectible context per loaded module, so a module can be loaded again after an update. References resolve
// to modules loaded through CodeModules first, then fall back to the default context (the game and the engine).
internal sealed class CodeModuleContext(string name) : AssemblyLoadContext(name, isCollectible: true)
{
    protected override Assembly? Load(AssemblyName assemblyName) => CodeModules.FindOwnModule(assemblyName)?.Assembly;
}
