#pragma warning disable CA1051 // Scene-editor fields.
using Engine;

namespace Vek;

/// <summary>Peels a flat sheet off along a mark line: the part beyond the line turns about it, more the farther a vertex lies from it.</summary>
/// <remarks>Recomputes only in frames after <see cref="Tear"/>, <see cref="AddMesh"/> or <see cref="OnProgressChanged"/>.</remarks>
public sealed class TearControl : Component, IFrameUpdate
{
    [NotSaved] public List<Vector3> linePoints = [new(0f, 0f, 1f), new(0f, 0f, -1f)];
    public List<TearMesh> tearMeshs = [];
    public Curve angleCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    public float angleFrom;
    public float angleTo = 180f;
    public bool isReverse;
    public Curve lineCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    public float lineFrom;
    public float lineTo = 5f;
    public float direction;
    public float progress;
    public bool isDirty;

    /// <summary>Adds a mesh to deform.</summary>
    public void AddMesh(MeshFilter filter)
    {
        tearMeshs.Add(new TearMesh { filter = filter });
        isDirty = true;
    }

    /// <summary>Sets the progress (clamped to 0..1) for the next frame.</summary>
    public void Tear(float value)
    {
        progress = FloatMath.Clamp01(value);
        isDirty = true;
    }

    /// <summary>After <see cref="progress"/> was set directly: clamps it and recomputes next frame.</summary>
    public void OnProgressChanged()
    {
        progress = FloatMath.Clamp01(progress);
        isDirty = true;
    }

    public float GetLineValue(float value) => MarkLine.Value(lineCurve, lineFrom, lineTo, value);

    public float GetAngleValue(float value) => angleFrom + (FloatMath.Clamp01(angleCurve.Evaluate(value)) * (angleTo - angleFrom));

    public void CalculateLinePoints(float value) => MarkLine.Calculate(linePoints, direction, value);

    public Vector3 Point2LineVec(Vector3 targetPoint, Vector3 lstart, Vector3 lend) => MarkLine.Point2LineVec(targetPoint, lstart, lend);

    public bool IsVertexOnMarkLineRight(Vector3 vertex, Vector3 lstart, Vector3 lend) => MarkLine.IsVertexOnMarkLineRight(vertex, lstart, lend);

    public void OnFrame()
    {
        if (!isDirty)
            return;
        foreach (var entry in tearMeshs)
            entry?.Init(Transform);
        OnTearProgressChanged();
        isDirty = false;
    }

    /// <summary>Turns every vertex beyond the line about the line by the turning rate times its distance.</summary>
    public void OnTearProgressChanged()
    {
        CalculateLinePoints(GetLineValue(progress));
        Vector3 start = linePoints[0], end = linePoints[1];
        var axis = MarkLine.Direction(start, end);
        var offset = Point2LineVec(Vector3.Zero, start, end);
        var rate = GetAngleValue(progress);
        foreach (var entry in tearMeshs)
        {
            if (entry is null || !entry.BeginUpdate())
                continue;
            var positions = entry.orginPositions!;
            for (var i = 0; i < positions.Length; i++)
            {
                var p = positions[i];
                if (IsVertexOnMarkLineRight(p, start, end))
                {
                    var angle = rate * Point2LineVec(p, start, end).Magnitude;
                    if (isReverse)
                        angle = -angle;
                    p = (Quaternion.AngleAxis(angle, axis) * (p + offset)) - offset;
                }
                entry.SetPosition(i, p);
            }
            entry.EndUpdate();
        }
    }

    /// <summary>Draws the mark line at progress 0 (red), 1 (blue) and now (green), for editor tools.</summary>
    public void DrawGizmos() => MarkLine.DrawProgress(Transform, progress, _ => direction, GetLineValue);
}
