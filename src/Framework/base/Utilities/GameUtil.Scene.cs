using Engine;

namespace Vek;

public static partial class GameUtil
{
    /// <summary>Copies the template <paramref name="assetName"/> of bundle <paramref name="bundleName"/> onto UI root layer <paramref name="layer"/>.</summary>
    /// <returns>The copy at local position zero and scale one; none when nothing loads or there is no such layer.</returns>
    public static SceneObject? ShowInUIRoot(string assetName, string bundleName, int layer)
    {
        var asset = AssetBundleManager.LoadResource<SceneObject>(bundleName, assetName);
        if (asset?.asset is not SceneObject template)
            return null;
        var parent = UIRoot2d.Instance?.GetLayerByIndex(layer);
        if (parent is null)
        {
            asset.Release();
            return null;
        }
        var copy = EngineObject.Copy(template, parent, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        AssetBundleManager.AutoReleaseOnDestroy(copy, asset);
        return copy;
    }

    /// <summary>The child by name or slash path; else the first object of that name in the subtree, inactive ones included, the parent first.</summary>
    public static Transform? FindChild(Transform parent, string childname)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(childname);
        if (parent.Find(childname) is { } byPath)
            return byPath;
        return parent.Owner.Name == childname ? parent : parent.FindDescendant(childname);
    }

    public static void RemoveAllChild(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        parent.DestroyChildren();
    }

    /// <summary>A new object whose drag relay runs <paramref name="callback"/> on an upward drag.</summary>
    public static DragRelayer Relayer(Action? callback)
    {
        var relay = new SceneObject("DragRelayer").AddComponent<DragRelayer>();
        relay.UseItemEvent = callback;
        return relay;
    }

    /// <summary>Seconds of the first clip named <paramref name="name"/> of the animator's controller; 0 when none.</summary>
    public static float GetAnimationLength(Animator? animator, string name)
    {
        if (!animator.IsAlive())
            return 0f;
        foreach (var clip in animator!.Clips)
        {
            if (clip.Name == name)
                return clip.Length;
        }
        return 0f;
    }

    public static UiEventRelay AddEventTrigger(SceneObject obj, Action<UiEventData> callback) =>
        AddEventTrigger(obj, UiEventKind.PointerClick, callback);

    /// <summary>Adds a new event relay to <paramref name="obj"/> with one entry, of <paramref name="type"/>, calling <paramref name="callback"/>.</summary>
    public static UiEventRelay AddEventTrigger(SceneObject obj, UiEventKind type, Action<UiEventData> callback)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(callback);
        var trigger = obj.AddComponent<UiEventRelay>();
        trigger.Entries = [];
        trigger.Add(type).AddListener(callback);
        return trigger;
    }
}
