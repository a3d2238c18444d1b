using Engine;

namespace Vek;

/// <summary>Plain object behind one page: finds the page's widgets and creates its mediator.</summary>
public class GameView
{
    public object? data;
    public ViewBinder? vb;
    public SceneObject? pageObject;

    public GameView() { }

    public GameView(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        vb = go.GetOrAddComponent<ViewBinder>();
        pageObject = go;
    }

    /// <summary>The page object under the name screens use for it.</summary>
    public SceneObject? gameObject => pageObject;

    public virtual void BindUI() { }

    public virtual void BindSingleUI(SceneObject obj) { }

    public virtual void Start() { }

    /// <summary>The <typeparamref name="T"/> of the child at the slash path under <paramref name="root"/>, or null with a log line.</summary>
    public static T? FindUI<T>(Transform? root, string path) where T : class
    {
        var child = root?.Find(path);
        if (child is null)
        {
            Log.Info("can't not find " + path);
            return null;
        }
        return child.Owner.GetComponent<T>();
    }
}
