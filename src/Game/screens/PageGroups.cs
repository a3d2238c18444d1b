using Engine;
using Vek;

namespace Game;

/// <summary>The nine anchor groups a full page template has under its root ("top" … "center"), found by name.</summary>
internal readonly record struct PageGroups(
    UiRect? Top, UiRect? Bottom, UiRect? Left, UiRect? Right,
    UiRect? TopLeft, UiRect? TopRight, UiRect? BottomLeft, UiRect? BottomRight, UiRect? Center)
{
    /// <summary>Finds the groups under the page root; a group the template lacks stays null.</summary>
    public static PageGroups Find(Transform? root) => new(
        GameView.FindUI<UiRect>(root, "top"),
        GameView.FindUI<UiRect>(root, "bottom"),
        GameView.FindUI<UiRect>(root, "left"),
        GameView.FindUI<UiRect>(root, "right"),
        GameView.FindUI<UiRect>(root, "topLeft"),
        GameView.FindUI<UiRect>(root, "topRight"),
        GameView.FindUI<UiRect>(root, "bottomLeft"),
        GameView.FindUI<UiRect>(root, "bottomRight"),
        GameView.FindUI<UiRect>(root, "center"));
}
