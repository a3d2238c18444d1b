#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Along which axis a node progress bar runs.</summary>
public enum EDynamicNodeType
{
    kHorizontal = 0,
    kVertical = 1,
}
#pragma warning restore CA1050
