using ContentBuilder;
using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.SoundManager;

// The bundle manager's headless scope on a freshly built "Audio" bundle and a fresh null audio backend.
internal sealed class SoundScope : ManagerScope
{
    public SoundScope()
        : base(content: BuildContent())
    {
        Backend = new NullAudioBackend();
        Audio.Backend = Backend;
        AssetBundleManager.Initialize();
    }

    public NullAudioBackend Backend { get; }

    public new void Step(int frames = 1, float delta = 0.25f) => base.Step(frames, delta);

    private static string BuildContent()
    {
        EngineHost.Current?.Dispose();
        string folder = Path.Combine(Path.GetTempPath(), "vek-sound-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new SoundContentSource()], folder);
        return folder;
    }
}
