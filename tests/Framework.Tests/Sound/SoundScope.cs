using ContentBuilder;
using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.SoundManager;

// The bundle manager's headless scope on a freshly built "Audio" bundle, a fresh null audio backend, and the
// sound manager, pool, timer, holder and bus statics cleared on both ends.
internal sealed class SoundScope : IDisposable
{
    private readonly ManagerScope m_inner;
    private readonly IAudioBackend m_previousBackend;

    public SoundScope()
    {
        EngineHost.Current?.Dispose();
        string folder = Path.Combine(Path.GetTempPath(), "vek-sound-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new SoundContentSource()], folder);
        m_inner = new ManagerScope(content: folder);
        m_previousBackend = Audio.Backend;
        Backend = new NullAudioBackend();
        Audio.Backend = Backend;
        AssetBundleManager.Initialize();
    }

    public NullAudioBackend Backend { get; }

    public IEnumerable<string> Texts => m_inner.Texts;

    public void Step(int frames = 1, float delta = 0.25f) => m_inner.Step(frames, delta);

    /// <summary>Declares an error line the test causes: it must appear.</summary>
    public void Expect(string text) => m_inner.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_inner.Allow(text);

    public void Dispose()
    {
        m_inner.Dispose();
        Audio.Backend = m_previousBackend;
    }
}
