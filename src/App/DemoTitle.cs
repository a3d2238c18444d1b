/*
 * Lays out and submits the title again on each late frame, so it follows changes in the screen
 * size.
 */
using Engine;

namespace BridgeRace;

// The demo's title, centred near the top of the screen with a soft shadow.
internal sealed class DemoTitle : Component, ILateUpdate
{
    private const string Text = "Bridge Race";
    private const float SizeOfWidth = 0.13f;

    private static readonly Colour Ink = Colour.FromBytes(40, 52, 92);
    private static readonly Colour Shadow = new(1f, 1f, 1f, 0.55f);

    private readonly Draw2DBatch m_batch = new() { SortingOrder = 100 };

    public void OnLateFrame()
    {
        float w = ScreenInfo.Width, h = ScreenInfo.Height;
        // The size follows the screen width but never drops below 12: a width of 750 gives 97.
        var size = Math.Max(12, (int)(w * SizeOfWidth));
        var extent = Graphics.MeasureText(Text, size);
        var box = new Rect((w - extent.x) * 0.5f, h * 0.80f, extent.x, h * 0.12f);
        var offset = Math.Max(1f, size * 0.04f);
        // The batch is reused, so without clearing it the text would pile up frame after frame.
        m_batch.Clear();
        m_batch.AddText(Text, new Rect(box.x + offset, box.y - offset, box.width, box.height), size, FontStyle.Normal, Shadow);
        m_batch.AddText(Text, box, size, FontStyle.Normal, Ink);
        Graphics.Submit2D(m_batch);
    }
}
