namespace Engine;

// What a layout option overrides.
internal enum GuiOptionKind
{
    Width,
    Height,
    MinWidth,
    MinHeight,
    ExpandWidth,
    ExpandHeight,
}
