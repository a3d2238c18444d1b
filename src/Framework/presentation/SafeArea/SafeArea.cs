using Engine;

namespace Vek;

/// <summary>Anchors its own UI rectangle to the screen's safe area when it wakes.</summary>
[RequiresComponent(typeof(UiRect))]
public sealed class SafeArea : Component
{
    protected override void OnWake()
    {
        var rect = UiRect.Of(Owner);
        if (rect is null)
            return;
        var safe = ScreenInfo.SafeArea;
        float width = ScreenInfo.Width;
        float height = ScreenInfo.Height;
        rect.AnchorMin = new Vector2(safe.x / width, safe.y / height);
        rect.AnchorMax = new Vector2((safe.x + safe.width) / width, (safe.y + safe.height) / height);
    }
}
