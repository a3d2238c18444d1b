/*
 * Stands in for a graphics device in tests: it logs calls and copies pass data instead of drawing,
 * and answers queries with simple computed values.
 */
namespace Engine.Tests.Rendering;

// Keeps a copy of what each pass asked for, so tests can check order and contents.
internal sealed class RecordingBackend : IGraphicsBackend
{
    public List<(string Camera, RectInt Viewport, List<MeshDraw> Draws)> Passes { get; } = new();
    public List<int> Batches2D { get; } = new();
    public List<string> Calls { get; } = new();

    public bool SupportsGpu { get; init; }

    public void BeginFrame(int width, int height)
    {
        // Passes and batches describe only the latest frame, whereas Calls keeps growing across
        // frames.
        Passes.Clear();
        Batches2D.Clear();
        Calls.Add("begin");
    }

    public void RenderCamera(CameraPass pass)
    {
        Calls.Add("camera " + pass.Camera.Name);
        // The draws are copied into a new list, so the record does not depend on the pass
        // afterwards.
        Passes.Add((pass.Camera.Name, pass.Viewport, pass.Draws.ToArray().ToList()));
    }

    public void Draw2D(Draw2DBatch batch)
    {
        Calls.Add("2d");
        Batches2D.Add(batch.SortingOrder);
    }

    public void EndFrame() => Calls.Add("end");

    public byte[] ReadScreenPixels(RectInt rect) => new byte[rect.width * rect.height * 4];

    public byte[] ReadRenderTexturePixels(RenderTexture texture, RectInt rect) => ReadScreenPixels(rect);

    public void Blit(Texture source, RenderTexture? destination, Material? material) { }

    /// <summary>
    /// Width grows linearly, so "abc" at size 10 measures 30 x 10 whatever the style.
    /// </summary>
    public Vector2 MeasureText(string text, int fontSize, FontStyle style) => new(text.Length * fontSize, fontSize);

    public void Release(EngineObject resource) => Calls.Add("release " + resource.Name);
}
