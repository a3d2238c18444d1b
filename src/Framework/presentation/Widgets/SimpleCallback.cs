#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A callback without arguments.</summary>
public delegate void SimpleCallback();
#pragma warning restore CA1050
