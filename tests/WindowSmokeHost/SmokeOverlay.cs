using Engine;

namespace WindowSmokeHost;

// The screen-space part of the smoke scene, laid out in fractions of the screen so any window size works.
internal sealed class SmokeOverlay : Component, ILateUpdate
{
    public const float QuadSize = 0.16f;
    public const float TextTop = 0.26f;
    public const int FontSize = 56;

    private readonly Draw2DBatch m_batch = new();

    public void OnLateFrame()
    {
        float w = ScreenInfo.Width, h = ScreenInfo.Height;
        m_batch.Clear();
        var side = QuadSize * w;
        m_batch.AddQuad(new Rect(w - side - (0.04f * w), h - side - (0.04f * w), side, side), null, new Rect(0f, 0f, 1f, 1f), Colour.FromBytes(20, 200, 60));
        var dark = Colour.FromBytes(20, 24, 40);
        m_batch.AddText("Bridge Race", new Rect(0.06f * w, 0f, 0.9f * w, TextTop * h), FontSize, FontStyle.Normal, dark);
        m_batch.AddText("\n桥梁竞赛 【测试】！", new Rect(0.06f * w, 0f, 0.9f * w, TextTop * h), FontSize, FontStyle.Normal, dark);
        Graphics.Submit2D(m_batch);
    }
}
