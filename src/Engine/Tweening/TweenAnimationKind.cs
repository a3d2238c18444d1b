namespace Engine;

/// <summary>What a <see cref="TweenAnimation"/> tweens on its object.</summary>
public enum TweenAnimationKind
{
    /// <summary>World position to the end value.</summary>
    Move,

    /// <summary>Local position to the end value.</summary>
    LocalMove,

    /// <summary>World rotation to the end value as Euler angles.</summary>
    Rotate,

    /// <summary>Local rotation to the end value as Euler angles.</summary>
    LocalRotate,

    /// <summary>Local scale to the end value.</summary>
    Scale,

    /// <summary>Alpha to the end value's x: a fade group's when the object has one, else its UI graphic's colour alpha.</summary>
    Fade,

    /// <summary>The UI graphic's colour to the end colour.</summary>
    Colour,

    /// <summary>The UI rectangle's size delta to the end value's x and y.</summary>
    Size,

    /// <summary>The UI rectangle's anchored position to the end value's x and y.</summary>
    AnchorMove,
}
