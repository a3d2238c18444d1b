using Engine;

namespace Vek;

/// <summary>Hot-update components and views on a scene object through its binders, and clearing its children.</summary>
public static class SceneObjectExtension
{
    /// <summary>Hosts <paramref name="entity"/> on the object's <see cref="BehaviourBinder"/> (added when missing) and starts it.</summary>
    public static ComponentLikeEntity AddHotFixComponent(this SceneObject go, ComponentLikeEntity entity)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(entity);
        var binder = go.GetOrAddComponent<BehaviourBinder>();
        entity.transform = go.Transform;
        return binder.AddHotFixComponent(entity);
    }

    public static void RemoveHotFixComponent(this SceneObject go, ComponentLikeEntity entity)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.GetComponent<BehaviourBinder>()?.RemoveHotFixComponent(entity);
    }

    /// <summary>The first hosted entity of that short type name; null without a binder (none is added).</summary>
    public static ComponentLikeEntity? GetHotFixComponent(this SceneObject go, Type type)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<BehaviourBinder>()?.GetHotFixComponent(type);
    }

    /// <summary>One entry per binder on the object and its active descendants, depth-first; null where a binder hosts no match.</summary>
    public static ComponentLikeEntity?[] GetHotFixComponentInChildren(this SceneObject go, Type type)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(type);
        var binders = go.GetComponentsInChildren<BehaviourBinder>();
        var result = new ComponentLikeEntity?[binders.Count];
        for (var i = 0; i < binders.Count; i++)
            result[i] = binders[i].GetHotFixComponent(type);
        return result;
    }

    /// <summary>Attaches <paramref name="entity"/> to the object's <see cref="ViewBinder"/>, added when missing.</summary>
    public static GameView AddHotFixViewComponent(this SceneObject go, GameView entity)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetOrAddComponent<ViewBinder>().AddHotFixViewComponent(entity);
    }

    public static void RemoveHotFixViewComponent(this SceneObject go, GameView entity)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.GetComponent<ViewBinder>()?.RemoveHotFixViewComponent(entity);
    }

    /// <summary>The first attached view of that short type name; null without a view binder.</summary>
    public static GameView? GetHotFixViewComponent(this SceneObject go, Type type)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<ViewBinder>()?.GetHotFixViewComponent(type);
    }

    /// <summary>Destroys every direct child object (deferred to the end of the frame); the object itself stays.</summary>
    public static void DestroyChildren(this SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        go.Transform.DestroyChildren();
    }
}
