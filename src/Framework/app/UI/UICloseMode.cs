namespace Vek;

/// <summary>What closing a page does to it.</summary>
public enum UICloseMode
{
    PopAll = 0,
    PopWin = 1,
    Hide = 2,
    Move = 3,
    Recycle = 4,
}
