namespace Engine.Tests.Gui;

// A fresh host with input and the GUI installed on the null backends, a 400 x 300 desktop screen and one GUI
// component whose OnGui runs whatever the test gives it. Positions given to the script helpers are GUI pixels
// (top-left origin) and are flipped to the input's bottom-left pixels here.
internal sealed class GuiScope : HeadlessScope
{
    public const int Width = 400;
    public const int Height = 300;

    public GuiScope(IGraphicsBackend? backend = null, bool rendering = false)
    {
        Input.Backend = new NullInputBackend();
        Graphics.Backend = backend ?? new NullGraphicsBackend();
        ScreenInfo.SetSize(Width, Height);
        InputSystem.Install(Host);
        if (rendering)
            global::Engine.Rendering.Install(Host);
        GuiSystem.Install(Host);
        Panel = new SceneObject("Panel").AddComponent<GuiPanel>();
    }

    public GuiPanel Panel { get; }

    public static Vector2 Screen(float guiX, float guiY) => new(guiX, Height - guiY);

    public void Frame() => Host.Step(0.1f);

    // Runs one frame with the pointer at a GUI point, held or not.
    public void Frame(float guiX, float guiY, bool held)
    {
        var at = Screen(guiX, guiY);
        InputScript.Enqueue(f =>
        {
            if (held)
                f.MouseDown(0, at);
            else
                f.MouseAt(at);
        });
        Host.Step(0.1f);
    }

    // Quads of the last draw pass turned back into GUI rects (top-left origin), in draw order.
    public static List<Rect> QuadRects() => GuiSystem.Batch.ToArray()
        .Where(i => i.Kind == Draw2DKind.Quad)
        .Select(i => ToGui(i.Rect))
        .ToList();

    public static Rect ToGui(Rect bottomLeft) => new(bottomLeft.x, Height - bottomLeft.y - bottomLeft.height, bottomLeft.width, bottomLeft.height);
}
