using Engine;
using Vek;

namespace Framework.Tests.Routines;

// A fresh headless host with one runner in the scene, the runner's statics cleared; errors and other lines apart.
internal sealed class RoutineScope : HeadlessScope
{
    public RoutineScope() => Runner = new SceneObject("Runner").AddComponent<IEnumeratorTool>();

    public IEnumeratorTool Runner { get; }

    public new List<string> Lines => TextsWhere(error: false);

    public List<string> Errors => TextsWhere(error: true);

    public void Frames(int count, float dt = 0.25f) => Host.RunFrames(count, dt);

    private List<string> TextsWhere(bool error) =>
        base.Lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception == error).Select(l => l.Text).ToList();
}
