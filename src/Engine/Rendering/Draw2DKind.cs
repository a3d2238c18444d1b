namespace Engine;

/// <summary>What a <see cref="Draw2DItem"/> draws.</summary>
public enum Draw2DKind
{
    /// <summary>A textured, tinted quad.</summary>
    Quad,

    /// <summary>A run of text.</summary>
    Text,
}
