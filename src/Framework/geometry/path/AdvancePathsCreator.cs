using Engine;

namespace Vek;

/// <summary>Lays a marker sphere on every point of the object's outline paths, one "shape" container per path.</summary>
public sealed class AdvancePathsCreator : Component
{
    public ESplineType splineType;

    [NotSaved] public Sprite? sprite;

    private OutlinePaths2D? m_outline;

    /// <summary>Builds the marker spheres; the outline keeps every traced point (distance threshold 0).</summary>
    public void CreatePaths()
    {
        m_outline = GetComponent<OutlinePaths2D>();
        if (m_outline is null)
        {
            ConsoleLog.Error($"AdvancePathsCreator on '{Owner.Name}' needs an OutlinePaths2D on the same object.");
            return;
        }
        m_outline.DistanceThreshold = 0f;
        sprite = GetComponent<SpriteRenderer>()?.Sprite;
        var origin = Transform.Position;
        for (var p = 0; p < m_outline.PathCount; p++)
        {
            var container = CreateSpline(p);
            var points = m_outline.GetPath(p);
            for (var a = 0; a < points.Length; a++)
            {
                var sphere = Primitives.CreateObject(PrimitiveKind.Sphere);
                sphere.Name = a.ToString(System.Globalization.CultureInfo.InvariantCulture);
                sphere.Transform.SetParent(container.Transform, false);
                sphere.Transform.Position = new Vector3(points[a].x + origin.x, points[a].y + origin.y, origin.z);
                sphere.Transform.LocalScale = new Vector3(0.02f, 0.02f, 0.02f);
            }
        }
    }

    /// <summary>The container of one outline path: "shape" and the path number, placed on this object.</summary>
    public SceneObject CreateSpline(int path)
    {
        var container = new SceneObject("shape" + path.ToString(System.Globalization.CultureInfo.InvariantCulture));
        container.Transform.SetParent(Transform, false);
        container.Transform.LocalPosition = Vector3.Zero;
        container.Transform.LocalRotation = Quaternion.Identity;
        container.Transform.LocalScale = Vector3.One;
        return container;
    }
}
