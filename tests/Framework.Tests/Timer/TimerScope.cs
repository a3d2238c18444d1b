using Engine;
using Vek;

namespace Framework.Tests.Timers;

// A fresh headless host with the timer's statics cleared, and every engine error line collected.
internal sealed class TimerScope : HeadlessScope
{
    public List<string> Errors => Lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception).Select(l => l.Text).ToList();

    public void Frames(int count, float dt = 0.25f) => Host.RunFrames(count, dt);
}
