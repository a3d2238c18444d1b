/*
 * Pointer events recolour every live image in a list through Tint. The images' own colours are not
 * remembered: leaving or releasing sets plain white, so an image tinted otherwise in the scene
 * loses that tint at the first event.
 */
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Button feedback by tint of a group of images.</summary>
public sealed class QoColorButton : Component, IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver, IPointerUpReceiver
{
    public Colour hoverColor = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// 200/255 in each colour channel, fully opaque.
    /// </summary>
    public Colour pressColor = new(0.78431374f, 0.78431374f, 0.78431374f, 1f);
    public Colour disableColor = new(0.78431374f, 0.78431374f, 0.78431374f, 0.5019608f);
    public List<UiImage> imgs = [];

    public void OnPointerEnter(PointerData data) => Tint(hoverColor);

    public void OnPointerDown(PointerData data) => Tint(pressColor);

    public void OnPointerExit(PointerData data) => Tint(Colour.White);

    /// <summary>
    /// Gives white rather than hoverColor even if the pointer is still over the button.
    /// </summary>
    public void OnPointerUp(PointerData data) => Tint(Colour.White);

    private void Tint(Colour colour)
    {
        foreach (var img in imgs)
        {
            if (img.IsAlive())
                img.Colour = colour;
        }
    }
}
#pragma warning restore CA1050
