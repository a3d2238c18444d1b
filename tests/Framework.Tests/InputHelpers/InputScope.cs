using Engine;

namespace Framework.Tests.InputHelpers;

// A fresh host with every engine system on the null backends, the default 750x1334 screen, a chosen platform and a
// cleared input script. Frames step 0.02 s, so each frame runs exactly one fixed step.
internal sealed class InputScope : HeadlessScope
{
    public const float Dt = 0.02f;
    private bool m_capturing;

    public InputScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer)
    {
        Input.Backend = new NullInputBackend();
        Platform.Current = platform;
        EngineSystems.InstallAll(Host);
    }

    /// <summary>The lines logged since <see cref="CaptureLog"/>; none before it is called.</summary>
    public List<string> Logged => m_capturing ? Lines.Select(l => l.Text).ToList() : [];

    public static Vector2 ScreenCentre => new(ScreenInfo.Width / 2f, ScreenInfo.Height / 2f);

    // An overlay canvas at scale 1 (canvas units are screen pixels) with an event hub and a hit-testable box at 0..100.
    public UiEventHub AddHubAndBox()
    {
        var hub = new SceneObject("Events").AddComponent<UiEventHub>();
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        canvas.Owner.AddComponent<UiHitTester>();
        AddBox(canvas.Owner, 0, 0, 100, 100);
        return hub;
    }

    public static SceneObject AddBox(SceneObject parent, float x, float y, float w, float h)
    {
        var obj = new SceneObject("Box") { Layer = Layers.NameToLayer("UI") };
        obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        obj.AddComponent<UiHitArea>();
        return obj;
    }

    public void CaptureLog()
    {
        SkipLinesSoFar();
        m_capturing = true;
    }

    public void Frame(Action<InputFrameState>? raw = null) => ScriptedFrames(1, Dt, raw);

    public void Frames(int count) => Host.RunFrames(count, Dt);
}
