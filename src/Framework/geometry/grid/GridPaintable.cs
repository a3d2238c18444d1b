using Engine;

namespace Vek.Grid;

/// <summary>Turns dabs on a <see cref="GridSurface"/> into height rises that blend the brush colour in by the height they add.</summary>
public sealed class GridPaintable : Component, IFrameUpdate
{
    /// <summary>Targets closer than this to a vertex's height count as reached by a fill.</summary>
    public const float FillThreshold = 0.001f;

    private GridSurface? _gridSurface;
    private List<PaintVertex> _paintVertices = new();
    private List<PaintVertex> _paintList = new();
    private Vector3 _paintLast;
    private float[] _distances = [];
    private bool m_started;
    private readonly List<Tween> m_fills = new();

    /// <summary>The surface on the same object, found on first use.</summary>
    public GridSurface? GridSurface => _gridSurface.IsAlive() ? _gridSurface : _gridSurface = GetComponent<GridSurface>();

    public IReadOnlyList<PaintVertex> PaintVertices
    {
        get
        {
            EnsureStarted();
            return _paintVertices;
        }
    }

    /// <summary>The vertices with paintings in progress.</summary>
    public IReadOnlyList<PaintVertex> PaintList => _paintList;

    /// <summary>A dab at a world point, on the grid plane below it.</summary>
    public void Paint(Vector3 point, GridPaintPen pen, Colour color, bool cblur, bool connect, int layer)
    {
        var grid = GridSurface?.GridMesh;
        if (grid is null)
            return;
        var local = grid.Transform.InverseTransformPoint(point);
        Paint(local.x, local.z, pen, color, cblur, connect, layer);
    }

    /// <summary>A dab at a local point of the grid plane; connected dabs join the last point by a capsule.</summary>
    public void Paint(float x, float z, GridPaintPen pen, Colour color, bool cblur, bool connect, int layer)
    {
        ArgumentNullException.ThrowIfNull(pen);
        var to = new Vector3(x, 0f, z);
        if (connect)
            PaintLine(pen, cblur, layer, _paintLast, to, color);
        else
            PaintPoint(x, z, pen, color, cblur, layer);
        _paintLast = to;
    }

    /// <summary>A circular dab: coverage radius − distance for the vertices within the radius.</summary>
    public void PaintPoint(float x, float z, GridPaintPen pen, Colour color, bool cblur, int layer)
    {
        ArgumentNullException.ThrowIfNull(pen);
        if (!EnsureStarted())
            return;
        var surface = GridSurface!;
        var grid = surface.GridMesh!;
        var radius = pen.Radius;
        var rect = grid.CalculateRectangleByLocal(x, z, radius);
        MeasureCoverage(surface, rect, layer, radius, v =>
        {
            var dx = v.x - x;
            var dz = v.z - z;
            return MathF.Sqrt((dx * dx) + (dz * dz));
        });
        PaintGrids(rect, pen, color, cblur, layer);
    }

    /// <summary>A capsule dab from <paramref name="from"/> to <paramref name="to"/>: coverage by distance to the segment.</summary>
    public void PaintLine(GridPaintPen pen, bool cblur, int layer, Vector3 from, Vector3 to, Colour color)
    {
        ArgumentNullException.ThrowIfNull(pen);
        if (!EnsureStarted())
            return;
        var surface = GridSurface!;
        var grid = surface.GridMesh!;
        var radius = pen.Radius;
        var a = grid.CalculateRectangleByLocal(from.x, from.z, radius);
        var b = grid.CalculateRectangleByLocal(to.x, to.z, radius);
        (int rStart, int cStart, int rEnd, int cEnd) rect = (Math.Min(a.rStart, b.rStart), Math.Min(a.cStart, b.cStart), Math.Max(a.rEnd, b.rEnd), Math.Max(a.cEnd, b.cEnd));
        var dirX = to.x - from.x;
        var dirZ = to.z - from.z;
        var length = MathF.Sqrt((dirX * dirX) + (dirZ * dirZ));
        // Turn about the vertical axis that lays the segment on +x (none for a point).
        var cos = length > 0f ? dirX / length : 1f;
        var sin = length > 0f ? dirZ / length : 0f;
        MeasureCoverage(surface, rect, layer, radius, v =>
        {
            var vx = v.x - from.x;
            var vz = v.z - from.z;
            var px = (vx * cos) + (vz * sin);
            var pz = (vz * cos) - (vx * sin);
            if (px <= -radius || pz >= radius || px >= length + radius || pz <= -radius)
                return float.PositiveInfinity;
            if (px < 0f)
                return MathF.Sqrt((px * px) + (pz * pz));
            if (px > length)
                return MathF.Sqrt(((px - length) * (px - length)) + (pz * pz));
            return MathF.Abs(pz);
        });
        PaintGrids(rect, pen, color, cblur, layer);
    }

    // Coverage of each vertex in the rectangle: radius minus its distance to the dab, 0 outside it or off the layer.
    private void MeasureCoverage(GridSurface surface, (int rStart, int cStart, int rEnd, int cEnd) rect, int layer, float radius, Func<Vector3, float> distanceOf)
    {
        var grid = surface.GridMesh!;
        var vertices = surface.GridVertices;
        for (var r = rect.rStart; r <= rect.rEnd; r++)
        {
            for (var c = rect.cStart; c <= rect.cEnd; c++)
            {
                var i = grid.GetGridIndex(r, c);
                _distances[i] = 0f;
                if (layer > 0 && !GridSurface.InLayer(vertices[i].mask, layer))
                    continue;
                var dist = distanceOf(vertices[i].vertex);
                if (dist < radius)
                    _distances[i] = radius - dist;
            }
        }
    }

    /// <summary>Smooths the coverage over each inner vertex of the rectangle and gives covered ones a painting.</summary>
    public void PaintGrids((int rStart, int cStart, int rEnd, int cEnd) rect, GridPaintPen pen, Colour color, bool cblur, int layer)
    {
        ArgumentNullException.ThrowIfNull(pen);
        if (!EnsureStarted())
            return;
        var surface = GridSurface!;
        var grid = surface.GridMesh!;
        List<float>? caps = null;
        if (layer > 0 && surface.GridLayers.Count >= layer && surface.GridLayers[layer - 1] is { } gridLayer)
        {
            caps = gridLayer.GetHeights(false);
            if (gridLayer.useSelfColor)
                color = gridLayer.selfColor;
        }
        var rowFrom = Math.Max(rect.rStart + 1, 1);
        var rowTo = Math.Min(grid.Row - 1, rect.rEnd - 1);
        var colFrom = Math.Max(rect.cStart + 1, 1);
        var colTo = Math.Min(grid.Col - 1, rect.cEnd - 1);
        Span<int> around = stackalloc int[6];
        for (var r = rowFrom; r <= rowTo; r++)
        {
            for (var c = colFrom; c <= colTo; c++)
            {
                var i = grid.GetGridIndex(r, c);
                GridSurface.Neighbours(grid, r, c, around);
                var sum = _distances[i];
                foreach (var n in around)
                    sum += _distances[n];
                var coverage = sum / 7f;
                if (coverage > 0f)
                {
                    var cap = caps is not null && i < caps.Count ? caps[i] : float.MaxValue;
                    PaintPV(_paintVertices[i], coverage, pen, color, cblur, cap);
                }
            }
        }
    }

    /// <summary>Adds one painting to a vertex, its start and end heights from the pen's profiles at the coverage.</summary>
    public void PaintPV(PaintVertex pv, float coverage, GridPaintPen pen, Colour color, bool cblur, float heightCap)
    {
        ArgumentNullException.ThrowIfNull(pv);
        ArgumentNullException.ThrowIfNull(pen);
        if (!pv.m_listed)
        {
            _paintList.Add(pv);
            pv.m_listed = true;
        }
        var x = Math.Clamp(coverage / pen.Radius, 0f, 1f);
        pv.paintings.Add(new Painting
        {
            pen = pen,
            color = color,
            time = Clock.Time + pen.PaintDelay,
            start = pen.StartCurve.Evaluate(x) * pen.Height,
            end = Math.Min(pen.EndCurve.Evaluate(x) * pen.Height, heightCap),
            speed = pen.FlowSpeed / pen.Radius,
            value = 0f,
        });
        pv.cblur |= cblur;
    }

    /// <summary>Advances every painting in progress and writes the vertices to the surface.</summary>
    public void UpdatePainting()
    {
        var surface = GridSurface;
        if (surface is null)
            return;
        var now = Clock.Time;
        for (var k = 0; k < _paintList.Count; k++)
        {
            var pv = _paintList[k];
            if (pv.paintings.Count == 0)
            {
                pv.m_listed = false;
                _paintList.RemoveAt(k--);
                continue;
            }
            // In doubles: the vertex's own weight starts at the smallest float, which would lose its colour in floats.
            double h0 = pv.height;
            var weight = h0;
            double sumR = pv.color.r * h0, sumG = pv.color.g * h0, sumB = pv.color.b * h0;
            var shown = pv.height;
            for (var j = 0; j < pv.paintings.Count; j++)
            {
                var p = pv.paintings[j];
                var s = p.speed * (now - p.time);
                if (s <= 0f)
                    continue;
                float rise;
                float top;
                if (s >= 1f)
                {
                    rise = p.end;
                    top = p.end;
                    pv.paintings.RemoveAt(j--);
                }
                else
                {
                    top = p.start + (s * (p.end - p.start));
                    // A zero end (a zero layer cap) has nothing to rise to; 0 / 0 must not turn the height NaN.
                    rise = p.end == 0f ? 0f : p.end * Math.Clamp(top / p.end, 0f, 1f);
                }
                shown = MathF.Max(shown, top);
                pv.height = MathF.Max(pv.height, rise);
                if (rise > p.value)
                {
                    double delta = rise - p.value;
                    sumR += p.color.r * delta;
                    sumG += p.color.g * delta;
                    sumB += p.color.b * delta;
                    weight += delta;
                    p.value = rise;
                }
            }
            if (weight > 0d)
                pv.color = new Colour((float)(sumR / weight), (float)(sumG / weight), (float)(sumB / weight), 1f);
            surface.ModifyHeightColor(pv.idx, MathF.Max(pv.height, shown), pv.color, pv.cblur);
        }
    }

    /// <summary>Settles every painting at once at its end height.</summary>
    public void PaintEnd()
    {
        var surface = GridSurface;
        foreach (var pv in _paintList)
        {
            pv.m_listed = false;
            if (pv.paintings.Count == 0)
                continue;
            var height = pv.height;
            foreach (var p in pv.paintings)
                height = MathF.Max(height, p.end);
            pv.height = height;
            pv.paintings.Clear();
            surface?.ModifyHeightColor(pv.idx, height, pv.color, false);
        }
        _paintList.Clear();
    }

    /// <summary>Raises every vertex of a layer to its target height over <paramref name="duration"/> seconds, then calls back.</summary>
    /// <remarks>A layer number out of range does nothing and never calls back. The fill stops, without calling back, when this component goes.</remarks>
    public void PaintFill(int layer, float duration, Action? onComplete)
    {
        var surface = GridSurface;
        if (surface is null || layer <= 0 || layer > surface.GridLayers.Count || !EnsureStarted())
            return;
        var targets = surface.GridLayers[layer - 1]?.GetHeights(false);
        if (targets is null)
            return;
        var collected = new List<PaintVertex>();
        foreach (var pv in _paintVertices)
        {
            if (pv.idx < targets.Count && targets[pv.idx] - pv.height >= FillThreshold)
            {
                pv.paintings.Clear();
                collected.Add(pv);
            }
        }
        Tween? fill = null;
        fill = Tweens.Virtual(0f, 1f, Math.Max(0f, duration), t =>
        {
            var step = Math.Clamp(t, 0f, 1f);
            foreach (var pv in collected)
            {
                pv.height += step * (targets[pv.idx] - pv.height);
                surface.ModifyHeight(pv.idx, pv.height);
            }
        }).OnComplete(() =>
        {
            m_fills.Remove(fill!);
            onComplete?.Invoke();
        });
        m_fills.Add(fill);
    }

    protected override void OnStart() => EnsureStarted();

    void IFrameUpdate.OnFrame() => UpdatePainting();

    // A fill outliving its surface would write into a destroyed grid.
    protected override void OnDestroyed()
    {
        foreach (var fill in m_fills)
            fill.Kill();
        m_fills.Clear();
    }

    private bool EnsureStarted()
    {
        if (m_started)
            return true;
        var surface = GridSurface;
        if (surface is null || surface.GridMesh is null)
            return false;
        var vertices = surface.GridVertices;
        m_started = true;
        _paintVertices = new List<PaintVertex>(vertices.Count);
        for (var i = 0; i < vertices.Count; i++)
            _paintVertices.Add(new PaintVertex { idx = i, height = float.Epsilon, color = vertices[i].color });
        _distances = new float[vertices.Count];
        return true;
    }
}
