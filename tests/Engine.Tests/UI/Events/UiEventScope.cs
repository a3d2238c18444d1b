namespace Engine.Tests.UI.Events;

// A fresh host with input, UI and an event hub on the null backends, the default 750×1334 screen and an overlay
// root canvas at scale 1, so canvas units are screen pixels. Boxes are placed by their lower-left corner relative to
// their parent's lower-left corner.
internal sealed class UiEventScope : HeadlessScope
{
    public UiEventScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer)
    {
        Input.Backend = new NullInputBackend();
        Platform.Current = platform;
        InputSystem.Install(Host);
        UiEvents.Install(Host);
        Hub = new SceneObject("Events").AddComponent<UiEventHub>();
        Root = AddCanvas("Canvas");
    }

    public UiEventHub Hub { get; }

    public UiCanvas Root { get; }

    public List<string> Log { get; } = new();

    public static UiCanvas AddCanvas(string name, int sortingOrder = 0, bool hitTester = true, Component? parent = null)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<UiCanvas>();
        if (parent is not null)
        {
            obj.Transform.SetParent(parent.Transform, false);
            Stretch(obj.GetComponent<UiRect>()!);
            canvas.OverrideSorting = true;
        }
        canvas.SortingOrder = sortingOrder;
        if (hitTester)
            obj.AddComponent<UiHitTester>();
        return canvas;
    }

    public static SceneObject Box(string name, Component parent, float x, float y, float w, float h, bool graphic = true)
    {
        var obj = new SceneObject(name) { Layer = Layers.NameToLayer("UI") };
        obj.Transform.SetParent(parent.Transform, false);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        if (graphic)
            obj.AddComponent<UiHitArea>();
        return obj;
    }

    public static SceneObject Box(string name, SceneObject parent, float x, float y, float w, float h, bool graphic = true) =>
        Box(name, parent.Transform, x, y, w, h, graphic);

    public static void Stretch(UiRect rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    // A relay on the object that logs "Name.Kind" for each listed kind (and so receives only those).
    public UiEventRelay Listen(SceneObject obj, params UiEventKind[] kinds)
    {
        var relay = obj.GetComponent<UiEventRelay>() ?? obj.AddComponent<UiEventRelay>();
        foreach (var kind in kinds)
            relay.AddListener(kind, _ => Log.Add($"{obj.Name}.{kind}"));
        return relay;
    }

    public string TakeLog()
    {
        var text = string.Join(" ", Log);
        Log.Clear();
        return text;
    }

    // Lays the UI out without input, so the next frame hit-tests what is placed.
    public void Settle(int frames = 1) => Host.RunFrames(frames, 0.02f);

    public void Frame(Action<InputFrameState> raw)
    {
        InputScript.Enqueue(raw);
        Host.Step(0.02f);
    }

    public void Run(float dt = 0.02f)
    {
        while (InputScript.Count > 0)
            Host.Step(dt);
    }

    public void Tap(float x, float y)
    {
        InputScript.Tap(new Vector2(x, y));
        Run();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 1)
    {
        InputScript.Drag(from, to, frames);
        Run();
    }

    public string Hits(float x, float y)
    {
        var hits = new List<UiHit>();
        UiHits.RaycastAll(new Vector2(x, y), hits);
        return string.Join(",", hits.Select(h => h.Object.Name));
    }
}
