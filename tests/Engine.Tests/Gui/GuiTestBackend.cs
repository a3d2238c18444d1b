namespace Engine.Tests.Gui;

// The Null backend's metrics with bold text a quarter wider (so tests see whether the face reaches the backend),
// and a record of each UI batch handed over: its sorting order and its texts, per frame.
internal sealed class GuiTestBackend : IGraphicsBackend
{
    private readonly NullGraphicsBackend m_null = new();
    private int m_frame;

    public List<(int Frame, int SortingOrder, string[] Texts)> Batches { get; } = new();

    public bool SupportsGpu => false;

    public void BeginFrame(int width, int height) => m_frame++;

    public void RenderCamera(CameraPass pass) { }

    public void Draw2D(Draw2DBatch batch) =>
        Batches.Add((m_frame, batch.SortingOrder, batch.ToArray().Where(i => i.Text is not null).Select(i => i.Text!).ToArray()));

    public void EndFrame() { }

    public byte[] ReadScreenPixels(RectInt rect) => m_null.ReadScreenPixels(rect);

    public byte[] ReadRenderTexturePixels(RenderTexture texture, RectInt rect) => m_null.ReadScreenPixels(rect);

    public void Blit(Texture source, RenderTexture? destination, Material? material) { }

    public Vector2 MeasureText(string text, int fontSize, FontStyle style)
    {
        var size = m_null.MeasureText(text, fontSize, style);
        return style == FontStyle.Bold ? new Vector2(size.x * 1.25f, size.y) : size;
    }

    public void Release(EngineObject resource) { }
}
