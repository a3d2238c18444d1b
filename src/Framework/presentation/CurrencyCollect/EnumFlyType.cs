namespace Vek;

/// <summary>The curve style of a flying currency icon.</summary>
public enum EnumFlyType
{
    /// <summary>A random control point bends the flight.</summary>
    kCommon = 1,

    /// <summary>The control point is the origin.</summary>
    kLine = 2,
}
