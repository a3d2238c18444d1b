namespace Engine;

/// <summary>How a selectable widget currently stands, for its look.</summary>
public enum UiSelectionState
{
    /// <summary>Nothing is happening to it.</summary>
    Normal = 0,

    /// <summary>The pointer is over it.</summary>
    Highlighted = 1,

    /// <summary>It is held down.</summary>
    Pressed = 2,

    /// <summary>It is the hub's selected object.</summary>
    Selected = 3,

    /// <summary>It does not react (not interactable, or a fade group above it is not).</summary>
    Disabled = 4,
}
