namespace Engine;

/// <summary>What a size fitter sets its rectangle's size to on one axis.</summary>
public enum UiFitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,

    /// <summary>The minimum size of what is on the object (a layout group, text, hints).</summary>
    MinSize,

    /// <summary>The preferred size of what is on the object.</summary>
    PreferredSize,
}
