namespace Engine;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum UiHorizontalOverflow
{
    /// <summary>Wraps onto the next line (at spaces, or anywhere between wide characters).</summary>
    Wrap,

    /// <summary>Runs on past the edge on one line.</summary>
    Overflow,
}
