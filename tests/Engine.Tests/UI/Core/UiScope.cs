namespace Engine.Tests.UI.Core;

// A fresh host with rendering and the UI installed, the Null backend and a screen of the given size; helpers build
// canvases and child rectangles the way pages are built.
internal sealed class UiScope : HeadlessScope
{
    public UiScope(int width = 750, int height = 1334, IGraphicsBackend? backend = null)
    {
        global::Engine.Graphics.Backend = backend ?? new NullGraphicsBackend();
        global::Engine.Rendering.Install(Host);
        UiSystem.Install(Host);
        ScreenInfo.SetSize(width, height);
    }

    public void Frame() => Host.Step(0.02f);

    // An overlay root canvas with a scaler at the design size (750 x 1334), matching width.
    public static UiCanvas Canvas(string name = "Canvas", float match = 0f, int sortingOrder = 0, bool scaler = true)
    {
        var canvas = new SceneObject(name).AddComponent<UiCanvas>();
        canvas.SortingOrder = sortingOrder;
        if (scaler)
            canvas.Owner.AddComponent<UiScaler>().MatchWidthOrHeight = match;
        return canvas;
    }

    public static UiRect Child(Component parent, string name, Vector2 size, Vector2? position = null)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<UiRect>();
        obj.Transform.SetParent(parent.Transform, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    public static T Child<T>(Component parent, string name, Vector2 size, Vector2? position = null) where T : Component =>
        Child(parent, name, size, position).Owner.AddComponent<T>();
}
