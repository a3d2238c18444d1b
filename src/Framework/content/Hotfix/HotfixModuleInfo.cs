namespace Vek;

/// <summary>The module list "{0}_info": whether to bind the main module already loaded, and which one.</summary>
public sealed class HotfixModuleInfo
{
    public bool enable { get; set; }

    public string? mainDll { get; set; }

    public List<string> hotfixDlls { get; set; } = new();

    public List<string> aotDlls { get; set; } = new();
}
