using Engine;

// Its own namespace: Vek.UpdateInfo is the table of back-end request paths.
namespace Vek.DebugAids;

/// <summary>Placeholder kept so scenes that hold it still load; it does nothing.</summary>
public class UpdateInfo : Component, IFrameUpdate
{
    protected override void OnStart()
    {
    }

    public void OnFrame()
    {
    }
}
