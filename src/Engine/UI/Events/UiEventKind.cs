namespace Engine;

/// <summary>The kinds of UI event, one per receiver interface; an event relay entry names one.</summary>
public enum UiEventKind
{
    /// <summary><see cref="IPointerEnterReceiver"/>.</summary>
    PointerEnter = 0,

    /// <summary><see cref="IPointerExitReceiver"/>.</summary>
    PointerExit = 1,

    /// <summary><see cref="IPointerDownReceiver"/>.</summary>
    PointerDown = 2,

    /// <summary><see cref="IPointerUpReceiver"/>.</summary>
    PointerUp = 3,

    /// <summary><see cref="IPointerClickReceiver"/>.</summary>
    PointerClick = 4,

    /// <summary><see cref="IDragPrepareReceiver"/>.</summary>
    DragPrepare = 5,

    /// <summary><see cref="IDragStartReceiver"/>.</summary>
    DragStart = 6,

    /// <summary><see cref="IDragReceiver"/>.</summary>
    Drag = 7,

    /// <summary><see cref="IDragEndReceiver"/>.</summary>
    DragEnd = 8,

    /// <summary><see cref="IDropReceiver"/>.</summary>
    Drop = 9,

    /// <summary><see cref="IScrollReceiver"/>.</summary>
    Scroll = 10,

    /// <summary><see cref="ISelectReceiver"/>.</summary>
    Select = 11,

    /// <summary><see cref="IDeselectReceiver"/>.</summary>
    Deselect = 12,

    /// <summary><see cref="ISelectedUpdateReceiver"/>.</summary>
    SelectedUpdate = 13,
}
