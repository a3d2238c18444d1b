namespace Engine;

/// <summary>An asynchronous container open; done from the frame after the request.</summary>
public sealed class ContainerOpenRequest : IAsyncOperation
{
    private readonly NextFrameGate m_gate;
    private readonly AssetContainer? m_container;
    private readonly string? m_error;

    internal ContainerOpenRequest(AssetContainer? container, string? error)
    {
        m_gate = NextFrameGate.Now();
        m_container = container;
        m_error = error;
    }

    /// <summary>The opened container once done; null before that and when the open failed.</summary>
    public AssetContainer? Container => IsDone ? m_container : null;

    /// <summary>Why the open failed, once done; null on success.</summary>
    public string? Error => IsDone ? m_error : null;

    /// <inheritdoc />
    public bool IsDone => m_gate.IsOpen;

    /// <inheritdoc />
    public float Progress => IsDone ? 1f : 0f;
}
