namespace Vek;

/// <summary>How a <see cref="PaperScrollControl"/> peels its sheet.</summary>
public enum EScrollMode
{
    /// <summary>Bends the sheet over a cylinder and lets the rest go straight on.</summary>
    Tear = 0,

    /// <summary>Rolls the sheet up into a tightening spiral.</summary>
    Scroll = 1,
}
