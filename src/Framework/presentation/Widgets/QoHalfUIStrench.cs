using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Sizes its panel on wake to the left or right half of the screen-covering design panel.</summary>
public sealed class QoHalfUIStrench : Component
{
    public bool isLeft;

    protected override void OnWake()
    {
        if (UiRect.Of(Owner) is not { } rect)
            return;
        var (width, height) = QoUIStrench.CoverSize(ScreenInfo.Width, ScreenInfo.Height);
        rect.SizeDelta = new Vector2(width / 2f, height);
        Transform.LocalPosition = new Vector3(isLeft ? -width / 4f : width / 4f, 0f, 0f);
    }
}
#pragma warning restore CA1050
