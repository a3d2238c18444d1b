namespace Engine;

// Walks one solved group in the draw pass, handing out its children's rects in call order. When the code asks
// for something the measuring pass did not record (its state changed in between), the cursor stops trusting the
// record and stacks the rest of the group one after another at their measured sizes, so the frame still draws.
internal sealed class LayoutCursor
{
    private readonly LayoutGroup? m_group;
    private readonly Vector2 m_start;
    private int m_index;
    private bool m_broken;
    private Vector2 m_next;
    private Vector2 m_extent;

    // Kind is what opened the cursor (a scroll view's content cursor has kind Scroll), so End calls can be checked.
    public LayoutCursor(LayoutKind kind, LayoutGroup? group, bool vertical, Vector2 start)
    {
        Kind = kind;
        m_group = group;
        Vertical = vertical;
        m_broken = group is null;
        if (group is not null)
            start = new Vector2(group.Rect.x + group.Padding.Left, group.Rect.y + group.Padding.Top);
        m_start = m_next = m_extent = start;
    }

    public LayoutKind Kind { get; }

    // False for a group the measuring pass did not record: its rects are stacked as they come.
    public bool IsRecorded => m_group is not null;

    public bool Vertical { get; }

    public Vector2 Start => m_start;

    public LayoutEntry? Take(LayoutKind kind)
    {
        if (!m_broken && m_group is not null && m_index < m_group.Children.Count && m_group.Children[m_index].Kind == kind)
        {
            var entry = m_group.Children[m_index++];
            Advance(entry.Rect);
            return entry;
        }
        m_broken = true;
        return null;
    }

    public Rect Fallback(Vector2 size)
    {
        var rect = new Rect(m_next, size);
        Advance(rect);
        return rect;
    }

    public Vector2 Next => m_next;

    public Vector2 Extent => m_extent;

    public void Advance(Rect rect)
    {
        m_next = Vertical ? new Vector2(m_start.x, rect.yMax) : new Vector2(rect.xMax, m_start.y);
        m_extent = Vector2.Max(m_extent, new Vector2(rect.xMax, rect.yMax));
    }
}
