using Engine;

namespace Vek.Grid;

/// <summary>The brush holder: follows its own node and lays dabs along the movement at the pen's spacing.</summary>
public sealed class GridPainter : Component
{
    [Saved] private GridPaintable? _paintable;
    [Saved] private GridPaintPen? _pen;
    [Saved] private Colour _color = new(1f, 1f, 1f, 1f);
    [Saved] private bool _cblur;
    [Saved] private int _layer;
    public bool IsPainting;
    [Saved] private Vector3 _position;

    public GridPaintable? Paintable
    {
        get => _paintable;
        set => _paintable = value;
    }

    public GridPaintPen? Pen
    {
        get => _pen;
        set => _pen = value;
    }

    public Colour Color
    {
        get => _color;
        set => _color = value;
    }

    public bool CBlur
    {
        get => _cblur;
        set => _cblur = value;
    }

    /// <summary>The layer painted on (0 = none); never below 0.</summary>
    public int Layer
    {
        get => _layer;
        set => _layer = Math.Max(0, value);
    }

    /// <summary>The last dab position, world space.</summary>
    public Vector3 Position => _position;

    /// <summary>Chooses the brush; a negative layer becomes 0.</summary>
    public void SetPaint(GridPaintPen pen, Colour color, bool cblur, int layer)
    {
        _pen = pen;
        _color = color;
        _cblur = cblur;
        Layer = layer;
    }

    /// <summary>Starts a drag with an unconnected dab where the node stands.</summary>
    public void PaintBegin()
    {
        if (!CanPaint())
            return;
        _position = Transform.Position;
        _paintable!.Paint(_position, _pen!, _color, _cblur, false, _layer);
        IsPainting = true;
    }

    /// <summary>Lays a dab every pen spacing along the way from the last dab to the node; a shorter rest waits.</summary>
    public void PaintUpdate()
    {
        if (!IsPainting || !CanPaint())
            return;
        var d = Transform.Position - _position;
        var remaining = d.Magnitude;
        var direction = remaining > 1e-5f ? d / remaining : Vector3.Zero;
        var spacing = _pen!.PaintSpace;
        while (remaining >= spacing)
        {
            _position += direction * spacing;
            _paintable!.Paint(_position, _pen, _color, _cblur, _pen.IsConnect, _layer);
            remaining -= spacing;
        }
    }

    /// <summary>Ends the drag; a connecting pen joins the last dab to where the node stands.</summary>
    public void PaintEnd()
    {
        if (!IsPainting)
            return;
        if (CanPaint() && _pen!.IsConnect)
            _paintable!.Paint(Transform.Position, _pen, _color, _cblur, true, _layer);
        IsPainting = false;
    }

    private bool CanPaint() => _paintable.IsAlive() && _pen.IsAlive();
}
