using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Sizes its panel on wake to cover the screen while keeping the design aspect.</summary>
public sealed class QoUIStrench : Component
{
    protected override void OnWake()
    {
        if (UiRect.Of(Owner) is not { } rect)
            return;
        var (width, height) = CoverSize(ScreenInfo.Width, ScreenInfo.Height);
        rect.SizeDelta = new Vector2(width, height);
    }

    /// <summary>The design size stretched to cover a screen of that pixel size, from the running <see cref="GameApp"/>'s reference.</summary>
    internal static (int width, int height) CoverSize(int screenWidth, int screenHeight)
    {
        float w = GameApp.DefaultScreenWidth;
        float h = GameApp.DefaultScreenHeight;
        if (GameApp.Instance is { } app)
        {
            w = app.SCREEN_WIDTH;
            h = app.SCREEN_HEIGHT;
        }
        else
        {
            Log.Error("QoUIStrench: no GameApp in the scene, sizing from 750 x 1334");
        }
        return CoverSize(w, h, screenWidth, screenHeight);
    }

    // Single precision on purpose: the sizes must truncate exactly as the panels always have.
    internal static (int width, int height) CoverSize(float w, float h, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            return ((int)w, (int)h);
        float aspect = (float)screenWidth / screenHeight;
        float reference = w / h;
        if (reference < aspect)
        {
            float width = MathF.Floor(aspect * h);
            float height = h * (width / w);
            return ((int)width, (int)height);
        }
        if (reference > aspect)
        {
            float height = MathF.Floor(w / aspect);
            float width = w * (height / h);
            return ((int)width, (int)height);
        }
        return ((int)w, (int)h);
    }
}
