namespace Engine;

/// <summary>What draws the frame: the engine hands it camera passes and UI batches in its own convention.</summary>
/// <remarks>
/// Once per frame, in the Draw stage: <see cref="BeginFrame"/>, <see cref="RenderCamera"/> for each camera in depth order,
/// <see cref="Draw2D"/> for each UI batch in sorting order, then <see cref="EndFrame"/>. <see cref="RenderCamera"/> is also
/// called outside a frame for cameras rendered on request. All coordinates are the engine's: left-handed, y up, +z forward,
/// pixels from the bottom-left; a backend with another convention converts internally.
/// </remarks>
public interface IGraphicsBackend
{
    /// <summary>True when it draws with a GPU (the engine then builds sprite, line, particle and skinned meshes each frame).</summary>
    bool SupportsGpu { get; }

    /// <summary>A frame begins for a screen of this size in pixels.</summary>
    void BeginFrame(int width, int height);

    /// <summary>Draws one camera: clear, then the draws in their order, into the pass's target or the screen.</summary>
    void RenderCamera(CameraPass pass);

    /// <summary>Draws one batch of screen-space UI over the cameras.</summary>
    void Draw2D(Draw2DBatch batch);

    /// <summary>The frame is complete.</summary>
    void EndFrame();

    /// <summary>Reads a rectangle of the last drawn screen as RGBA8, bottom row first (blank where nothing was drawn).</summary>
    byte[] ReadScreenPixels(RectInt rect);

    /// <summary>Reads a rectangle of a render texture as RGBA8, bottom row first.</summary>
    byte[] ReadRenderTexturePixels(RenderTexture texture, RectInt rect);

    /// <summary>Copies a texture into a render texture (or the screen when null), through a material when given.</summary>
    void Blit(Texture source, RenderTexture? destination, Material? material);

    /// <summary>Width and height in pixels the text takes at a font size (lines split at '\n').</summary>
    Vector2 MeasureText(string text, int fontSize, FontStyle style);

    /// <summary>A mesh or texture was destroyed or released: free what the backend holds for it.</summary>
    void Release(EngineObject resource);
}
