namespace Vek;

/// <summary>Axes taken from the target by <see cref="GameUtil.SwitchPosition"/>; combinations are sums.</summary>
[Flags]
public enum SwitchType
{
    X = 1,
    Y = 2,
    Z = 4,
}
