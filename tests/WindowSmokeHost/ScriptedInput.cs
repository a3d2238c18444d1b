using Engine;

namespace WindowSmokeHost;

// The window's own input, with the frames queued on InputScript laid over it, so the host can drag like a player.
internal sealed class ScriptedInput(IInputBackend window) : IInputBackend
{
    public void Poll(InputFrameState state)
    {
        window.Poll(state);
        InputScript.ApplyNext(state);
    }
}
