namespace Engine;

// A horizontal or vertical run of entries (or a scroll view around one, or a layout root). Along its axis children
// get their preferred sizes plus an even share of spare room if they expand, or shrink from preferred toward
// minimum when room is short; across it they fill the group if they expand, else keep their preferred size.
// Neighbours are spaced by the larger of their facing margins.
internal sealed class LayoutGroup : LayoutEntry
{
    public LayoutGroup(LayoutKind kind, bool vertical)
        : base(kind) => Vertical = vertical;

    public bool Vertical { get; }

    public List<LayoutEntry> Children { get; } = new();

    public GuiEdges Padding { get; set; }

    // The content a scroll view scrolls; its rect is in the scroll view's content coordinates.
    public LayoutGroup? Content { get; set; }

    public bool IsScrollContent { get; set; }

    public override void Measure(bool horizontal)
    {
        if (Content is { } content)
        {
            content.Measure(horizontal);
            SetMeasured(horizontal, PadOf(horizontal), content.Pref(horizontal) + PadOf(horizontal));
            ApplyOptions(horizontal);
            return;
        }
        foreach (var child in Children)
            child.Measure(horizontal);
        float min = 0f, pref = 0f;
        if (StacksAlong(horizontal))
        {
            for (var i = 0; i < Children.Count; i++)
            {
                var gap = Gap(i, horizontal);
                min += gap + Children[i].Min(horizontal);
                pref += gap + Children[i].Pref(horizontal);
            }
            if (Children.Count > 0)
            {
                min += Children[^1].MarginEnd(horizontal);
                pref += Children[^1].MarginEnd(horizontal);
            }
        }
        else
        {
            foreach (var child in Children)
            {
                var margins = child.MarginStart(horizontal) + child.MarginEnd(horizontal);
                min = MathF.Max(min, child.Min(horizontal) + margins);
                pref = MathF.Max(pref, child.Pref(horizontal) + margins);
            }
        }
        SetMeasured(horizontal, min + PadOf(horizontal), pref + PadOf(horizontal));
        ApplyOptions(horizontal);
    }

    public override void Place(bool horizontal, float position, float size)
    {
        base.Place(horizontal, position, size);
        var padStart = horizontal ? Padding.Left : Padding.Top;
        var inner = size - PadOf(horizontal);
        if (Content is { } content)
        {
            // Content coordinates start at 0; it fills the view and grows past it to scroll.
            content.Place(horizontal, 0f, MathF.Max(content.Pref(horizontal), inner));
            return;
        }
        if (StacksAlong(horizontal))
            PlaceAlong(horizontal, position + padStart, inner);
        else
            PlaceAcross(horizontal, position + padStart, inner);
    }

    private void PlaceAlong(bool horizontal, float start, float inner)
    {
        var n = Children.Count;
        if (n == 0)
            return;
        float gaps = Children[^1].MarginEnd(horizontal), sumMin = 0f, sumPref = 0f;
        var expanding = 0;
        for (var i = 0; i < n; i++)
        {
            gaps += Gap(i, horizontal);
            sumMin += Children[i].Min(horizontal);
            sumPref += Children[i].Pref(horizontal);
            if (Children[i].Expands(horizontal))
                expanding++;
        }
        var room = inner - gaps;
        var extra = expanding > 0 && room > sumPref ? (room - sumPref) / expanding : 0f;
        var t = room >= sumPref || sumPref <= sumMin ? 1f : MathF.Max(0f, (room - sumMin) / (sumPref - sumMin));
        var at = start;
        for (var i = 0; i < n; i++)
        {
            var child = Children[i];
            at += Gap(i, horizontal);
            var min = child.Min(horizontal);
            var size = room >= sumPref
                ? child.Pref(horizontal) + (child.Expands(horizontal) ? extra : 0f)
                : min + ((child.Pref(horizontal) - min) * t);
            child.Place(horizontal, at, size);
            at += size;
        }
    }

    private void PlaceAcross(bool horizontal, float start, float inner)
    {
        foreach (var child in Children)
        {
            var room = MathF.Max(child.Min(horizontal), inner - child.MarginStart(horizontal) - child.MarginEnd(horizontal));
            var size = child.Expands(horizontal) ? room : Math.Clamp(child.Pref(horizontal), child.Min(horizontal), room);
            child.Place(horizontal, start + child.MarginStart(horizontal), size);
        }
    }

    private bool StacksAlong(bool horizontal) => Vertical != horizontal;

    private float Gap(int i, bool horizontal) =>
        i == 0 ? Children[0].MarginStart(horizontal) : MathF.Max(Children[i - 1].MarginEnd(horizontal), Children[i].MarginStart(horizontal));

    private float PadOf(bool horizontal) => horizontal ? Padding.Horizontal : Padding.Vertical;

    private void SetMeasured(bool horizontal, float min, float pref)
    {
        if (horizontal)
        {
            MinWidth = min;
            PrefWidth = pref;
        }
        else
        {
            MinHeight = min;
            PrefHeight = pref;
        }
    }
}
