/*
 * Runs the currency effect and the screenshot manager on a page that went through a real build,
 * load and copy. The constructor builds the content, starts the manager scope, installs tweens,
 * input and UI on its host, and loads the page; each test then steps frames of 0.02 s. A
 * NullAudioBackend records the sounds played.
 */
using ContentBuilder;
using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.Presentation;

// The page as the game gets it: built by the content pipeline, loaded from bundle "Audio" and copied.
public sealed class PresentationContentTests : IDisposable
{
    private readonly ManagerScope m_scope;
    private readonly NullAudioBackend m_audio = new();
    private readonly IAudioBackend m_previousAudio;
    private readonly SceneObject m_page;

    public PresentationContentTests()
    {
        // A host left over from another test has to go before the content is built and a new scope
        // starts.
        EngineHost.Current?.Dispose();
        m_scope = new ManagerScope(content: Build()); // the scope deletes its content folder
        TweenSystem.Install(m_scope.Host);
        InputSystem.Install(m_scope.Host);
        UiSystem.Install(m_scope.Host);
        // The backend is a static setting, so the old one is kept here and put back in Dispose.
        m_previousAudio = Audio.Backend;
        Audio.Backend = m_audio;
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        // A fixed seed makes the random choices the same in each run.
        Rng.InitState(99);
        AssetBundleManager.Initialize();
        var template = AssetBundleManager.LoadResource<SceneObject>("Audio", PresentationContentSource.PageName)!;
        m_page = EngineObject.Copy((SceneObject)template.asset!);
        m_scope.Step(1, 0.02f);
    }

    public void Dispose()
    {
        m_scope.Dispose();
        Audio.Backend = m_previousAudio;
    }

    [Fact]
    public void The_loaded_page_bursts_and_completes_once()
    {
        var effect = m_page.GetComponent<UICurrencyCollect>()!;
        var completions = 0;

        effect.PlayCurrencyFly(() => completions++);
        // Sixty frames are 1.2 s, well past the last arrival, so a second completion would also be
        // counted. The four icons remain in the container afterwards.
        m_scope.Step(60, 0.02f);

        Assert.Equal(1, completions);
        var container = effect.Transform.Find(UICurrencyCollect.ContainerName)!;
        Assert.Equal(PresentationContentSource.IconCount, container.ChildCount);
    }

    [Fact]
    public void A_capture_plays_the_capture_sound_and_hands_over_the_zone_after_the_frame()
    {
        SoundMgr.Instance.SetSoundEffect(true);
        var shots = m_page.GetComponent<ScreenshotManager>()!;
        Texture2D? texture = null;

        shots.Capture(t => texture = t);
        // Capture only makes a request; the callback brings the texture once the next frame has
        // run.
        Assert.Null(texture);
        m_scope.Step(1, 0.02f);

        Assert.Contains(m_audio.Played, p => p.Clip.Name == PresentationContentSource.ShotSound && !p.Loop && p.Volume == 1f);
        Assert.NotNull(texture);
        Assert.Equal(TextureFormat.RGB24, texture.Format);
        Assert.Equal(((int)PresentationContentSource.ZoneSize.x, (int)PresentationContentSource.ZoneSize.y), (texture.Width, texture.Height));
    }

    private static string Build()
    {
        // The new Guid gives each test its own folder, so one test's clean-up cannot remove
        // another's content.
        string folder = Path.Combine(Path.GetTempPath(), "vek-presentation-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new PresentationContentSource()], folder);
        return folder;
    }
}
