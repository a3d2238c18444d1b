namespace Engine;

/// <summary>Hit-tests every hit-testable canvas at once: what the UI has under a screen point, front to back.</summary>
public static class UiHits
{
    private static readonly Comparison<UiHit> s_frontFirst = CompareFrontFirst;

    /// <summary>Fills the list (cleared first) with the UI hits under the point, front to back: later-drawn canvases first (sorting order, then hierarchy), then later-drawn graphics.</summary>
    /// <remarks>Each hit carries its object, so callers can filter by layer, e.g. <c>Layers.LayerToName(hit.Object.Layer) == "UI"</c>.</remarks>
    public static void RaycastAll(Vector2 screenPoint, List<UiHit> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var canvases = UiCanvas.ActiveCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Owner.GetComponent<UiHitTester>() is not { IsActiveAndEnabled: true } tester)
                continue;
            var first = results.Count;
            tester.Raycast(screenPoint, results);
            if (results.Count == first)
                continue;
            // Graphics of a nested canvas that does not sort on its own draw inside the batch of the canvas it sorts with.
            var rank = IndexOf(canvases, canvas.SortingCanvas);
            for (var h = first; h < results.Count; h++)
                results[h] = results[h] with { CanvasRank = rank };
        }
        if (results.Count > 1)
            results.Sort(s_frontFirst);
    }

    /// <summary>The front UI hit under the point, or null.</summary>
    public static UiHit? RaycastFirst(Vector2 screenPoint, List<UiHit> scratch)
    {
        RaycastAll(screenPoint, scratch);
        return scratch.Count > 0 ? scratch[0] : null;
    }

    private static int IndexOf(IReadOnlyList<UiCanvas> canvases, UiCanvas canvas)
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            if (ReferenceEquals(canvases[i], canvas))
                return i;
        }
        return -1;
    }

    private static int CompareFrontFirst(UiHit a, UiHit b)
    {
        var byCanvas = b.CanvasRank.CompareTo(a.CanvasRank);
        if (byCanvas != 0)
            return byCanvas;
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Distance.CompareTo(b.Distance);
    }
}
