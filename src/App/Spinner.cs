using Engine;

namespace BridgeRace;

// Turns its object slowly about the vertical, so the demo is visibly alive.
internal sealed class Spinner : Component, IFrameUpdate
{
    private const float DegreesPerSecond = 40f;

    public void OnFrame() => Transform.Rotation = Quaternion.Euler(0f, Clock.Time * DegreesPerSecond, 0f);
}
