/*
 * Binds one nine-slot row of the vertical layout: Bind makes a binder for the row, then finds each
 * slot button by its numbered name and makes a binder on the button's owner. Buttons and binders
 * share an index, and a missing button leaves null in both arrays.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>One row of nine slots of the shop's vertical layout (list item template "skinItems").</summary>
public class SkinItems
{
    public ViewBinder? vb;
    public readonly UiButton?[] skinItems = new UiButton?[9];
    public readonly ViewBinder?[] skinItemBinders = new ViewBinder?[9];
    public UiImage? img_item_background, img_item_select, img_item_random, img_item_icon, img_item_tick, img_item_lock;

    public void Bind(SceneObject row)
    {
        ArgumentNullException.ThrowIfNull(row);
        vb = ViewBinder.Create(row);
        var root = row.Transform;
        for (var i = 0; i < 9; i++)
        {
            // Names count from 1, so index 0 is "skinItem1" and index 8 is "skinItem9".
            var name = "skinItem" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            skinItems[i] = GameView.FindUI<UiButton>(root, name);
            skinItemBinders[i] = skinItems[i] is { } button ? ViewBinder.Create(button.Owner) : null;
        }
        // These fields reach into the first slot only; the other slots go through skinItemBinders.
        img_item_background = GameView.FindUI<UiImage>(root, "skinItem1/img_item_background");
        img_item_select = GameView.FindUI<UiImage>(root, "skinItem1/img_item_select");
        img_item_random = GameView.FindUI<UiImage>(root, "skinItem1/img_item_random");
        img_item_icon = GameView.FindUI<UiImage>(root, "skinItem1/img_item_icon");
        img_item_tick = GameView.FindUI<UiImage>(root, "skinItem1/img_item_tick");
        img_item_lock = GameView.FindUI<UiImage>(root, "skinItem1/img_item_lock");
    }
}
