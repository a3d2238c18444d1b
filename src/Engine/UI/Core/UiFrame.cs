/*
 * Layout places the root canvases and hashes their trees, rebuilds groups and fitters only when
 * the change counter, tree hash or screen size differs from the last run, then places the
 * rectangles. Draw paints each sorting canvas through the shared walk and submits the batches that
 * are not empty. The remembered layout values are static, so hosts share them.
 */
namespace Engine;

// The per-host UI steps: layout (placement of root canvases, groups and fitters when something changed, then placement of every
// rectangle) and drawing (one batch per sorting canvas, in draw order, submitted before the render step).
internal sealed class UiFrame
{
    /// <summary>
    /// The change counter starts at 0, so -1 makes the first layout rebuild.
    /// </summary>
    private static int s_lastVersion = -1;
    private static int s_lastStructure;
    private static int s_lastScreen;

    private readonly EngineHost m_host;

    public UiFrame(EngineHost host) => m_host = host;

    public void Layout() => LayoutAll(force: false);

    public void Draw()
    {
        if (!Rendering.IsInstalled(m_host))
            return;
        var canvases = UiCanvas.ActiveCanvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A canvas sorted by another one is painted during that canvas's walk.
            if (!ReferenceEquals(canvas.SortingCanvas, canvas))
                continue;
            var camera = UiCanvasWalk.CameraFor(canvas);
            // A missing camera passes this test; for a world canvas the walk then leaves the batch
            // empty and nothing is submitted.
            if (canvas.RenderMode != UiRenderMode.Overlay && camera is { IsActiveAndEnabled: false })
            {
                canvas.m_batch.Clear();
                continue;
            }
            UiCanvasWalk.Shared.Paint(canvas);
            canvas.m_batch.Target = canvas.RenderMode == UiRenderMode.Overlay ? null : camera?.TargetTexture;
            if (canvas.m_batch.Count > 0)
                Graphics.Submit2D(canvas.m_batch);
        }
    }

    public static void LayoutAll(bool force)
    {
        var canvases = UiCanvas.ActiveCanvases;
        var structure = 17;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRootCanvas)
                continue;
            canvas.UpdateRootPlacement();
            structure = Hash(canvas.Transform, structure);
        }
        var screen = (ScreenInfo.Width * 65599) ^ ScreenInfo.Height;
        if (force || UiChanges.Version != s_lastVersion || structure != s_lastStructure || screen != s_lastScreen)
        {
            for (var i = 0; i < canvases.Count; i++)
            {
                if (canvases[i].IsRootCanvas && canvases[i].GetComponent<UiRect>() is { } root)
                    UiLayoutEngine.Rebuild(root);
            }
        }
        // Runs even without a rebuild, so child transforms moved directly are folded into their
        // anchored positions.
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].IsRootCanvas && canvases[i].GetComponent<UiRect>() is { } root)
                root.PlaceTree();
        }
        // Read after the rebuild, so bumps made by layout itself do not trigger another one next
        // time.
        s_lastVersion = UiChanges.Version;
        s_lastStructure = structure;
        s_lastScreen = screen;
    }

    // Catches what changes layout without touching a UI field: re-parenting, sibling moves, activation.
    private static int Hash(Transform t, int hash)
    {
        // Multiplying before each addition makes order count, so swapped siblings change the hash.
        // An active leaf with id 5 entered with 17 gives 532, 16493, then 511283.
        hash = (hash * 31) + t.InstanceId;
        hash = (hash * 31) + (t.Owner.ActiveSelf ? 1 : 0);
        var children = t.m_children;
        for (var i = 0; i < children.Count; i++)
            hash = Hash(children[i], hash);
        return (hash * 31) + children.Count;
    }
}
