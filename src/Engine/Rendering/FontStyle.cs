namespace Engine;

/// <summary>The face of a font used for a run of text.</summary>
public enum FontStyle
{
    /// <summary>Regular weight, upright.</summary>
    Normal,

    /// <summary>Bold weight.</summary>
    Bold,

    /// <summary>Slanted.</summary>
    Italic,

    /// <summary>Bold and slanted.</summary>
    BoldAndItalic,
}
