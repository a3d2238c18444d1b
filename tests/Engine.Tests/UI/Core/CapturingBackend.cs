namespace Engine.Tests.UI.Core;

// The Null backend's metrics (counting the measurements), plus a copy of every UI batch drawn in the last frame
// (batches are reused, so items are copied); with Capture off it keeps nothing, for allocation checks.
internal sealed class CapturingBackend : IGraphicsBackend
{
    private readonly NullGraphicsBackend m_null = new();

    public List<(int SortingOrder, Draw2DItem[] Items, Draw2DVertex[] Vertices)> Batches { get; } = new();

    public bool SupportsGpu => false;

    public int Measures { get; private set; }

    public bool Capture { get; set; } = true;

    public IEnumerable<Draw2DItem> AllItems => Batches.SelectMany(b => b.Items);

    public void BeginFrame(int width, int height) => Batches.Clear();

    public void RenderCamera(CameraPass pass) { }

    public void Draw2D(Draw2DBatch batch)
    {
        if (Capture)
            Batches.Add((batch.SortingOrder, batch.Items.ToArray(), batch.Vertices.ToArray()));
    }

    public void EndFrame() { }

    public byte[] ReadScreenPixels(RectInt rect) => m_null.ReadScreenPixels(rect);

    public byte[] ReadRenderTexturePixels(RenderTexture texture, RectInt rect) => m_null.ReadScreenPixels(rect);

    public void Blit(Texture source, RenderTexture? destination, Material? material) { }

    public Vector2 MeasureText(string text, int fontSize, FontStyle style)
    {
        Measures++;
        return m_null.MeasureText(text, fontSize, style);
    }

    public void Release(EngineObject resource) { }
}
