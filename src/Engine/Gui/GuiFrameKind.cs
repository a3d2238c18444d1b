namespace Engine;

// What opened a coordinate frame of the GUI, so each End call closes its own kind.
internal enum GuiFrameKind
{
    Group,
    Scroll,
    Area,
}
