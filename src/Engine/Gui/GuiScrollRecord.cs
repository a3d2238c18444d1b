namespace Engine;

// An open scroll view: what its End call needs to draw the bars over the content.
internal readonly record struct GuiScrollRecord(Rect Visible, Vector2 Scroll, Rect View, bool AlwaysHorizontal, bool AlwaysVertical);
