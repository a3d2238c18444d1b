using Engine;

namespace TestSupport;

/// <summary>The window's own input, with the frames queued on <see cref="InputScript"/> laid over it, so a window host
/// can click and drag like a player.</summary>
public sealed class ScriptedInput(IInputBackend window) : IInputBackend
{
    /// <summary>Takes the window's frame, then the next scripted one over it.</summary>
    public void Poll(InputFrameState state)
    {
        window.Poll(state);
        InputScript.ApplyNext(state);
    }
}
