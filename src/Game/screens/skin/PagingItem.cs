/*
 * Binds one page of the horizontal shop from its scene object, looking up widgets by path under
 * the page root. A subclass fixes the grid and slot names through the constructor, and its own
 * Bind calls this one first, then adds its buttons. The nine slot buttons and their binders are
 * kept in parallel arrays, so one index serves both. Widget fields stay null until Bind has run.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>What both page items of the shop's horizontal layout bind: the preview strip, the grid of nine slots and the marker.</summary>
public abstract class PagingItem
{
    private readonly string m_grid;
    private readonly string m_slot;

    protected PagingItem(string grid, string slot)
    {
        m_grid = grid;
        m_slot = slot;
    }

    public SceneObject? item;
    public UiRect? random_view;
    public UiTextureImage? random_raw;
    public QoRawImgRefObj? random_rawRef;
    public UiImage? img_background, img_random;
    public UiGridLayout? grid;
    public ViewBinder? gridBinder;
    /// <summary>
    /// Index 0 holds the button whose name ends in 1. Slots() leaves out null entries, so after a
    /// gap its positions no longer match these indices.
    /// </summary>
    public readonly UiButton?[] slots = new UiButton?[9];
    public readonly ViewBinder?[] slotBinders = new ViewBinder?[9];
    public UiImage? img_item_background, img_item_select, img_item_random, img_item_icon, img_item_tick, img_item_lock;

    public virtual void Bind(SceneObject page)
    {
        ArgumentNullException.ThrowIfNull(page);
        item = page;
        var root = page.Transform;
        random_view = GameView.FindUI<UiRect>(root, "random_view");
        random_raw = GameView.FindUI<UiTextureImage>(root, "random_view/random_raw");
        random_rawRef = GameView.FindUI<QoRawImgRefObj>(root, "random_view/random_raw");
        img_background = GameView.FindUI<UiImage>(root, "img_background");
        grid = GameView.FindUI<UiGridLayout>(root, m_grid);
        gridBinder = grid is null ? null : ViewBinder.Create(grid.Owner);
        for (var i = 0; i < 9; i++)
        {
            slots[i] = GameView.FindUI<UiButton>(root, SlotPath(i));
            slotBinders[i] = slots[i] is { } button ? ViewBinder.Create(button.Owner) : null;
        }
        // The single image fields below come from the first slot; the other slots' images are
        // reached through their binders.
        var first = SlotPath(0);
        img_item_background = GameView.FindUI<UiImage>(root, first + "/img_item_background");
        img_item_select = GameView.FindUI<UiImage>(root, first + "/img_item_select");
        img_item_random = GameView.FindUI<UiImage>(root, first + "/img_item_random");
        img_item_icon = GameView.FindUI<UiImage>(root, first + "/img_item_icon");
        img_item_tick = GameView.FindUI<UiImage>(root, first + "/img_item_tick");
        img_item_lock = GameView.FindUI<UiImage>(root, first + "/img_item_lock");
        img_random = GameView.FindUI<UiImage>(root, "img_random");
    }

    /// <summary>The slot buttons "…1" to "…9" in order.</summary>
    public List<UiButton> Slots() => slots.Where(s => s is not null).Select(s => s!).ToList();

    /// <summary>
    /// Indices count from 0 but names from 1: with grid "selects" and slot "select", index 0 gives
    /// "selects/select1" and index 8 "selects/select9".
    /// </summary>
    private string SlotPath(int index) => m_grid + "/" + m_slot + (index + 1).ToString(CultureInfo.InvariantCulture);
}
