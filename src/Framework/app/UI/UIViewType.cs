namespace Vek;

/// <summary>What kind of page a view is; carried with the page, not interpreted by the page manager.</summary>
public enum UIViewType
{
    FullView = 0,
    Window = 1,
    Fix = 2,
    Alter = 3,
    Tip = 4,
}
