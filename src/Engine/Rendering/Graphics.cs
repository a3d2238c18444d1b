namespace Engine;

/// <summary>The chosen graphics backend and the per-frame queue of UI batches.</summary>
public static class Graphics
{
    private static IGraphicsBackend s_backend = new NullGraphicsBackend();
    internal static readonly List<Draw2DBatch> s_batches2D = new();

    static Graphics() => StaticResets.Register(static () =>
    {
        s_backend = new NullGraphicsBackend();
        s_batches2D.Clear();
    });

    /// <summary>The backend that draws; the Null backend unless a window backend sets itself.</summary>
    public static IGraphicsBackend Backend
    {
        get => s_backend;
        set => s_backend = value ?? throw new ArgumentNullException(nameof(value), "Set a backend, such as new NullGraphicsBackend(), rather than null.");
    }

    /// <summary>Queues a UI batch for this frame's draw; batches draw after the cameras in sorting order.</summary>
    public static void Submit2D(Draw2DBatch batch)
    {
        ArgumentNullException.ThrowIfNull(batch);
        s_batches2D.Add(batch);
    }

    /// <summary>Width and height in pixels the text takes at a font size, as the backend measures it.</summary>
    public static Vector2 MeasureText(string text, int fontSize, FontStyle style = FontStyle.Normal)
    {
        ArgumentNullException.ThrowIfNull(text);
        return s_backend.MeasureText(text, fontSize, style);
    }

    /// <summary>Copies a texture into a render texture (or the screen), through a material when given.</summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        destination?.MarkUsed();
        s_backend.Blit(source, destination, material);
    }
}
