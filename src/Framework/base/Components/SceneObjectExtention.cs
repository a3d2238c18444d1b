using Engine;

namespace Vek;

/// <summary>Small scene-object operations that skip work the engine would otherwise redo.</summary>
public static partial class SceneObjectExtention
{
    /// <summary>Sets the object's own active flag only when it differs, so no activation hooks run for nothing.</summary>
    public static void CustomSetActive(this SceneObject go, bool value)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (go.ActiveSelf != value)
            go.SetActive(value);
    }

    /// <summary>Re-parents: <paramref name="reset"/> zeroes the local placement; <paramref name="copy"/> keeps the old local values.</summary>
    public static void CustomSetParent(this Transform transform, Transform? parent, bool reset, bool copy)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (reset)
        {
            transform.SetParent(parent, true);
            transform.LocalPosition = Vector3.Zero;
            transform.LocalRotation = Quaternion.Identity;
            transform.LocalScale = Vector3.One;
            return;
        }
        if (!copy)
        {
            transform.SetParent(parent, true);
            return;
        }
        var position = transform.LocalPosition;
        var rotation = transform.LocalRotation;
        var scale = transform.LocalScale;
        transform.SetParent(parent, true);
        transform.LocalPosition = position;
        transform.LocalRotation = rotation;
        transform.LocalScale = scale;
    }
}
