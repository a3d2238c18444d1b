namespace Engine;

// Runs layout over a UI tree in two passes per axis, width first: sizes bottom-up (children before their group), then
// fitters and groups top-down (a rectangle's own size before its children's). Heights come second because wrapped text
// is as tall as its width makes it.
internal static class UiLayoutEngine
{
    private static readonly List<UiRect> s_elements = new();
    private static bool s_running;

    public static void Rebuild(UiRect root)
    {
        if (s_running)
            return; // a size source that asks for layout while layout runs gets the result of this run
        s_running = true;
        try
        {
            Collect(root);
            foreach (var rect in s_elements)
            {
                rect.m_drivenX = false;
                rect.m_drivenY = false;
                rect.Owner.GetComponent<UiLayoutGroup>()?.CollectChildren();
            }
            for (var axis = 0; axis < 2; axis++)
            {
                CalculateCollected(axis);
                foreach (var rect in s_elements)
                {
                    var obj = rect.Owner;
                    if (obj.GetComponent<UiSizeFitter>() is { Enabled: true } fitter)
                        fitter.Apply(axis);
                    if (obj.GetComponent<UiLayoutGroup>() is { Enabled: true } group)
                        group.Arrange(axis);
                }
            }
        }
        finally
        {
            s_elements.Clear();
            s_running = false;
        }
    }

    public static void CalculateInputs(UiRect root, int axis)
    {
        if (s_running)
            return;
        s_running = true;
        try
        {
            Collect(root);
            foreach (var rect in s_elements)
                rect.Owner.GetComponent<UiLayoutGroup>()?.CollectChildren();
            for (var a = 0; a <= axis; a++)
                CalculateCollected(a);
        }
        finally
        {
            s_elements.Clear();
            s_running = false;
        }
    }

    private static void CalculateCollected(int axis)
    {
        for (var i = s_elements.Count - 1; i >= 0; i--)
        {
            if (s_elements[i].Owner.GetComponent<UiLayoutGroup>() is { Enabled: true } group)
                group.CalculateInput(axis);
        }
    }

    // Pre-order over active objects with a rectangle, so reversed it visits every child before its parent.
    private static void Collect(UiRect root)
    {
        s_elements.Clear();
        Add(root.Transform);
    }

    private static void Add(Transform t)
    {
        if (t.Owner.GetComponent<UiRect>() is not { } rect)
            return;
        s_elements.Add(rect);
        var children = t.m_children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.ActiveInHierarchy || !t.Owner.ActiveInHierarchy)
                Add(children[i]);
        }
    }
}
