using Engine;

namespace GameWindowHost;

// The window's own input, with the frames queued on InputScript laid over it, so the host can click like a player.
internal sealed class ScriptedClicks(IInputBackend window) : IInputBackend
{
    public void Poll(InputFrameState state)
    {
        window.Poll(state);
        InputScript.ApplyNext(state);
    }
}
