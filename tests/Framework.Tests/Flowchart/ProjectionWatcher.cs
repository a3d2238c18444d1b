using Engine;

namespace Framework.Tests.Flowchart;

// Reads, in each frame pass, what the previous frame's late tweens left on the camera.
public sealed class ProjectionWatcher : Component, IFrameUpdate
{
    public Action? Watch { get; set; }

    public void OnFrame() => Watch?.Invoke();
}
