using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.DebugTargets;

// A fresh host on the default 750 x 1334 desktop screen, fresh preferences and one enabled console on "GameApp".
internal sealed class InGameLogScope : IDisposable
{
    public InGameLogScope(Action<PreferenceStore>? prefs = null)
    {
        Input = new InputScope();
        Prefs.Store = PreferenceStore.InMemory();
        prefs?.Invoke(Prefs.Store);
        Console = new SceneObject("GameApp").AddComponent<InGameLog>();
        Input.Frame();
    }

    public InputScope Input { get; }

    public InGameLog Console { get; }

    public void Frame(Action<InputFrameState>? raw = null) => Input.Frame(raw);

    // Texts drawn by the last GUI pass.
    public static List<string> DrawnTexts() => GuiSystem.Batch.Items.ToArray()
        .Where(i => i.Kind == Draw2DKind.Text && i.Text is not null)
        .Select(i => i.Text!)
        .ToList();

    /// <summary>Declares an error line the test causes: it must appear.</summary>
    public void Expect(string text) => Input.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => Input.Allow(text);

    public void Dispose() => Input.Dispose();
}
