namespace Vek;

/// <summary>The pointer gesture that hides a shown tutorial; the FilterUI kinds only for gestures that did not start on the UI.</summary>
public enum ETutorialHideType
{
    None = 0,
    MouseDown = 1,
    MouseUp = 2,
    MouseMoved = 3,
    MouseDownFilterUI = 4,
    MouseUpFilterUI = 5,
    MouseMovedFilterUI = 6,
}
