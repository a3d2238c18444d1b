/*
 * Holds the brush settings that GridPaintable turns into height rises and GridPainter into dab
 * spacing. Height, radius, profiles, delay and flow speed are read as a dab is laid, so later
 * changes leave paintings in progress alone.
 */
using Engine;

namespace Vek.Grid;

/// <summary>A brush for grid painting: radius, height, start and end profiles across the radius, flow speed, spacing and delay.</summary>
public sealed class GridPaintPen : Component
{
    [Saved] private float _height = 0.1f;
    [Saved] private float _radius = 0.1f;
    /// <summary>
    /// Sampled at coverage / radius, 0 to 1, then scaled by the height. While both curves match, as
    /// here, an uncapped dab jumps to full height once its delay passes.
    /// </summary>
    [Saved] private Curve _startCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
    [Saved] private Curve _endCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
    [Saved] private float _paintSpace = 0.1f;
    [Saved] private float _paintDelay;
    [Saved] private float _flowSpeed = 0.1f;
    [Saved] private bool _isConnect;
    [Saved] private Vector3 _trailScale = new(1f, 1f, 1f);

    public float Height
    {
        get => _height;
        set => _height = Math.Max(0.001f, value);
    }

    public float Radius
    {
        get => _radius;
        // Coverage and flow speed are divided by this, so zero must not get in.
        set => _radius = Math.Max(0.001f, value);
    }

    public Curve StartCurve
    {
        get => _startCurve;
        set => _startCurve = value;
    }

    public Curve EndCurve
    {
        get => _endCurve;
        set => _endCurve = value;
    }

    public float PaintSpace
    {
        get => _paintSpace;
        // GridPainter.PaintUpdate subtracts this until less remains; zero would loop forever.
        set => _paintSpace = Math.Max(0.001f, value);
    }

    public float PaintDelay
    {
        get => _paintDelay;
        set => _paintDelay = value > 0f ? value : 0f;
    }

    /// <summary>Rise speed: a dab completes in radius / flow speed seconds.</summary>
    public float FlowSpeed
    {
        get => _flowSpeed;
        // At zero a painting would never advance or leave the active list.
        set => _flowSpeed = Math.Max(0.001f, value);
    }

    public bool IsConnect
    {
        get => _isConnect;
        set => _isConnect = value;
    }

    public Vector3 TrailScale => _trailScale;
}
