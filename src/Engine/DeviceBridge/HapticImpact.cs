namespace Engine;

/// <summary>Strengths of impact feedback for <see cref="Haptics.Impact"/>.</summary>
public enum HapticImpact
{
    /// <summary>A light tap.</summary>
    Light = 0,

    /// <summary>A medium tap.</summary>
    Medium = 1,

    /// <summary>A heavy tap.</summary>
    Heavy = 2,
}
