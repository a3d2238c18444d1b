namespace Engine;

/// <summary>The immediate-mode GUI for debug overlays: call its controls from <see cref="IGuiPass.OnGui"/> every frame.</summary>
/// <remarks>
/// <para>Coordinates: GUI rects are screen pixels with the origin at the TOP left and y growing down, as overlay code is
/// usually written; <see cref="Matrix"/> maps them to the screen (scale a layout made for one size to another). The
/// draw items are converted to the engine's bottom-left screen pixels when they are recorded.</para>
/// <para>Passes: each frame, after the Layout stage, every GUI component's OnGui runs twice: a measuring pass
/// (<see cref="IsMeasuring"/> is true: nothing draws or reacts, automatic layout records its controls) and the draw
/// pass (controls draw and react). Keep side effects behind control results, or skip them while measuring.
/// Settings (<see cref="Skin"/>, colours, <see cref="Enabled"/>, <see cref="Matrix"/>) reset at the start of each pass
/// and then carry from one component to the next.</para>
/// <para>Pressing: a button or toggle reacts when the pointer (the mouse, or the first finger) is pressed over it
/// and released over it. Controls are told apart by call order: the n-th button, toggle or scroll view of the draw
/// pass is control n, so the control pressed on one frame is the one in the same place in the call order on the
/// frame of the release. Where controls overlap, the one called last (drawn on top) takes the press. Dragging more
/// than <see cref="Input.DragThreshold"/> pixels inside a scroll view scrolls it and cancels the press.</para>
/// </remarks>
public static class Gui
{
    /// <summary>Pixels a scroll view moves per wheel notch.</summary>
    public const float WheelStep = 30f;

    private static readonly GuiContent s_temp = new();

    /// <summary>True during the measuring pass, when controls neither draw nor react.</summary>
    public static bool IsMeasuring => GuiContext.Current is { InPass: true, Measuring: true };

    /// <summary>The skin controls use when no style is given; setting null restores <see cref="GuiSkin.Default"/>.</summary>
    public static GuiSkin Skin
    {
        get => GuiContext.Require().Skin;
        set => GuiContext.Require().Skin = value ?? GuiSkin.Default;
    }

    /// <summary>Tint of everything drawn (backgrounds, images and text).</summary>
    public static Colour Colour
    {
        get => GuiContext.Require().Colour;
        set => GuiContext.Require().Colour = value;
    }

    /// <summary>Extra tint of text and images.</summary>
    public static Colour ContentColour
    {
        get => GuiContext.Require().ContentColour;
        set => GuiContext.Require().ContentColour = value;
    }

    /// <summary>Extra tint of backgrounds.</summary>
    public static Colour BackgroundColour
    {
        get => GuiContext.Require().BackgroundColour;
        set => GuiContext.Require().BackgroundColour = value;
    }

    /// <summary>When false, controls drawn after it are faded and do not react.</summary>
    public static bool Enabled
    {
        get => GuiContext.Require().Enabled;
        set => GuiContext.Require().Enabled = value;
    }

    /// <summary>Maps GUI pixels to top-left screen pixels (identity by default).</summary>
    /// <exception cref="ArgumentException">The matrix cannot be inverted.</exception>
    public static Matrix4x4 Matrix
    {
        get => GuiContext.Require().Matrix;
        set => GuiContext.Require().SetMatrix(value);
    }

    /// <summary>The tooltip of the content under the pointer in the last draw pass, or empty.</summary>
    public static string Tooltip => GuiContext.Current?.Tooltip ?? "";

    /// <summary>Draws text in a rect (skin label style unless given).</summary>
    public static void Label(Rect position, string text, GuiStyle? style = null) => Label(position, Temp(text), style);

    /// <summary>Draws content in a rect (skin label style unless given).</summary>
    public static void Label(Rect position, GuiContent content, GuiStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        var ctx = GuiContext.Require();
        if (ctx.Measuring)
            return;
        style ??= ctx.Skin.Label;
        GuiPainter.Control(ctx, position, content, style, style.Normal);
        ctx.OfferTooltip(position, content);
    }

    /// <summary>Draws a box with text (skin box style unless given).</summary>
    public static void Box(Rect position, string text, GuiStyle? style = null) => Box(position, Temp(text), style);

    /// <summary>Draws a box with content (skin box style unless given).</summary>
    public static void Box(Rect position, GuiContent content, GuiStyle? style = null) => Label(position, content, style ?? GuiContext.Require().Skin.Box);

    /// <summary>A push button; true on the frame the pointer is released over it after pressing on it.</summary>
    public static bool Button(Rect position, string text, GuiStyle? style = null) => Button(position, Temp(text), style);

    /// <summary>A push button; true on the frame the pointer is released over it after pressing on it.</summary>
    public static bool Button(Rect position, GuiContent content, GuiStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        var ctx = GuiContext.Require();
        if (ctx.Measuring)
            return false;
        var clicked = Press(ctx, position, out var hover, out var active);
        style ??= ctx.Skin.Button;
        GuiPainter.Control(ctx, position, content, style, style.StateFor(false, hover, active));
        ctx.OfferTooltip(position, content);
        return clicked;
    }

    /// <summary>A toggle; returns the flipped value on the frame it is clicked (as for <see cref="Button(Rect, GuiContent, GuiStyle)"/>), else the value.</summary>
    public static bool Toggle(Rect position, bool value, string text, GuiStyle? style = null) => Toggle(position, value, Temp(text), style);

    /// <summary>A toggle; returns the flipped value on the frame it is clicked (as for <see cref="Button(Rect, GuiContent, GuiStyle)"/>), else the value.</summary>
    public static bool Toggle(Rect position, bool value, GuiContent content, GuiStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        var ctx = GuiContext.Require();
        if (ctx.Measuring)
            return value;
        if (Press(ctx, position, out var hover, out var active))
            value = !value;
        style ??= ctx.Skin.Toggle;
        GuiPainter.Control(ctx, position, content, style, style.StateFor(value, hover, active));
        ctx.OfferTooltip(position, content);
        return value;
    }

    /// <summary>Draws a texture stretched over a rect, or fitted inside it keeping its aspect; tinted by <see cref="Colour"/>.</summary>
    public static void DrawTexture(Rect position, Texture texture, bool keepAspect = false)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var ctx = GuiContext.Require();
        if (ctx.Measuring)
            return;
        if (keepAspect && texture.Width > 0 && texture.Height > 0)
        {
            var scale = MathF.Min(position.width / texture.Width, position.height / texture.Height);
            var size = new Vector2(texture.Width * scale, texture.Height * scale);
            var corner = GuiPainter.Align(position, size, UiAnchor.MiddleCenter);
            position = new Rect(corner, size);
        }
        var tint = ctx.Colour;
        if (!ctx.Enabled)
            tint.a *= 0.5f;
        GuiPainter.Quad(ctx, position, texture, tint);
    }

    /// <summary>Opens a group: rects until <see cref="EndGroup"/> are relative to its top-left and clipped to it.</summary>
    public static void BeginGroup(Rect position, GuiStyle? style = null)
    {
        var ctx = GuiContext.Require();
        if (!ctx.Measuring && style is not null)
            GuiPainter.Background(ctx, position, style);
        ctx.PushFrame(GuiFrameKind.Group, position.position, position);
    }

    /// <summary>Closes the innermost group.</summary>
    /// <exception cref="InvalidOperationException">The innermost open group is not a <see cref="BeginGroup"/>.</exception>
    public static void EndGroup() => GuiContext.Require().PopFrame(GuiFrameKind.Group, nameof(EndGroup));

    /// <summary>Opens a scroll view showing <paramref name="view"/> (content coordinates) through <paramref name="position"/>; returns the scroll offset after dragging and the wheel.</summary>
    /// <remarks>Rects until <see cref="EndScrollView"/> are content coordinates, clipped to the view. The offset is kept within the content; bars are drawn over the content's right and bottom edges while it overflows (or always, when asked).</remarks>
    public static Vector2 BeginScrollView(Rect position, Vector2 scroll, Rect view, bool alwaysShowHorizontal = false, bool alwaysShowVertical = false, GuiStyle? style = null)
    {
        var ctx = GuiContext.Require();
        style ??= ctx.Skin.ScrollView;
        var visible = style.Padding.Shrink(position);
        if (!ctx.Measuring)
        {
            var id = ctx.NextControlId();
            GuiPainter.Background(ctx, position, style);
            if (ctx.Enabled && ctx.Hit(visible))
            {
                if (ctx.Pressed)
                    ctx.ScrollCandidateId = id;
                ctx.NextWheelTarget = id;
            }
            if (ctx.Enabled && ctx.Dragging && ctx.ScrollCandidateId == id)
                scroll -= ctx.DragDelta();
            if (ctx.Enabled && ctx.WheelTarget == id)
                scroll += new Vector2(ctx.Wheel.x, -ctx.Wheel.y) * WheelStep;
        }
        // While measuring, layout has not solved the rects yet: the offset goes back untouched.
        if (!ctx.Measuring)
        {
            var max = new Vector2(MathF.Max(0f, view.width - visible.width), MathF.Max(0f, view.height - visible.height));
            scroll = new Vector2(Math.Clamp(float.IsFinite(scroll.x) ? scroll.x : 0f, 0f, max.x), Math.Clamp(float.IsFinite(scroll.y) ? scroll.y : 0f, 0f, max.y));
        }
        ctx.Scrolls.Add(new GuiScrollRecord(visible, scroll, view, alwaysShowHorizontal, alwaysShowVertical));
        ctx.PushFrame(GuiFrameKind.Scroll, visible.position - scroll - view.position, visible);
        return scroll;
    }

    /// <summary>Closes the innermost scroll view and draws its bars.</summary>
    /// <exception cref="InvalidOperationException">The innermost open group is not a scroll view.</exception>
    public static void EndScrollView()
    {
        var ctx = GuiContext.Require();
        ctx.PopFrame(GuiFrameKind.Scroll, nameof(EndScrollView));
        var record = ctx.Scrolls[^1];
        ctx.Scrolls.RemoveAt(ctx.Scrolls.Count - 1);
        if (!ctx.Measuring)
            DrawBars(ctx, record);
    }

    // Records the press and reports a click: released over the control that took the press.
    private static bool Press(GuiContext ctx, Rect position, out bool hover, out bool active)
    {
        var id = ctx.NextControlId();
        var over = ctx.Enabled && ctx.Hit(position);
        if (over && ctx.Pressed)
            ctx.HotId = id;
        hover = over && (ctx.HotId == 0 || ctx.HotId == id);
        active = over && ctx.Held && ctx.HotId == id;
        return over && ctx.Released && ctx.HotId == id;
    }

    private static void DrawBars(GuiContext ctx, GuiScrollRecord record)
    {
        var visible = record.Visible;
        var skin = ctx.Skin;
        var showVertical = record.AlwaysVertical || record.View.height > visible.height;
        var showHorizontal = record.AlwaysHorizontal || record.View.width > visible.width;
        var barWidth = BarSize(skin.VerticalScrollbar.FixedWidth);
        var barHeight = BarSize(skin.HorizontalScrollbar.FixedHeight);
        if (showVertical)
        {
            var track = new Rect(visible.xMax - barWidth, visible.y, barWidth, visible.height - (showHorizontal ? barHeight : 0f));
            var (start, length) = Thumb(track.y, track.height, visible.height, record.View.height, record.Scroll.y);
            GuiPainter.Background(ctx, track, skin.VerticalScrollbar);
            GuiPainter.Background(ctx, new Rect(track.x, start, barWidth, length), skin.VerticalScrollbarThumb);
        }
        if (showHorizontal)
        {
            var track = new Rect(visible.x, visible.yMax - barHeight, visible.width - (showVertical ? barWidth : 0f), barHeight);
            var (start, length) = Thumb(track.x, track.width, visible.width, record.View.width, record.Scroll.x);
            GuiPainter.Background(ctx, track, skin.HorizontalScrollbar);
            GuiPainter.Background(ctx, new Rect(start, track.y, length, barHeight), skin.HorizontalScrollbarThumb);
        }
    }

    private static float BarSize(float styled) => styled > 0f ? styled : 8f;

    // The thumb is as long as the visible share of the content (at least 16 pixels) and travels the track with the offset.
    private static (float Start, float Length) Thumb(float trackStart, float trackLength, float visible, float content, float scroll)
    {
        var length = content > 0f ? MathF.Max(MathF.Min(16f, trackLength), trackLength * MathF.Min(1f, visible / content)) : trackLength;
        var range = content - visible;
        var t = range > 0f ? scroll / range : 0f;
        return (trackStart + ((trackLength - length) * t), length);
    }

    private static GuiContent Temp(string text)
    {
        s_temp.Text = text;
        s_temp.Image = null;
        s_temp.Tooltip = "";
        return s_temp;
    }
}
