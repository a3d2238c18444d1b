/*
 * Builds layout trees from the Record calls, solves them into rects, and hands those rects back to
 * the matching draw calls. The calls must run in the order BeginMeasure, Record calls, Solve,
 * BeginDraw, draw calls. While recording, m_open is the stack of open groups; while drawing,
 * m_cursors plays that part, and End calls pop what Begin calls pushed. Where a draw call finds no
 * recorded entry of its kind, it gets a fallback position instead of failing, so a call sequence
 * that differs between the passes still draws.
 */
namespace Engine;

// Automatic layout across the two passes. The measuring pass records a tree per layout root (each BeginArea, plus
// one screen-wide root for layout calls made outside any area); the tree is then solved, widths first so wrapped
// text knows its width before heights; the draw pass walks the same tree in call order and gets the solved rects.
internal sealed class GuiLayoutState
{
    private readonly GuiContext m_ctx;
    private readonly List<LayoutGroup> m_areas = new();
    private readonly List<LayoutGroup> m_open = new();
    private readonly List<LayoutCursor> m_cursors = new();
    /// <summary>
    /// Stays null until something is recorded outside every area. It is kept apart from m_areas, so
    /// Solve has to handle it separately.
    /// </summary>
    private LayoutGroup? m_screenRoot;
    private LayoutCursor? m_screenCursor;
    /// <summary>
    /// Areas are paired between the passes by call order alone; this is the position of the next
    /// one to draw.
    /// </summary>
    private int m_areaIndex;

    public GuiLayoutState(GuiContext ctx) => m_ctx = ctx;

    public void BeginMeasure()
    {
        m_areas.Clear();
        m_open.Clear();
        m_cursors.Clear();
        m_screenRoot = null;
        m_screenCursor = null;
    }

    public void Solve()
    {
        foreach (var area in m_areas)
            Solve(area, area.Rect.width, area.Rect.height);
        if (m_screenRoot is { } root)
            Solve(root, root.Rect.width, root.Rect.height);
    }

    /// <summary>
    /// Leaves m_areas and m_screenRoot alone, because the draw calls read their rects from them.
    /// </summary>
    public void BeginDraw()
    {
        m_open.Clear();
        m_cursors.Clear();
        m_areaIndex = 0;
        m_screenCursor = null;
    }

    // Drops whatever is still open; true when something was.
    public bool CloseAll()
    {
        // Read before the stacks are cleared. The screen-wide column does not count as open, since
        // it has no End call.
        var open = m_open.Count > 0 || m_cursors.Count > 0;
        m_open.Clear();
        m_cursors.Clear();
        return open;
    }

    // --- measuring pass ---

    public void RecordLeaf(GuiStyle style, GuiContent content, ReadOnlySpan<GuiOption> options)
    {
        // Minimum and preferred size both start at the measured size, so only wrapping text or an
        // option lets a leaf become smaller.
        var size = style.CalcSize(content);
        var entry = new LayoutEntry(LayoutKind.Leaf)
        {
            Style = style,
            Text = content.Text,
            Image = content.Image,
            MinWidth = size.x,
            PrefWidth = size.x,
            MinHeight = size.y,
            PrefHeight = size.y,
            ExpandWidth = style.StretchWidth && style.FixedWidth <= 0f,
            ExpandHeight = style.StretchHeight && style.FixedHeight <= 0f,
            Margin = style.Margin,
        };
        // Wrapping text may be squeezed down to its longest token. With a measured width of 200, a
        // token of 60, an image with gap of 20 and padding of 10, the minimum is 90 and the
        // preferred width stays 200. MathF.Min keeps the minimum from exceeding the preferred
        // width.
        if (style.WordWrap && style.FixedWidth <= 0f)
        {
            var image = GuiStyle.ImageSize(content.Image, float.PositiveInfinity);
            var imageWidth = image.x + GuiStyle.Gap(image, content.Text);
            entry.MinWidth = MathF.Min(size.x, GuiText.LongestToken(content.Text, style.FontSize, style.FontStyle) + imageWidth + style.Padding.Horizontal);
        }
        // Applied after the style's values so that the caller's options can override them.
        entry.SetOptions(options);
        Parent().Children.Add(entry);
    }

    public void RecordSpace(float pixels)
    {
        var parent = Parent();
        var entry = new LayoutEntry(LayoutKind.Space);
        // Only the parent's axis gets a size: Space(10) in a column sets heights and leaves widths
        // untouched.
        if (parent.Vertical)
            entry.MinHeight = entry.PrefHeight = pixels;
        else
            entry.MinWidth = entry.PrefWidth = pixels;
        parent.Children.Add(entry);
    }

    public void RecordFlexible()
    {
        var parent = Parent();
        parent.Children.Add(new LayoutEntry(LayoutKind.Flexible) { ExpandWidth = !parent.Vertical, ExpandHeight = parent.Vertical });
    }

    public void RecordBeginGroup(bool vertical, GuiStyle? style, ReadOnlySpan<GuiOption> options)
    {
        var group = new LayoutGroup(vertical ? LayoutKind.Vertical : LayoutKind.Horizontal, vertical)
        {
            Style = style,
            ExpandWidth = true,
            Padding = style?.Padding ?? default,
            Margin = style?.Margin ?? default,
        };
        group.SetOptions(options);
        // Must come before the push below: Parent() returns the top of m_open, so pushing first
        // would make the group its own child.
        Parent().Children.Add(group);
        m_open.Add(group);
    }

    public void RecordBeginScroll(GuiStyle style, ReadOnlySpan<GuiOption> options)
    {
        // A scroll view takes two nodes: the outer one takes its place in the parent, and the
        // content column collects the controls. The content is what gets pushed, so later Record
        // calls land in it.
        var content = new LayoutGroup(LayoutKind.Vertical, vertical: true) { IsScrollContent = true, ExpandWidth = true };
        var scroll = new LayoutGroup(LayoutKind.Scroll, vertical: true)
        {
            Style = style,
            Content = content,
            ExpandWidth = true,
            ExpandHeight = true,
            Padding = style.Padding,
            Margin = style.Margin,
        };
        scroll.SetOptions(options);
        Parent().Children.Add(scroll);
        m_open.Add(content);
    }

    public void RecordBeginArea(Rect rect, GuiStyle? style)
    {
        // Not added to any parent, so an area takes no room in the group around it. Only its size
        // is kept, as its rects count from its own corner.
        var area = new LayoutGroup(LayoutKind.Root, vertical: true) { Padding = style?.Padding ?? default };
        area.Rect = new Rect(0f, 0f, rect.width, rect.height);
        m_areas.Add(area);
        m_open.Add(area);
    }

    public void RecordEnd(LayoutKind kind, string call)
    {
        var top = m_open.Count > 0 ? m_open[^1] : null;
        // Scroll content has the kind Vertical, so without this mapping EndVertical would close a
        // scroll view. An empty stack gives null, which matches no kind and throws.
        var topKind = top is null ? (LayoutKind?)null : top.IsScrollContent ? LayoutKind.Scroll : top.Kind;
        if (topKind != kind)
            throw Mismatch(call, kind, topKind);
        m_open.RemoveAt(m_open.Count - 1);
    }

    // --- draw pass ---

    public Rect LeafRect(GuiStyle style, GuiContent content, ReadOnlySpan<GuiOption> options)
    {
        var cursor = Cursor();
        if (cursor.Take(LayoutKind.Leaf) is { } entry)
            return entry.Rect;
        var size = style.CalcSize(content);
        // Without a recorded entry, only fixed sizes are honoured: a measured 80 by 20 with
        // Width(120) becomes 120 by 20. A later option of the same kind wins.
        foreach (var option in options)
        {
            if (option.Kind == GuiOptionKind.Width)
                size.x = option.Value;
            else if (option.Kind == GuiOptionKind.Height)
                size.y = option.Value;
        }
        return cursor.Fallback(size);
    }

    public void Space(float pixels)
    {
        var cursor = Cursor();
        if (cursor.Take(LayoutKind.Space) is null)
            cursor.Fallback(cursor.Vertical ? new Vector2(0f, pixels) : new Vector2(pixels, 0f));
    }

    public void Flexible()
    {
        var cursor = Cursor();
        if (cursor.Take(LayoutKind.Flexible) is null)
            cursor.Fallback(Vector2.Zero);
    }

    public Rect BeginGroup(bool vertical, GuiStyle? style)
    {
        var kind = vertical ? LayoutKind.Vertical : LayoutKind.Horizontal;
        var parent = Cursor();
        if (parent.Take(kind) is LayoutGroup group)
        {
            m_cursors.Add(new LayoutCursor(kind, group, vertical, default));
            return group.Rect;
        }
        var pad = style?.Padding ?? default;
        // The size of an unrecorded group is unknown until its contents are drawn, so it returns
        // an empty rect here and End claims the room in the parent.
        m_cursors.Add(new LayoutCursor(kind, null, vertical, parent.Next + new Vector2(pad.Left, pad.Top)));
        return new Rect(parent.Next, Vector2.Zero);
    }

    // The scroll view's rect in the enclosing frame, and its content rect in content coordinates.
    public (Rect Position, Rect View) BeginScroll()
    {
        var parent = Cursor();
        if (parent.Take(LayoutKind.Scroll) is LayoutGroup { Content: { } content } scroll)
        {
            m_cursors.Add(new LayoutCursor(LayoutKind.Scroll, content, vertical: true, default));
            return (scroll.Rect, content.Rect);
        }
        var rect = parent.Fallback(new Vector2(100f, 100f));
        m_cursors.Add(new LayoutCursor(LayoutKind.Scroll, null, vertical: true, Vector2.Zero));
        return (rect, new Rect(0f, 0f, rect.width, rect.height));
    }

    public void BeginArea(GuiStyle? style)
    {
        // An area beyond the recorded ones gets a null tree, and its controls then use fallback
        // positions starting inside the padding.
        var area = m_areaIndex < m_areas.Count ? m_areas[m_areaIndex] : null;
        m_areaIndex++;
        var pad = style?.Padding ?? default;
        m_cursors.Add(new LayoutCursor(LayoutKind.Root, area, vertical: true, new Vector2(pad.Left, pad.Top)));
    }

    public void End(LayoutKind kind, string call)
    {
        var top = m_cursors.Count > 0 ? m_cursors[^1] : null;
        if (top?.Kind != kind)
            throw Mismatch(call, kind, top?.Kind);
        // Popped first so that Cursor() below yields the enclosing cursor. A mismatch throws
        // before this and leaves the stack as it was.
        m_cursors.RemoveAt(m_cursors.Count - 1);
        // A group the record did not know about took room the enclosing cursor has to step over.
        if (!top.IsRecorded && kind is LayoutKind.Horizontal or LayoutKind.Vertical)
            Cursor().Advance(Rect.MinMaxRect(top.Start.x, top.Start.y, top.Extent.x, top.Extent.y));
    }

    /// <summary>
    /// The screen cursor is kept between calls, so layout calls before and after an area continue
    /// down the same column.
    /// </summary>
    private LayoutCursor Cursor() =>
        m_cursors.Count > 0 ? m_cursors[^1] : m_screenCursor ??= new LayoutCursor(LayoutKind.Root, m_screenRoot, vertical: true, Vector2.Zero);

    private LayoutGroup Parent()
    {
        if (m_open.Count > 0)
            return m_open[^1];
        if (m_screenRoot is null)
        {
            // The screen measured in GUI pixels, so a scaling matrix still fills it.
            var size = m_ctx.InverseMatrix.MultiplyVector(new Vector3(m_ctx.ScreenWidth, m_ctx.ScreenHeight, 0f));
            m_screenRoot = new LayoutGroup(LayoutKind.Root, vertical: true);
            // With a GUI scale of 2, a 1920 by 1080 screen gives a 960 by 540 root. MathF.Abs
            // keeps the size positive when the matrix mirrors an axis.
            m_screenRoot.Rect = new Rect(0f, 0f, MathF.Abs(size.x), MathF.Abs(size.y));
        }
        return m_screenRoot;
    }

    /// <summary>
    /// Both axes are placed from 0 because a root's rects are relative to its own frame.
    /// </summary>
    private static void Solve(LayoutGroup root, float width, float height)
    {
        root.Measure(horizontal: true);
        root.Place(horizontal: true, 0f, width);
        root.Measure(horizontal: false);
        root.Place(horizontal: false, 0f, height);
    }

    private static InvalidOperationException Mismatch(string call, LayoutKind wanted, LayoutKind? open)
    {
        var what = open switch
        {
            null => "no layout group is open",
            LayoutKind.Root => "the innermost open one is a BeginArea",
            LayoutKind.Scroll => "the innermost open one is a BeginScrollView",
            _ => $"the innermost open one is a Begin{open}",
        };
        return new InvalidOperationException($"GuiLayout.{call} has no matching Begin call for a {wanted} group: {what}. Close groups in the reverse order they were opened.");
    }
}
