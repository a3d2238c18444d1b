/*
 * Runs the tween runner in a headless host, so that a test steps frames by hand and then reads the
 * logged texts, picked by kind from the lines the base scope collects.
 */
namespace Engine.Tests.Tweening;

// A fresh host with the tween runner, and the boot's set-up on request.
internal sealed class TweenScope : HeadlessScope
{
    public TweenScope(bool boot = false)
    {
        TweenSystem.Install(Host);
        if (boot)
        {
            Tweens.Setup(recycle: false, safeMode: false, TweenLogLevel.ErrorsOnly);
            Tweens.DefaultUpdate = TweenUpdate.Fixed;
        }
    }

    public List<string> Warnings => TextsOf(LogKind.Warning);

    public List<string> Errors => TextsOf(LogKind.Error);

    public List<string> Exceptions => TextsOf(LogKind.Exception);

    public void Frames(int count, float dt = 0.02f) => Host.RunFrames(count, dt);

    public static Transform Thing(string name = "thing") => new SceneObject(name).Transform;

    /// <summary>
    /// Builds a new list on each read, so a list taken earlier misses later lines.
    /// </summary>
    private List<string> TextsOf(LogKind kind) => [.. Lines.Where(l => l.Kind == kind).Select(l => l.Text)];
}
