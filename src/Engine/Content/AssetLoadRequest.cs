namespace Engine;

/// <summary>An asynchronous asset load; done from the frame after the request.</summary>
public sealed class AssetLoadRequest : IAsyncOperation
{
    private readonly NextFrameGate m_gate;
    private readonly EngineObject? m_asset;
    private readonly EngineObject[] m_all;
    private readonly string? m_error;

    internal AssetLoadRequest(EngineObject? asset, EngineObject[] all, string? error)
    {
        m_gate = NextFrameGate.Now();
        m_asset = asset;
        m_all = all;
        m_error = error;
    }

    /// <summary>The asset once done; null before that, when it is missing, not of the asked type, or failed.</summary>
    public EngineObject? Asset => IsDone ? m_asset : null;

    /// <summary>The asset and its sub-assets of the asked type once done; empty before that.</summary>
    public EngineObject[] AllAssets => IsDone ? (EngineObject[])m_all.Clone() : [];

    /// <summary>Why the load failed, once done; null when it did not fail (a missing asset is not a failure).</summary>
    public string? Error => IsDone ? m_error : null;

    /// <inheritdoc />
    public bool IsDone => m_gate.IsOpen;

    /// <inheritdoc />
    public float Progress => IsDone ? 1f : 0f;
}
