using ContentBuilder;
using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.Hotfix;

// The bundle manager on the hotfix fixture bundle (built once per run), the loader singletons reset on both ends and
// console capture; the scope fails at its end on any error line the test did not expect.
internal sealed class HotfixScope : IDisposable
{
    private static readonly Lazy<string> s_fixture = new(() =>
    {
        string folder = Path.Combine(Path.GetTempPath(), "vek-hotfix-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new HotfixContentSource()], folder);
        return folder;
    });

    private readonly List<(string Text, LogKind Kind)> m_lines = [];

    public HotfixScope()
    {
        Manager = new ManagerScope(content: ManagerScope.CopyOf(s_fixture.Value));
        ConsoleLog.AddHandler(Capture);
        AssetBundleManager.Initialize();
    }

    public ManagerScope Manager { get; }

    public IReadOnlyList<(string Text, LogKind Kind)> Lines
    {
        get
        {
            lock (m_lines)
                return m_lines.ToArray();
        }
    }

    public int Count(string text) => Lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Declares an error line this test expects; any other makes the scope fail.</summary>
    public void Expect(string text) => Manager.Expect(text);

    /// <summary>The reference count of a bundle asset record, or -1 when it is gone.</summary>
    public static int References(string realName) =>
        Assets.assets.FirstOrDefault(a => a.assetPath?.EndsWith("/" + realName, StringComparison.OrdinalIgnoreCase) == true
            || a.assetPath?.Contains("/" + realName + ".", StringComparison.OrdinalIgnoreCase) == true)?.references ?? -1;

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        Manager.Dispose();
    }

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        lock (m_lines)
            m_lines.Add((text, kind));
    }
}
