#pragma warning disable CA1707 // Named as the scenes name it.
namespace Vek;

/// <summary>The axis case a <see cref="QoBender"/> bends in.</summary>
public enum Direction_
{
    /// <summary>Along z, about an axis parallel to y.</summary>
    X = 0,

    /// <summary>Along y, about an axis parallel to z.</summary>
    Y = 1,

    /// <summary>Along x, about an axis parallel to y.</summary>
    Z = 2,
}
