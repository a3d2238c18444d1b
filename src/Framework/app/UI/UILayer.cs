namespace Vek;

/// <summary>The four page layers under the UI root, lowest first; the value picks the layer's base order.</summary>
public enum UILayer
{
    LowLayer = 0,
    MidLayer = 1,
    HighLayer = 2,
    HighestLayer = 3,
}
