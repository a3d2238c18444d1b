/*
 * Places a group's children in equal cells. On each axis the layout engine calls CalculateInput,
 * which turns the child count into a cell count and stores the group's size, then Arrange, which
 * gives each child a cell index and sets its position and size. Width has to be settled before
 * height, because a flexible grid derives its row count from the current width. Both methods read
 * the child list the base class gathers beforehand, and the property setters only signal a UI
 * change instead of laying out at once.
 */
namespace Engine;

/// <summary>Lays its children out in a grid of equal cells, filling rows (or columns) from a start corner.</summary>
public sealed class UiGridLayout : UiLayoutGroup
{
    [Saved("cellSize")] private Vector2 m_cellSize = new(100f, 100f);
    [Saved("spacing")] private Vector2 m_spacing;
    [Saved("startCorner")] private UiGridCorner m_startCorner;
    [Saved("startAxis")] private RectAxis m_startAxis;
    [Saved("constraint")] private UiGridConstraint m_constraint;
    [Saved("constraintCount")] private int m_constraintCount = 2;

    /// <summary>The size of every cell (and every child).</summary>
    public Vector2 CellSize
    {
        get => m_cellSize;
        set => Set(ref m_cellSize, value);
    }

    /// <summary>Space between cells, across and down.</summary>
    public Vector2 Spacing
    {
        get => m_spacing;
        set => Set(ref m_spacing, value);
    }

    /// <summary>The corner of the first cell.</summary>
    public UiGridCorner StartCorner
    {
        get => m_startCorner;
        set => Set(ref m_startCorner, value);
    }

    /// <summary>Horizontal fills a row before the next; vertical a column.</summary>
    public RectAxis StartAxis
    {
        get => m_startAxis;
        set => Set(ref m_startAxis, value);
    }

    /// <summary>Flexible, a fixed column count or a fixed row count.</summary>
    public UiGridConstraint Constraint
    {
        get => m_constraint;
        set => Set(ref m_constraint, value);
    }

    /// <summary>The number of columns or rows a fixed constraint keeps; at least 1.</summary>
    public int ConstraintCount
    {
        get => m_constraintCount;
        set
        {
            // The count is used as a divisor and as a line length, so values below 1 are rejected
            // before the field changes.
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A grid needs at least one column or row.");
            Set(ref m_constraintCount, value);
        }
    }

    internal override void CalculateInput(int axis)
    {
        var count = Children.Count;
        var padding = Padding.Total(axis);
        var cell = m_cellSize[axis];
        var gap = m_spacing[axis];
        int min, preferred;
        // A flexible grid can shrink to one column but prefers a roughly square shape: 10 children
        // give Ceiling(Sqrt(10)) = 4 columns.
        if (axis == 0)
        {
            (min, preferred) = m_constraint switch
            {
                UiGridConstraint.FixedColumnCount => (m_constraintCount, m_constraintCount),
                UiGridConstraint.FixedRowCount => (CeilDiv(count, m_constraintCount), CeilDiv(count, m_constraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
        }
        else
        {
            // Height has no range between min and preferred, because the column count is already
            // known: 7 children in 3 columns need 3 rows.
            min = m_constraint switch
            {
                UiGridConstraint.FixedColumnCount => CeilDiv(count, m_constraintCount),
                UiGridConstraint.FixedRowCount => m_constraintCount,
                _ => CeilDiv(count, FitCount(0)),
            };
            preferred = min;
        }
        // The -1 means no say on flexible size, so only another source on the object, such as a
        // hint, can supply one.
        SetTotals(axis, Extent(padding, cell, gap, min), Extent(padding, cell, gap, preferred), -1f);
    }

    internal override void Arrange(int axis)
    {
        var children = Children;
        var count = children.Count;
        if (count == 0)
            return;
        int columns, rows;
        switch (m_constraint)
        {
            case UiGridConstraint.FixedColumnCount:
                columns = m_constraintCount;
                rows = Math.Max(1, CeilDiv(count, columns));
                break;
            case UiGridConstraint.FixedRowCount:
                rows = m_constraintCount;
                columns = Math.Max(1, CeilDiv(count, rows));
                break;
            default:
                columns = FitCount(0);
                rows = FitCount(1);
                break;
        }
        // Cells filled before the next line starts. When FitCount returns int.MaxValue, i /
        // perMainAxis stays 0 and the children form a single line.
        var perMainAxis = m_startAxis == RectAxis.Horizontal ? columns : rows;
        int usedColumns, usedRows;
        // Limits the block to lines the children can occupy, so alignment ignores empty ones: 4
        // children with 3 fixed rows, filled horizontally, make 2 columns and use 2 rows. The
        // early return for no children keeps the upper bounds at 1 or more, as Math.Clamp
        // requires.
        if (m_startAxis == RectAxis.Horizontal)
        {
            usedColumns = Math.Clamp(columns, 1, count);
            usedRows = Math.Clamp(rows, 1, CeilDiv(count, perMainAxis));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, count);
            usedColumns = Math.Clamp(columns, 1, CeilDiv(count, perMainAxis));
        }
        var used = axis == 0 ? usedColumns : usedRows;
        var cell = m_cellSize[axis];
        var gap = m_spacing[axis];
        var start = StartOffset(axis, (used * cell) + ((used - 1) * gap));
        // Depends on the order of UiGridCorner: odd values are right corners, 2 and 3 are lower
        // ones. Positions run from the left and top, so these corners mirror the index; with 3
        // used columns, 0 becomes 2.
        var flip = axis == 0 ? ((int)m_startCorner % 2) == 1 : ((int)m_startCorner / 2) == 1;
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (m_startAxis == RectAxis.Horizontal)
            {
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }
            var index = axis == 0 ? x : y;
            if (flip)
                index = used - 1 - index;
            SetChildAlongAxis(children[i], axis, start + ((cell + gap) * index), cell);
        }
    }

    // How many cells fit across (axis 0) or down (axis 1) the group's current size.
    private int FitCount(int axis)
    {
        var step = m_cellSize[axis] + m_spacing[axis];
        // Avoids dividing by zero or a negative step; the callers treat int.MaxValue as no limit.
        if (step <= 0f)
            return int.MaxValue;
        var size = OwnRect.Size[axis];
        // The last cell needs no gap after it, so one gap is added to the space: 320 wide with
        // cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps rounding from losing a
        // cell that fits exactly.
        return Math.Max(1, (int)MathF.Floor((size - Padding.Total(axis) + m_spacing[axis] + 0.001f) / step));
    }

    private static float Extent(float padding, float cell, float gap, int cells) => padding + ((cell + gap) * cells) - gap;

    /// <summary>
    /// Rounds up, so 7 over 3 is 3. For int.MaxValue the sum would overflow, so the answer is given
    /// directly: 1 line, or 0 without children.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 || b == int.MaxValue ? Math.Min(a, 1) : (a + b - 1) / b;

    private static void Set<T>(ref T field, T value)
    {
        field = value;
        UiChanges.Bump();
    }
}
