namespace Engine;

// What a recorded layout entry is; the draw pass checks it matches what the code asks for next.
internal enum LayoutKind
{
    Leaf,
    Space,
    Flexible,
    Horizontal,
    Vertical,
    Scroll,
    Root,
}
