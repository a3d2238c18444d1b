namespace Engine;

/// <summary>Automatic layout over <see cref="Gui"/>: controls stack in horizontal and vertical groups instead of taking rects.</summary>
/// <remarks>
/// <para>Rects are solved from what the measuring pass recorded (see <see cref="Gui"/>), so the first frame is already
/// laid out. Along a group's axis each control gets its preferred size (its style's measured size, or a
/// <see cref="Width"/> option); spare room is shared evenly by the controls that expand (<see cref="ExpandWidth"/>,
/// a stretching style, <see cref="FlexibleSpace"/>); when room is short controls shrink toward their minimum.
/// Across the axis, expanding controls fill the group and others keep their preferred size. Neighbours are spaced
/// by the larger of their facing style margins.</para>
/// <para>Layout calls outside any <see cref="BeginArea"/> stack down one screen-wide column shared by the whole pass;
/// give each component's layout its own area. Groups expand in width by default, scroll views in both axes.</para>
/// </remarks>
public static class GuiLayout
{
    private static readonly GuiContent s_temp = new();

    /// <summary>A fixed width in pixels (the control no longer expands in width).</summary>
    public static GuiOption Width(float pixels) => new(GuiOptionKind.Width, CheckSize(pixels));

    /// <summary>A fixed height in pixels (the control no longer expands in height).</summary>
    public static GuiOption Height(float pixels) => new(GuiOptionKind.Height, CheckSize(pixels));

    /// <summary>A smallest width in pixels.</summary>
    public static GuiOption MinWidth(float pixels) => new(GuiOptionKind.MinWidth, CheckSize(pixels));

    /// <summary>A smallest height in pixels.</summary>
    public static GuiOption MinHeight(float pixels) => new(GuiOptionKind.MinHeight, CheckSize(pixels));

    /// <summary>Whether the control takes a share of spare width.</summary>
    public static GuiOption ExpandWidth(bool expand) => new(GuiOptionKind.ExpandWidth, expand ? 1f : 0f);

    /// <summary>Whether the control takes a share of spare height.</summary>
    public static GuiOption ExpandHeight(bool expand) => new(GuiOptionKind.ExpandHeight, expand ? 1f : 0f);

    /// <summary>Lays out the controls until <see cref="EndArea"/> in a column inside a rect of the current frame (drawn with a style when given).</summary>
    public static void BeginArea(Rect screenRect, GuiStyle? style = null)
    {
        var ctx = GuiContext.Require();
        if (ctx.Measuring)
            ctx.Layout.RecordBeginArea(screenRect, style);
        else
        {
            if (style is not null)
                GuiPainter.Background(ctx, screenRect, style);
            ctx.Layout.BeginArea(style);
        }
        ctx.PushFrame(GuiFrameKind.Area, screenRect.position, screenRect);
    }

    /// <summary>Closes the innermost area.</summary>
    /// <exception cref="InvalidOperationException">The innermost open layout group is not an area.</exception>
    public static void EndArea() => End(LayoutKind.Root, nameof(EndArea), GuiFrameKind.Area);

    /// <summary>Opens a row.</summary>
    public static void BeginHorizontal(params GuiOption[] options) => BeginGroup(false, null, options);

    /// <summary>Opens a row drawn with a style (its padding applies inside).</summary>
    public static void BeginHorizontal(GuiStyle style, params GuiOption[] options) => BeginGroup(false, style, options);

    /// <summary>Closes the innermost row.</summary>
    /// <exception cref="InvalidOperationException">The innermost open layout group is not a row.</exception>
    public static void EndHorizontal() => End(LayoutKind.Horizontal, nameof(EndHorizontal), null);

    /// <summary>Opens a column.</summary>
    public static void BeginVertical(params GuiOption[] options) => BeginGroup(true, null, options);

    /// <summary>Opens a column drawn with a style (its padding applies inside).</summary>
    public static void BeginVertical(GuiStyle style, params GuiOption[] options) => BeginGroup(true, style, options);

    /// <summary>Closes the innermost column.</summary>
    /// <exception cref="InvalidOperationException">The innermost open layout group is not a column.</exception>
    public static void EndVertical() => End(LayoutKind.Vertical, nameof(EndVertical), null);

    /// <summary>Opens a scroll view whose content is a column of the controls until <see cref="EndScrollView"/>; returns the scroll offset.</summary>
    public static Vector2 BeginScrollView(Vector2 scroll, params GuiOption[] options) => BeginScrollView(scroll, false, false, null, options);

    /// <summary>Opens a scroll view with a background style; returns the scroll offset.</summary>
    public static Vector2 BeginScrollView(Vector2 scroll, GuiStyle style, params GuiOption[] options) => BeginScrollView(scroll, false, false, style, options);

    /// <summary>Opens a scroll view, choosing whether its bars always show; returns the scroll offset.</summary>
    public static Vector2 BeginScrollView(Vector2 scroll, bool alwaysShowHorizontal, bool alwaysShowVertical, GuiStyle? style, params GuiOption[] options)
    {
        var ctx = GuiContext.Require();
        style ??= ctx.Skin.ScrollView;
        if (ctx.Measuring)
        {
            ctx.Layout.RecordBeginScroll(style, options);
            return Gui.BeginScrollView(default, scroll, default, alwaysShowHorizontal, alwaysShowVertical, style);
        }
        var (position, view) = ctx.Layout.BeginScroll();
        return Gui.BeginScrollView(position, scroll, view, alwaysShowHorizontal, alwaysShowVertical, style);
    }

    /// <summary>Closes the innermost scroll view.</summary>
    /// <exception cref="InvalidOperationException">The innermost open layout group is not a scroll view.</exception>
    public static void EndScrollView()
    {
        var ctx = GuiContext.Require();
        if (ctx.Measuring)
            ctx.Layout.RecordEnd(LayoutKind.Scroll, nameof(EndScrollView));
        else
            ctx.Layout.End(LayoutKind.Scroll, nameof(EndScrollView));
        Gui.EndScrollView();
    }

    /// <summary>A label.</summary>
    public static void Label(string text, params GuiOption[] options) => Label(Temp(text), null, options);

    /// <summary>A label.</summary>
    public static void Label(GuiContent content, params GuiOption[] options) => Label(content, null, options);

    /// <summary>A label in a style.</summary>
    public static void Label(string text, GuiStyle style, params GuiOption[] options) => Label(Temp(text), style, options);

    /// <summary>A label in a style.</summary>
    public static void Label(GuiContent content, GuiStyle? style, params GuiOption[] options)
    {
        ArgumentNullException.ThrowIfNull(content);
        var ctx = GuiContext.Require();
        if (Place(ctx, content, style ?? ctx.Skin.Label, options) is { } rect)
            Gui.Label(rect, content, style);
    }

    /// <summary>A box.</summary>
    public static void Box(string text, params GuiOption[] options) => Box(Temp(text), null, options);

    /// <summary>A box.</summary>
    public static void Box(GuiContent content, params GuiOption[] options) => Box(content, null, options);

    /// <summary>A box in a style.</summary>
    public static void Box(string text, GuiStyle style, params GuiOption[] options) => Box(Temp(text), style, options);

    /// <summary>A box in a style.</summary>
    public static void Box(GuiContent content, GuiStyle? style, params GuiOption[] options)
    {
        ArgumentNullException.ThrowIfNull(content);
        var ctx = GuiContext.Require();
        if (Place(ctx, content, style ?? ctx.Skin.Box, options) is { } rect)
            Gui.Box(rect, content, style);
    }

    /// <summary>A push button; true on the frame it is clicked.</summary>
    public static bool Button(string text, params GuiOption[] options) => Button(Temp(text), null, options);

    /// <summary>A push button; true on the frame it is clicked.</summary>
    public static bool Button(GuiContent content, params GuiOption[] options) => Button(content, null, options);

    /// <summary>A push button in a style; true on the frame it is clicked.</summary>
    public static bool Button(string text, GuiStyle style, params GuiOption[] options) => Button(Temp(text), style, options);

    /// <summary>A push button in a style; true on the frame it is clicked.</summary>
    public static bool Button(GuiContent content, GuiStyle? style, params GuiOption[] options)
    {
        ArgumentNullException.ThrowIfNull(content);
        var ctx = GuiContext.Require();
        return Place(ctx, content, style ?? ctx.Skin.Button, options) is { } rect && Gui.Button(rect, content, style);
    }

    /// <summary>A toggle; returns the flipped value on the frame it is clicked, else the value.</summary>
    public static bool Toggle(bool value, string text, params GuiOption[] options) => Toggle(value, Temp(text), null, options);

    /// <summary>A toggle; returns the flipped value on the frame it is clicked, else the value.</summary>
    public static bool Toggle(bool value, GuiContent content, params GuiOption[] options) => Toggle(value, content, null, options);

    /// <summary>A toggle in a style; returns the flipped value on the frame it is clicked, else the value.</summary>
    public static bool Toggle(bool value, string text, GuiStyle style, params GuiOption[] options) => Toggle(value, Temp(text), style, options);

    /// <summary>A toggle in a style; returns the flipped value on the frame it is clicked, else the value.</summary>
    public static bool Toggle(bool value, GuiContent content, GuiStyle? style, params GuiOption[] options)
    {
        ArgumentNullException.ThrowIfNull(content);
        var ctx = GuiContext.Require();
        return Place(ctx, content, style ?? ctx.Skin.Toggle, options) is { } rect ? Gui.Toggle(rect, value, content, style) : value;
    }

    /// <summary>Fixed room along the enclosing group's axis.</summary>
    public static void Space(float pixels)
    {
        CheckSize(pixels);
        var ctx = GuiContext.Require();
        if (ctx.Measuring)
            ctx.Layout.RecordSpace(pixels);
        else
            ctx.Layout.Space(pixels);
    }

    /// <summary>Room that takes a share of whatever the enclosing group has spare along its axis.</summary>
    public static void FlexibleSpace()
    {
        var ctx = GuiContext.Require();
        if (ctx.Measuring)
            ctx.Layout.RecordFlexible();
        else
            ctx.Layout.Flexible();
    }

    // Measuring: records the control and returns null. Drawing: the control's solved rect.
    private static Rect? Place(GuiContext ctx, GuiContent content, GuiStyle style, GuiOption[] options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (ctx.Measuring)
        {
            ctx.Layout.RecordLeaf(style, content, options);
            return null;
        }
        return ctx.Layout.LeafRect(style, content, options);
    }

    private static void BeginGroup(bool vertical, GuiStyle? style, GuiOption[] options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var ctx = GuiContext.Require();
        if (ctx.Measuring)
        {
            ctx.Layout.RecordBeginGroup(vertical, style, options);
            return;
        }
        var rect = ctx.Layout.BeginGroup(vertical, style);
        if (style is not null)
            GuiPainter.Background(ctx, rect, style);
    }

    private static void End(LayoutKind kind, string call, GuiFrameKind? frame)
    {
        var ctx = GuiContext.Require();
        if (ctx.Measuring)
            ctx.Layout.RecordEnd(kind, call);
        else
            ctx.Layout.End(kind, call);
        if (frame is { } f)
            ctx.PopFrame(f, call);
    }

    private static float CheckSize(float pixels) => float.IsFinite(pixels) && pixels >= 0f
        ? pixels
        : throw new ArgumentOutOfRangeException(nameof(pixels), pixels, "Layout sizes are 0 or more pixels.");

    private static GuiContent Temp(string text)
    {
        s_temp.Text = text;
        s_temp.Image = null;
        s_temp.Tooltip = "";
        return s_temp;
    }
}
