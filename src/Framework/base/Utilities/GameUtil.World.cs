using Engine;

namespace Vek;

public static partial class GameUtil
{
    private static readonly List<UiHit> s_uiHits = [];

    /// <summary>True when a UI raycast from the mouse position hits anything.</summary>
    public static bool IsPointerOverUIObject()
    {
        s_uiHits.Clear();
        UiHits.RaycastAll(Input.MousePosition, s_uiHits);
        bool hit = s_uiHits.Count > 0;
        s_uiHits.Clear();
        return hit;
    }

    /// <summary>The world point under the pointer at the main camera's screen depth of <paramref name="tran"/>.</summary>
    public static Vector3 GetCurMousePos(Transform tran)
    {
        ArgumentNullException.ThrowIfNull(tran);
        var camera = MainCamera();
        var screen = GameInputManager.TouchPostion();
        screen.z = camera.WorldToScreenPoint(tran.Position).z;
        return camera.ScreenToWorldPoint(screen);
    }

    public static Vector3 GetWorldPositionByHeight(float height) => OnHeight(GameInputManager.TouchPostion(), height);

    public static Vector3 GetWorldPositionByHeightCenter(float height) =>
        OnHeight(new Vector3(ScreenInfo.Width / 2, ScreenInfo.Height / 2, 0f), height);

    public static Vector3 GetWorldPositionByHeightLB(float height) => OnHeight(Vector3.Zero, height);

    public static Vector3 GetWorldPositionByHeightRB(float height) => OnHeight(new Vector3(ScreenInfo.Width, 0f, 0f), height);

    // Where the camera ray through the screen point meets y = height; a ray parallel to that plane gives its origin.
    private static Vector3 OnHeight(Vector3 screen, float height)
    {
        var ray = MainCamera().ScreenPointToRay(screen);
        worldRay = ray;
        var direction = ray.Direction;
        if (MathF.Abs(direction.y) < 1e-6f)
            return ray.Origin;
        return ray.Origin + (direction * ((height - ray.Origin.y) / direction.y));
    }

    /// <summary>True when the main camera's ray through the pointer hits a collider on the named layer.</summary>
    /// <exception cref="ArgumentException">No layer has that name.</exception>
    public static bool IsTouch(string layer)
    {
        var ray = MainCamera().ScreenPointToRay(GameInputManager.TouchPostion());
        return PhysicsWorld.Raycast(ray, out _, float.PositiveInfinity, Layers.GetMask(layer));
    }

    /// <summary>The nearest object along the ray whose texture is not transparent where the ray meets it.</summary>
    /// <remarks>Only mesh colliders without a body on their object count, with a renderer whose main texture is readable.</remarks>
    public static SceneObject? RayFitterTransparency(Ray ray, int layerMask, float distance = 100f)
    {
        foreach (var hit in PhysicsWorld.RaycastAllSorted(ray, distance, layerMask))
        {
            if (hit.Collider is not MeshCollider collider || collider.Owner.GetComponent<RigidBody>() is not null)
                continue;
            if (hit.Transform.Owner.GetComponent<Renderer>()?.SharedMaterial?.MainTexture is not Texture2D { IsReadable: true } texture)
                continue;
            var uv = hit.TextureCoord;
            if (texture.GetPixel((int)(uv.x * texture.Width), (int)(uv.y * texture.Height)).a > 0f)
                return collider.Owner;
        }
        return null;
    }

    public static bool ImpactSceneObject(SceneObject? object1, SceneObject? object2)
    {
        var first = object1.IsAlive() ? object1!.GetComponent<Collider>() : null;
        var second = object2.IsAlive() ? object2!.GetComponent<Collider>() : null;
        return first is not null && second is not null && first.Bounds.Intersects(second.Bounds);
    }

    /// <summary>Even–odd point-in-polygon test on x and y.</summary>
    public static bool IsInPolygonXY(Vector3 check, IReadOnlyList<Vector3> polygon) =>
        IsInPolygon(check.x, check.y, polygon, static v => v.y);

    /// <summary>Even–odd point-in-polygon test on x and z.</summary>
    public static bool IsInPolygonXZ(Vector3 check, IReadOnlyList<Vector3> polygon) =>
        IsInPolygon(check.x, check.z, polygon, static v => v.z);

    private static bool IsInPolygon(float cx, float cy, IReadOnlyList<Vector3> polygon, Func<Vector3, float> second)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        bool inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            float ix = polygon[i].x, iy = second(polygon[i]);
            float jx = polygon[j].x, jy = second(polygon[j]);
            float lhs = (cy - iy) * (jx - ix);
            float rhs = (cx - ix) * (jy - iy);
            if ((iy <= cy && cy < jy && lhs > rhs) || (jy <= cy && cy < iy && lhs < rhs))
                inside = !inside;
        }
        return inside;
    }

    /// <summary><paramref name="source"/> with each axis named in <paramref name="type"/> taken from <paramref name="target"/>.</summary>
    public static Vector3 SwitchPosition(Vector3 source, Vector3 target, SwitchType type) => new(
        (type & SwitchType.X) != 0 ? target.x : source.x,
        (type & SwitchType.Y) != 0 ? target.y : source.y,
        (type & SwitchType.Z) != 0 ? target.z : source.z);

    public static Vector3 SwitchX(Vector3 source, Vector3 target) => SwitchPosition(source, target, SwitchType.X);

    public static Vector3 SwitchY(Vector3 source, Vector3 target) => SwitchPosition(source, target, SwitchType.Y);

    public static Vector3 SwitchZ(Vector3 source, Vector3 target) => SwitchPosition(source, target, SwitchType.Z);

    public static Vector3 SwitchXY(Vector3 source, Vector3 target) => SwitchPosition(source, target, SwitchType.X | SwitchType.Y);

    public static Vector3 SwitchXZ(Vector3 source, Vector3 target) => SwitchPosition(source, target, SwitchType.X | SwitchType.Z);

    public static Vector3 SwitchYZ(Vector3 source, Vector3 target) => SwitchPosition(source, target, SwitchType.Y | SwitchType.Z);

    /// <summary>The quadratic Bézier point (1−t)²·start + 2t(1−t)·center + t²·end.</summary>
    public static Vector3 GetBezierPoint(float t, Vector3 start, Vector3 center, Vector3 end)
    {
        float u = 1f - t;
        return (start * (u * u)) + (center * (2f * t * u)) + (end * (t * t));
    }

    /// <summary>Resizes a UI rectangle to <paramref name="newSize"/> keeping its pivot point where it is.</summary>
    public static void SetRectTransformSize(UiRect trans, Vector2 newSize)
    {
        ArgumentNullException.ThrowIfNull(trans);
        var change = newSize - trans.Rect.size;
        var pivot = trans.Pivot;
        trans.OffsetMin -= new Vector2(change.x * pivot.x, change.y * pivot.y);
        trans.OffsetMax += new Vector2(change.x * (1f - pivot.x), change.y * (1f - pivot.y));
    }

    private static Camera MainCamera() => Camera.Main
        ?? throw new InvalidOperationException("No main camera: tag the scene's camera \"MainCamera\" before asking for pointer positions.");
}
