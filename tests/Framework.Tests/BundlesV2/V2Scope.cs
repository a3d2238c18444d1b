using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.BundlesV2;

// A headless host on a private copy of the V2 fixture folder (the packaged content, so the search paths find its
// files), one routine runner, the shared in-flight map cleared, and console capture that fails the scope on any error
// line the test did not expect.
internal sealed class V2Scope : IDisposable
{
    private readonly List<(string Text, LogKind Kind)> m_lines = [];

    public V2Scope(bool withConfig = true)
    {
        EngineHost.Current?.Dispose();
        var content = ManagerScope.CopyOf(V2Fixture.Folder);
        if (!withConfig)
        {
            File.Delete(content + "/ArtConfig.Info");
            File.Delete(content + "/AssetTypeConfig.Info");
        }
        Manager = new ManagerScope(content: content);
        ConsoleLog.AddHandler(Capture);
        new SceneObject("Runner").AddComponent<IEnumeratorTool>();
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

    public void Expect(string text) => Manager.Expect(text);

    public void Frames(int count = 1) => Manager.Step(count, 0.02f);

    /// <summary>A manager whose configuration is read.</summary>
    public static AssetBundleMgrV2 Started()
    {
        var manager = new AssetBundleMgrV2();
        manager.Init(null);
        return manager;
    }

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
