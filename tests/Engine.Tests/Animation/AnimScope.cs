using Engine.Tests.Diagnostics;

namespace Engine.Tests.Animation;

// A fresh host with animation installed, a log capture, and small builders for clips and controllers.
internal sealed class AnimScope : IDisposable
{
    private readonly TestChecks m_checks;
    private readonly LogCapture m_log = new();

    public AnimScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        AnimationSystem.Install(Host);
    }

    public EngineHost Host { get; }

    public IEnumerable<string> Warnings => m_log.TextsOf(LogKind.Warning);

    public void Frames(int count, float dt = 0.1f) => Host.RunFrames(count, dt);

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        Host.Dispose();
        m_log.Dispose();
        m_checks.End();
    }

    // A clip that moves the object's child "Body" along x from 0 to `to` over its length.
    public static AnimClip Clip(string name, float length, bool loop = false, float to = 1f, string path = "Body", string property = "LocalPosition.x")
    {
        var clip = new AnimClip(name, length, loop);
        clip.AddCurve(path, "Transform", property, Curve.Linear(0f, 0f, length, to));
        return clip;
    }

    // An object with a child "Body" and an animator playing the controller.
    public static Animator Rig(AnimatorController controller, string name = "Rig")
    {
        var root = new SceneObject(name);
        new SceneObject("Body").Transform.SetParent(root.Transform, false);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public static Transform Body(Animator animator) => animator.Transform.Find("Body")!;
}
