using Engine;
using static WindowSmokeHost.GlyphLayout;

namespace WindowSmokeHost;

// For the glyph atlas test: three labels of one size, first shown together on one frame and so drawn in one pass, top
// to bottom: "Music", then "Vibration", whose new letters make the face rebuild its atlas for that size, then "Music"
// again from the rebuilt atlas. The window test expects both "Music" labels alike.
internal static class GlyphScene
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.BackgroundColour = Paper;
        camera.ClearFlags = CameraClearFlags.SolidColour;

        var canvas = new SceneObject("GlyphCanvas").AddComponent<UiCanvas>();
        var labels = new SceneObject("labels");
        var area = labels.AddComponent<UiRect>();
        labels.Transform.SetParent(canvas.Transform, false);
        Stretch(area);
        labels.SetActive(false);
        canvas.Owner.AddComponent<GlyphReveal>().labels = labels;
        foreach (var (text, top) in Labels)
        {
            var obj = new SceneObject("label " + top);
            var rect = obj.AddComponent<UiRect>();
            obj.Transform.SetParent(labels.Transform, false);
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
            rect.SizeDelta = new Vector2(Width, Height);
            rect.AnchoredPosition = new Vector2(Left, -top);
            var label = obj.AddComponent<UiText>();
            label.Text = text;
            label.FontSize = FontSize;
            label.Colour = Ink;
            label.Alignment = UiAnchor.MiddleLeft;
            label.RaycastTarget = false;
        }
    }

    private static void Stretch(UiRect rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    // Shows the labels on their frame: none of their letters has been drawn before.
    private sealed class GlyphReveal : Component, IFrameUpdate
    {
        public SceneObject? labels;
        private int m_frame;

        void IFrameUpdate.OnFrame()
        {
            if (++m_frame == ShowFrame)
                labels?.SetActive(true);
        }
    }
}
