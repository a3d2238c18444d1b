using System.Globalization;
using Engine;

namespace Vek;

/// <summary>A bare frame-rate label at the screen's top-right corner.</summary>
public class FPSCounter : Component, IFrameUpdate, IGuiPass
{
    private const float Width = 200f;
    private const float Height = 20f;

    [NotSaved] public float fps;

    private GuiStyle? m_style;

    public void OnFrame()
    {
        // A frame of no time (a paused or scripted host) says nothing about the rate: keep the last one.
        float delta = Clock.UnscaledDeltaTime;
        if (delta > 0f)
            fps = 1f / delta;
    }

    public void OnGui()
    {
        m_style ??= new GuiStyle(Gui.Skin.Label) { Name = "fps", FontStyle = FontStyle.Bold, Alignment = UiAnchor.MiddleRight };
        Gui.Label(new Rect(ScreenInfo.Width - Width, 0f, Width, Height), fps.ToString("00", CultureInfo.InvariantCulture), m_style);
    }
}
