namespace Engine;

/// <summary>What text does past the bottom of its rectangle.</summary>
public enum UiVerticalOverflow
{
    /// <summary>Lines that do not fit wholly are not drawn.</summary>
    Truncate,

    /// <summary>Lines run on past the edge.</summary>
    Overflow,
}
