using System.Reflection;
using System.Text;
using ContentBuilder;
using Engine;
using Framework.Tests.Files;

namespace Framework.Tests.Hotfix;

// Bundle "hotfix": the fixture module enciphered as the shipped tool would (all-zero round keys, 0x80 padding), the
// same module plain, a template that is no text, and module lists for the loader that binds a module already loaded.
public sealed class HotfixContentSource : IContentSource
{
    public const string HotfixBundle = "hotfix";
    public const string Enciphered = "GameLogic";
    public const string Plain = "GameLogicPlain";
    public const string NotText = "NotText";

    /// <summary>Module lists by module name: what the loader is told to bind.</summary>
    public static readonly (string Module, string Json)[] Lists =
    [
        ("Game", "{\"enable\":false,\"mainDll\":\"Framework.Tests,\",\"hotfixDlls\":[\"Game.Hotfix\"],\"aotDlls\":[],\"extra\":1}"),
        ("Enabled", "{\"enable\":true,\"mainDll\":\"Framework.Tests,\"}"),
        ("Unmatched", "{\"enable\":false,\"mainDll\":\"No.Such.Module\"}"),
        ("Blank", "{\"enable\":false,\"mainDll\":\"\"}"),
        ("Unnamed", "{\"enable\":false}"),
        ("Broken", "{\"enable\":"),
    ];

    public static string ModulePath => typeof(HotfixContentSource).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .First(a => a.Key == "HotfixFixture").Value!;

    public static byte[] ModuleBytes() => File.ReadAllBytes(ModulePath);

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var module = ModuleBytes();
        build.AddText(HotfixBundle, $"Assets/Hotfix/{Enciphered}.bytes", TextbookDes.Encrypt(Pad(module), TextbookDes.ZeroRoundKeys()));
        build.AddText(HotfixBundle, $"Assets/Hotfix/{Plain}.bytes", module);
        build.AddTemplate(HotfixBundle, $"Assets/Hotfix/{NotText}.template", new SceneObject(NotText));
        foreach (var (name, json) in Lists)
            build.AddText(HotfixBundle, $"Assets/Hotfix/{name}_info.txt", Encoding.UTF8.GetBytes(json));
    }

    // 0x80, then zeros up to whole eight-byte blocks.
    private static byte[] Pad(byte[] bytes)
    {
        var padded = new byte[(bytes.Length / 8 + 1) * 8];
        bytes.CopyTo(padded, 0);
        padded[bytes.Length] = 0x80;
        return padded;
    }
}
