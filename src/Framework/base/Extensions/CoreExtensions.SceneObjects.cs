/*
 * Adjusts transforms and fetches components and children. Each method checks its target for null
 * and then works directly on it, so changes take effect at once on the object passed in. The
 * single-axis position setters read the position, replace one coordinate through the vector
 * helpers and assign the whole vector back.
 */
using Engine;

namespace Vek;

public static partial class CoreExtensions
{
    public static T GetOrSetComponent<T>(this SceneObject sceneObject) where T : Component
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return sceneObject.GetOrAddComponent<T>();
    }

    public static Transform? TryGetChild(this Transform transform, int index)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // A negative index or one at or past ChildCount gives null instead of reaching GetChild.
        return index >= 0 && index < transform.ChildCount ? transform.GetChild(index) : null;
    }

    public static void ResetLocal(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    public static void ResetGlobal(this Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.Position = Vector3.Zero;
        transform.Rotation = Quaternion.Identity;
        // Position and rotation are reset globally but scale locally, so the two resets treat
        // scale alike.
        transform.LocalScale = Vector3.One;
    }

    public static void FlipX(this Transform transform, bool flip)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var scale = transform.LocalScale;
        // Taking the absolute value first makes the call repeatable: with a scale of -2, flip true
        // keeps -2 and flip false gives 2. The size is kept.
        scale.x = flip ? -MathF.Abs(scale.x) : MathF.Abs(scale.x);
        transform.LocalScale = scale;
    }

    public static void FlipY(this Transform transform, bool flip)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var scale = transform.LocalScale;
        // Sets the sign from the flag rather than toggling it, as FlipX does for x.
        scale.y = flip ? -MathF.Abs(scale.y) : MathF.Abs(scale.y);
        transform.LocalScale = scale;
    }

    public static void SetPositionX(this Transform transform, float value)
    {
        ArgumentNullException.ThrowIfNull(transform);
        // Position is the global one, as in ResetGlobal, not LocalPosition.
        transform.Position = transform.Position.SetX(value);
    }

    public static void SetPositionY(this Transform transform, float value)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.Position = transform.Position.SetY(value);
    }

    public static void SetPositionZ(this Transform transform, float value)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.Position = transform.Position.SetZ(value);
    }
}
