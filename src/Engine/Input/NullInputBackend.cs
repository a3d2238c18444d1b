namespace Engine;

/// <summary>The backend used without a window: each frame takes the next queued <see cref="InputScript"/> frame, if any.</summary>
public sealed class NullInputBackend : IInputBackend
{
    /// <summary>Applies the next scripted frame; with none queued the state stays cleared.</summary>
    public void Poll(InputFrameState state) => InputScript.ApplyNext(state);
}
