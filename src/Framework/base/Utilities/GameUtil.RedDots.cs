using Engine;

namespace Vek;

public static partial class GameUtil
{
    private const float NearlyZero = 1e-10f;

    public static bool AddRedDot(SceneObject? template, Transform? target, RedDotPos type) => AddRedDot(template, target, type, Vector3.Zero);

    /// <summary>Puts a copy of <paramref name="template"/> on <paramref name="target"/> at the corner or centre of <paramref name="type"/>, once.</summary>
    /// <returns>True when a badge of that position exists or was made.</returns>
    public static bool AddRedDot(SceneObject? template, Transform? target, RedDotPos type, Vector3 offset)
    {
        string name = RedDotNames[(int)type];
        if (target.IsAlive() && target!.Find(name) is not null)
            return true;
        if (!template.IsAlive() || !target.IsAlive())
            return false;

        var badge = EngineObject.Copy(template!, target!, false);
        badge.Transform.LocalScale = Vector3.One;
        badge.Name = name;
        var (fx, fy) = type switch
        {
            RedDotPos.TopRight => (0.5f, 0.5f),
            RedDotPos.TopLeft => (-0.5f, 0.5f),
            RedDotPos.BottomRight => (0.5f, -0.5f),
            RedDotPos.BottomLeft => (-0.5f, -0.5f),
            _ => (0f, 0f),
        };
        var room = SizeDelta(target!.Owner) - SizeDelta(badge);
        var position = new Vector3(room.x * fx, room.y * fy, 0f);
        if (offset.SqrMagnitude > NearlyZero)
            position += offset;
        badge.Transform.LocalPosition = position;
        return true;
    }

    private static Vector2 SizeDelta(SceneObject obj) => obj.GetComponent<UiRect>()?.SizeDelta ?? Vector2.Zero;

    public static bool RemoveRedDot(Transform? target, RedDotPos type)
    {
        if (!target.IsAlive())
            return false;
        if (target!.Find(RedDotNames[(int)type]) is { } badge)
            EngineObject.Destroy(badge.Owner);
        return true;
    }

    /// <summary>True when the object named <paramref name="parentPoint"/> exists and has no child named <paramref name="name"/>.</summary>
    public static bool CheckCanAddRedDot(string parentPoint, string name) =>
        FindPoint(parentPoint) is { } parent && parent.Transform.Find(name) is null;

    public static bool CheckCanAddRedDot(string parentPoint) => FindPoint(parentPoint) is not null;

    public static void Add3dUiRedDot(string source, string parentPoint, string name)
    {
        if (CheckCanAddRedDot(parentPoint, name))
            CopyUnder(source, name, SceneObject.Find(parentPoint)!);
    }

    /// <param name="flag">Has no effect.</param>
    public static void Add2dUiRedDot(string source, string parentPoint, string name, bool flag = true)
    {
        _ = flag;
        if (FindPoint(parentPoint) is { } parent)
            CopyUnder(source, name, parent);
    }

    /// <summary>Destroys every child of the object named <paramref name="parentPoint"/>; <paramref name="name"/> is not used.</summary>
    public static void RemoveRedDot(string parentPoint, string name)
    {
        _ = name;
        FindPoint(parentPoint)?.Transform.DestroyChildren();
    }

    private static SceneObject? FindPoint(string parentPoint)
    {
        var found = SceneObject.Find(parentPoint);
        if (found is null)
            Log.Error("找不到节点: " + parentPoint);
        return found;
    }

    private static void CopyUnder(string bundle, string assetName, SceneObject parent)
    {
        var asset = AssetBundleManager.LoadResource<SceneObject>(bundle, assetName);
        if (asset?.asset is not SceneObject template)
            return;
        var copy = EngineObject.Copy(template, parent.Transform, false);
        // The copy holds the loaded reference, so the bundle can go once the badge is gone.
        AssetBundleManager.AutoReleaseOnDestroy(copy, asset);
    }
}
