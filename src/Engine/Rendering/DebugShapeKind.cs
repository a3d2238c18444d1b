namespace Engine;

/// <summary>The shapes <see cref="DebugDraw"/> records.</summary>
public enum DebugShapeKind
{
    /// <summary>A line segment from <see cref="DebugShape.A"/> to <see cref="DebugShape.B"/>.</summary>
    Line,

    /// <summary>A wire sphere at <see cref="DebugShape.A"/> with radius <see cref="DebugShape.B"/>.x.</summary>
    WireSphere,

    /// <summary>A wire box at <see cref="DebugShape.A"/> with size <see cref="DebugShape.B"/>.</summary>
    WireCube,
}
