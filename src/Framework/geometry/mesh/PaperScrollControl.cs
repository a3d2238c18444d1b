#pragma warning disable CA1051 // Scene-editor fields.
using Engine;

namespace Vek;

/// <summary>Peels a flat sheet along a mark line, bending it over a cylinder (tear mode) or rolling it into a tightening spiral (scroll mode).</summary>
/// <remarks>Recomputes only in frames after <see cref="Scroll"/>, <see cref="AddMesh"/> or <see cref="OnProgressChanged"/>.</remarks>
public sealed class PaperScrollControl : Component, IFrameUpdate
{
    // A shrink of 0 or less would leave a half turn of zero or negative length to divide by; it is held at this.
    private const float MinScrollShrink = 0.01f;

    [NotSaved] public List<Vector3> linePoints = [new(0f, 0f, 1f), new(0f, 0f, -1f)];
    public List<ScrollMesh> scrollMeshs = [];
    public EScrollMode scrollMode = EScrollMode.Tear;
    public float tearAngle = 75f;
    public float scrollShrink = 0.9f;
    public Curve radiusCurve = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    public float meshThickness = 1f;
    public Curve lineCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    public float lineFrom;
    public float lineTo = 5f;
    public Curve dirCurve = new(new Keyframe(0f, 1f), new Keyframe(1f, 1f));
    public float progress;
    public bool isForward;
    public float dirForward;
    public bool isDirty;

    /// <summary>Adds a mesh to deform.</summary>
    public void AddMesh(MeshFilter filter)
    {
        scrollMeshs.Add(new ScrollMesh { filter = filter });
        isDirty = true;
    }

    /// <summary>Sets the progress (clamped to 0..1) and, with <paramref name="forward"/>, a fixed line direction, for the next frame.</summary>
    public void Scroll(float value, bool forward, float direction)
    {
        progress = FloatMath.Clamp01(value);
        isForward = forward;
        dirForward = direction;
        isDirty = true;
    }

    public float GetProgress() => progress;

    /// <summary>After <see cref="progress"/> was set directly: clamps it, goes back to the direction curve and recomputes next frame.</summary>
    public void OnProgressChanged()
    {
        progress = FloatMath.Clamp01(progress);
        isForward = false;
        dirForward = 0f;
        isDirty = true;
    }

    public float GetDirValue(float value, bool forward) => forward ? dirForward : dirCurve.Evaluate(value);

    public float GetLineValue(float value) => MarkLine.Value(lineCurve, lineFrom, lineTo, value);

    public float GetScrollRadius(float value) => MathF.Max(radiusCurve.Evaluate(value), 0.01f);

    public void CalculateLinePoints(float dir, float value) => MarkLine.Calculate(linePoints, dir, value);

    public Vector3 Point2LineVec(Vector3 targetPoint, Vector3 lstart, Vector3 lend) => MarkLine.Point2LineVec(targetPoint, lstart, lend);

    public bool IsVertexOnMarkLineRight(Vector3 vertex, Vector3 lstart, Vector3 lend) => MarkLine.IsVertexOnMarkLineRight(vertex, lstart, lend);

    public void OnFrame()
    {
        if (!isDirty)
            return;
        foreach (var entry in scrollMeshs)
            entry?.Init(Transform);
        OnScrollProgressChanged();
        isDirty = false;
    }

    /// <summary>Recomputes every entry in the current mode.</summary>
    public void OnScrollProgressChanged()
    {
        CalculateLinePoints(GetDirValue(progress, isForward), GetLineValue(progress));
        Vector3 start = linePoints[0], end = linePoints[1];
        var axis = MarkLine.Direction(start, end);
        var offset = Point2LineVec(Vector3.Zero, start, end);
        var radius = GetScrollRadius(progress);
        foreach (var entry in scrollMeshs)
        {
            if (entry is null || !entry.BeginUpdate())
                continue;
            if (scrollMode == EScrollMode.Scroll)
                UpdateScrollMesh(entry, start, end, axis, offset, radius);
            else
                UpdateTearMesh(entry, start, end, axis, offset, radius);
            entry.EndUpdate();
        }
    }

    /// <summary>Bends the part beyond the line over a cylinder of the radius; what lies past the bend goes straight on.</summary>
    public void UpdateTearMesh(ScrollMesh mesh, Vector3 lstart, Vector3 lend, Vector3 axis, Vector3 offset, float radius)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.orginPositions is not { } positions)
            return;
        var thickness = MarkLine.Thickness(Transform, meshThickness);
        var arc = tearAngle * FloatMath.Deg2Rad * radius;
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            if (!IsVertexOnMarkLineRight(p, lstart, lend))
            {
                mesh.SetPosition(i, p);
                continue;
            }
            var t = FloatMath.Clamp(p.y / thickness, -1f, 1f);
            var flat = new Vector3(p.x, 0f, p.z);
            var q = Point2LineVec(flat, lstart, lend);
            var dist = q.Magnitude;
            var n = dist > 1e-5f ? q / dist : Vector3.Zero;
            var extra = MathF.Max(dist - arc, 0f);
            var bent = dist - extra;
            // A zero bend angle takes no sheet: the whole part goes straight on (and 0/0 would give NaN vertices).
            var angle = arc == 0f ? 0f : bent * tearAngle / arc;
            var basePoint = (Quaternion.AngleAxis(angle, axis) * (flat + offset - (extra * n))) - offset;
            var up2 = Quaternion.AngleAxis(2f * angle, axis) * Vector3.Up;
            var w = Quaternion.AngleAxis(-90f, axis) * up2;
            mesh.SetPosition(i, basePoint + (thickness * t * up2) + (extra * w));
        }
    }

    /// <summary>Rolls the part beyond the line into a spiral whose every half turn is <see cref="scrollShrink"/> times the last.</summary>
    public void UpdateScrollMesh(ScrollMesh mesh, Vector3 lstart, Vector3 lend, Vector3 axis, Vector3 offset, float radius)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.orginPositions is not { } positions)
            return;
        var thickness = MarkLine.Thickness(Transform, meshThickness);
        var shrink = MathF.Max(scrollShrink, MinScrollShrink);
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            if (!IsVertexOnMarkLineRight(p, lstart, lend))
            {
                mesh.SetPosition(i, p);
                continue;
            }
            var t = FloatMath.Clamp(p.y / thickness, -1f, 1f);
            var q = Point2LineVec(p, lstart, lend);
            var dist = q.Magnitude;
            var n = dist > 1e-5f ? q / dist : Vector3.Zero;
            var up2 = Quaternion.AngleAxis(90f, axis) * n;
            float turned = 0f, sum = 0f, b = MathF.PI * radius, c = 2f * radius, rest = dist;
            while (b >= 0.01f && rest >= b)
            {
                sum += c;
                c = -c * shrink;
                rest -= b;
                b *= shrink;
                turned += 180f;
            }
            var d = Quaternion.AngleAxis(turned + (rest * 180f / b) - 90f, axis) * n;
            sum += c * 0.5f;
            var e = MathF.Abs(c * 0.5f) * (1f - (t * MathF.Max(1f - shrink, 0f)));
            mesh.SetPosition(i, p - q + (up2 * sum) + (d * e));
        }
    }

    /// <summary>Draws the mark line at progress 0 (red), 1 (blue) and now (green), for editor tools.</summary>
    public void DrawGizmos() => MarkLine.DrawProgress(Transform, progress, v => GetDirValue(v, isForward), GetLineValue);
}
