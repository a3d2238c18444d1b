/*
 * Each method fills in a skin's styles in place and returns it; CreateLogsScroller starts from a
 * clone of the default and overrides only what differs. GuiSkin.Default calls CreateDefault on
 * first read and keeps the result, so CreateDefault must not read GuiSkin.Default itself, or it
 * would recurse without end.
 */
namespace Engine;

// Builds the built-in skins: the default look, and the log list's skin with 30-pixel rows.
internal static class GuiSkins
{
    public const float LogRowHeight = 30f;

    public static GuiSkin CreateDefault()
    {
        var text = new Colour(0.93f, 0.93f, 0.95f);
        var skin = new GuiSkin("Default");

        skin.Label.Normal.TextColour = text;
        skin.Label.Padding = new GuiEdges(3f, 3f, 2f, 2f);
        skin.Label.Margin = new GuiEdges(4f);

        var button = skin.Button;
        button.Normal.Background = GuiTextures.Solid("gui_button", new Colour(0.26f, 0.26f, 0.29f, 0.92f));
        button.Hover.Background = GuiTextures.Solid("gui_button_hover", new Colour(0.35f, 0.35f, 0.39f, 0.95f));
        button.Active.Background = GuiTextures.Solid("gui_button_pressed", new Colour(0.18f, 0.42f, 0.7f, 1f));
        // While a toggle is on, GuiStyle.StateFor picks only between these two looks, so hovering
        // does not change it.
        button.OnNormal.Background = GuiTextures.Solid("gui_button_on", new Colour(0.2f, 0.46f, 0.78f, 0.95f));
        button.OnActive.Background = GuiTextures.Solid("gui_button_on_pressed", new Colour(0.15f, 0.36f, 0.64f, 1f));
        foreach (var state in new[] { button.Normal, button.Hover, button.Active, button.OnNormal, button.OnActive })
            state.TextColour = Colour.White;
        button.Alignment = UiAnchor.MiddleCenter;
        button.Padding = new GuiEdges(8f, 8f, 4f, 4f);
        button.Margin = new GuiEdges(4f);

        // Must follow the button's setup, since it copies the values set so far. The copy carries
        // the button's name, hence the new one; its states are separate, so later changes to
        // either style leave the other alone.
        skin.Toggle = new GuiStyle(button) { Name = "toggle" };

        var box = skin.Box;
        box.Normal.Background = GuiTextures.Solid("gui_box", new Colour(0.08f, 0.08f, 0.09f, 0.82f));
        box.Normal.TextColour = text;
        box.Alignment = UiAnchor.UpperCenter;
        box.Padding = new GuiEdges(4f);
        box.Margin = new GuiEdges(4f);

        skin.ScrollView.Margin = new GuiEdges(4f);
        skin.ScrollView.StretchHeight = true;

        var track = GuiTextures.Solid("gui_scroll_track", new Colour(0f, 0f, 0f, 0.35f));
        var thumb = GuiTextures.Solid("gui_scroll_thumb", new Colour(0.7f, 0.7f, 0.73f, 0.85f));
        skin.VerticalScrollbar.Normal.Background = track;
        // Each bar fixes only its thickness; the other dimension stays 0, meaning not fixed.
        skin.VerticalScrollbar.FixedWidth = 8f;
        skin.VerticalScrollbarThumb.Normal.Background = thumb;
        skin.VerticalScrollbarThumb.FixedWidth = 8f;
        skin.HorizontalScrollbar.Normal.Background = track;
        skin.HorizontalScrollbar.FixedHeight = 8f;
        skin.HorizontalScrollbarThumb.Normal.Background = thumb;
        skin.HorizontalScrollbarThumb.FixedHeight = 8f;
        return skin;
    }

    // Rows of the log list are 30 pixels high: one line of 18-pixel text, centred, cut off at the row's end.
    public static GuiSkin CreateLogsScroller(string name)
    {
        // The default skin is shared, so the edits below must go to a deep copy.
        var skin = GuiSkin.Default.Clone(name);
        var label = skin.Label;
        label.FontSize = 18;
        // A fixed height overrides measuring, so a row stays 30 high even when its text contains a
        // line break.
        label.FixedHeight = LogRowHeight;
        label.Alignment = UiAnchor.MiddleLeft;
        // With no vertical padding the text is centred in the full 30 pixels: a line measuring 24
        // starts 3 down.
        label.Padding = new GuiEdges(8f, 8f, 0f, 0f);
        label.Margin = new GuiEdges(0f);
        label.ClipText = true;
        label.WordWrap = false;
        skin.ScrollView.Margin = new GuiEdges(0f);
        // Track and thumb change together to stay equally wide; the horizontal bar keeps the
        // default's 8.
        skin.VerticalScrollbar.FixedWidth = 6f;
        skin.VerticalScrollbarThumb.FixedWidth = 6f;
        return skin;
    }
}
