using ContentBuilder;
using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.Hotfix;

// The bundle manager on a copy of the hotfix fixture bundle (built once per run).
internal sealed class HotfixScope : ManagerScope
{
    private static readonly Lazy<string> s_fixture = new(() =>
        TestFolders.BuiltForRun("vek-hotfix-", folder => ContentPipeline.BuildInto([new HotfixContentSource()], folder)));

    public HotfixScope()
        : base(content: CopyOf(s_fixture.Value)) =>
        AssetBundleManager.Initialize();

    /// <summary>The reference count of a bundle asset record, or -1 when it is gone.</summary>
    public static int References(string realName) =>
        Assets.assets.FirstOrDefault(a => a.assetPath?.EndsWith("/" + realName, StringComparison.OrdinalIgnoreCase) == true
            || a.assetPath?.Contains("/" + realName + ".", StringComparison.OrdinalIgnoreCase) == true)?.references ?? -1;
}
