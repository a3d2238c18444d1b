namespace Engine;

// One open group, scroll view or layout area: where its (0, 0) lies and what it clips to, in absolute GUI pixels.
internal readonly record struct GuiFrame(GuiFrameKind Kind, Vector2 Origin, Rect Clip, bool HasClip);
