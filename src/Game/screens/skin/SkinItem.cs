/*
 * Holds the images of a single slot, looked up relative to the slot's own object, so the paths
 * carry no grid or slot prefix and the same code serves a slot of either layout. Until Bind runs,
 * slot is null and Button yields null.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>One skin slot's images, bound on the slot's own object.</summary>
public class SkinItem
{
    public SceneObject? slot;
    public UiImage? img_item_background, img_item_select, img_item_random, img_item_icon, img_item_tick, img_item_lock;

    public SkinItem() { }

    public SkinItem(SceneObject slot) => Bind(slot);

    /// <summary>The slot's button (its own object), or null.</summary>
    public UiButton? Button => slot?.GetComponent<UiButton>();

    /// <summary>
    /// Binding another object replaces the slot and its images together; a null object throws
    /// before anything changes.
    /// </summary>
    public void Bind(SceneObject slotObject)
    {
        ArgumentNullException.ThrowIfNull(slotObject);
        slot = slotObject;
        var root = slotObject.Transform;
        img_item_background = GameView.FindUI<UiImage>(root, "img_item_background");
        img_item_select = GameView.FindUI<UiImage>(root, "img_item_select");
        img_item_random = GameView.FindUI<UiImage>(root, "img_item_random");
        img_item_icon = GameView.FindUI<UiImage>(root, "img_item_icon");
        img_item_tick = GameView.FindUI<UiImage>(root, "img_item_tick");
        img_item_lock = GameView.FindUI<UiImage>(root, "img_item_lock");
    }
}
