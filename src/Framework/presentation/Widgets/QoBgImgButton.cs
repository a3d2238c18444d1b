/*
 * Swaps the sprite of the image on its own object as pointer events arrive. OnWake finds or adds
 * that image and gives it the resting sprite; the four pointer methods then go through Show.
 */
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Button feedback by sprite: one per pointer state.</summary>
public sealed class QoBgImgButton : Component, IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver, IPointerUpReceiver
{
    public Sprite? hoverSprite;
    public Sprite? pressSprite;
    public Sprite? upSprite;
    public Sprite? btnSprite;

    private UiImage? btnImg;

    protected override void OnWake()
    {
        btnImg = GetComponent<UiImage>() ?? Owner.AddComponent<UiImage>();
        btnImg.Sprite = btnSprite;
    }

    public void OnPointerEnter(PointerData data) => Show(hoverSprite);

    public void OnPointerExit(PointerData data) => Show(btnSprite);

    public void OnPointerDown(PointerData data) => Show(pressSprite);

    /// <summary>
    /// After a release the image keeps upSprite until another pointer event; only an exit brings
    /// btnSprite back.
    /// </summary>
    public void OnPointerUp(PointerData data) => Show(upSprite);

    private void Show(Sprite? sprite)
    {
        // An unset sprite field arrives here as null and is assigned like any other.
        if (btnImg.IsAlive())
            btnImg!.Sprite = sprite;
    }
}
#pragma warning restore CA1050
