#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>The axes a joystick's knob may move along.</summary>
public enum JoystickDir
{
    Horizontal = 0,
    Vertical = 1,
    Both = 2,
}
#pragma warning restore CA1050
