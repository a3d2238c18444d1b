using Engine;

namespace Vek.Grid;

/// <summary>One dab on one vertex: rises from a start height toward an end height, crediting the colour blend as it goes.</summary>
public sealed class Painting
{
    public GridPaintPen? pen;
    public Colour color;
    public float start;
    public float end;

    /// <summary>Start time in seconds of the scaled game clock.</summary>
    public float time;

    /// <summary>1 / seconds of the rise.</summary>
    public float speed;

    /// <summary>Height already credited to the colour blend.</summary>
    public float value;
}
