namespace Engine;

/// <summary>The backend without a GPU or window: it draws nothing, reads back blank pixels and measures text with synthetic metrics.</summary>
/// <remarks>Text is half an em wide per Latin or other narrow character and one em per CJK or full-width one; lines are 1.2 em high.</remarks>
public sealed class NullGraphicsBackend : IGraphicsBackend
{
    private int m_passes;
    private int m_draws;
    private int m_batches;

    /// <inheritdoc/>
    public bool SupportsGpu => false;

    /// <summary>Frames begun.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Camera passes of the last completed frame.</summary>
    public int PassesLastFrame { get; private set; }

    /// <summary>Mesh and text draws of the last completed frame, over all passes.</summary>
    public int DrawsLastFrame { get; private set; }

    /// <summary>UI batches of the last completed frame.</summary>
    public int Batches2DLastFrame { get; private set; }

    /// <summary>Cameras rendered on request so far.</summary>
    public int OnDemandRenders { get; private set; }

    /// <summary>Screen size of the last frame.</summary>
    public RectInt ScreenRect { get; private set; }

    /// <inheritdoc/>
    public void BeginFrame(int width, int height)
    {
        FrameCount++;
        ScreenRect = new RectInt(0, 0, width, height);
        m_passes = m_draws = m_batches = 0;
    }

    /// <inheritdoc/>
    public void RenderCamera(CameraPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (pass.IsOnDemand)
        {
            OnDemandRenders++;
            return;
        }
        m_passes++;
        m_draws += pass.DrawCount;
    }

    /// <inheritdoc/>
    public void Draw2D(Draw2DBatch batch) => m_batches++;

    /// <inheritdoc/>
    public void EndFrame()
    {
        PassesLastFrame = m_passes;
        DrawsLastFrame = m_draws;
        Batches2DLastFrame = m_batches;
    }

    /// <inheritdoc/>
    public byte[] ReadScreenPixels(RectInt rect) => new byte[Math.Max(0, rect.width) * Math.Max(0, rect.height) * 4];

    /// <inheritdoc/>
    public byte[] ReadRenderTexturePixels(RenderTexture texture, RectInt rect) => ReadScreenPixels(rect);

    /// <inheritdoc/>
    public void Blit(Texture source, RenderTexture? destination, Material? material) { }

    /// <inheritdoc/>
    public Vector2 MeasureText(string text, int fontSize, FontStyle style)
    {
        ArgumentNullException.ThrowIfNull(text);
        return SyntheticTextMetrics.Measure(text, fontSize);
    }

    /// <inheritdoc/>
    public void Release(EngineObject resource) { }
}
