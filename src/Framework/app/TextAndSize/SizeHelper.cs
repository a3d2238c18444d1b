using Engine;

namespace Vek;

/// <summary>Scale factors between the UI root and the design size.</summary>
public static class SizeHelper
{
    /// <summary>The UI root's width over the design width.</summary>
    public static float WidthFac() => RootSize().x / (GameApp.Instance is { } app ? app.SCREEN_WIDTH : GameApp.DefaultScreenWidth);

    /// <summary>The UI root's height over the design height.</summary>
    public static float HightFac() => RootSize().y / (GameApp.Instance is { } app ? app.SCREEN_HEIGHT : GameApp.DefaultScreenHeight);

    private static Vector2 RootSize()
    {
        if (UIRoot2d.Instance is not { } root || UiRect.Of(root.Owner) is not { } rect)
            throw new InvalidOperationException("SizeHelper needs an awake UIRoot2d with a UiRect: initialise the UI root first.");
        var r = rect.Rect;
        return new Vector2(r.width, r.height);
    }
}
