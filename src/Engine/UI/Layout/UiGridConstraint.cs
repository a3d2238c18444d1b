namespace Engine;

/// <summary>How a grid decides its number of columns or rows.</summary>
public enum UiGridConstraint
{
    /// <summary>As many cells per row as fit the width (and per column as fit the height).</summary>
    Flexible,

    /// <summary>A fixed number of columns (<see cref="UiGridLayout.ConstraintCount"/>).</summary>
    FixedColumnCount,

    /// <summary>A fixed number of rows (<see cref="UiGridLayout.ConstraintCount"/>).</summary>
    FixedRowCount,
}
