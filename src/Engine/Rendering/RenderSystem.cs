namespace Engine;

// The Draw-stage step: each enabled camera in depth order is culled and handed to the backend, then the UI batches;
// afterwards renderers whose seen-by-any-camera state changed tell their object's visibility listeners.
// Everything it keeps is reused, so a steady frame allocates nothing.
internal sealed class RenderSystem
{
    private readonly List<Camera> m_sorted = new();
    private readonly List<CameraPass> m_passes = new();
    private readonly List<Renderer> m_snapshot = new();
    private int m_frame;

    public int Frame => m_frame;

    public void Draw()
    {
        var frame = ++m_frame;
        var backend = Graphics.Backend;
        SortCameras();
        backend.BeginFrame(ScreenInfo.Width, ScreenInfo.Height);
        try
        {
            for (var i = 0; i < m_sorted.Count; i++)
            {
                var camera = m_sorted[i];
                if (camera.IsDestroyed || !camera.IsActiveAndEnabled)
                    continue;
                if (m_passes.Count <= i)
                    m_passes.Add(new CameraPass());
                var pass = m_passes[i];
                PassBuilder.Build(camera, pass, frame, onDemand: false);
                Camera.Current = camera;
                backend.RenderCamera(pass);
            }
            Camera.Current = null;
            Draw2D(backend);
        }
        finally
        {
            Camera.Current = null;
            Graphics.s_batches2D.Clear();
            foreach (var pass in m_passes)
                pass.m_draws.Clear();
            backend.EndFrame();
        }
        UpdateVisibility(frame);
        DebugDraw.EndFrame(Clock.UnscaledTime);
        RenderTexture.DestroyIdleTemporaries(Clock.FrameCount);
    }

    // Stable insertion sort by depth: equal depths keep enable order, and nothing is allocated.
    private void SortCameras()
    {
        m_sorted.Clear();
        m_sorted.AddRange(RenderRegistry.Cameras);
        for (var i = 1; i < m_sorted.Count; i++)
        {
            var item = m_sorted[i];
            var j = i - 1;
            while (j >= 0 && m_sorted[j].Depth > item.Depth)
            {
                m_sorted[j + 1] = m_sorted[j];
                j--;
            }
            m_sorted[j + 1] = item;
        }
    }

    private static void Draw2D(IGraphicsBackend backend)
    {
        var batches = Graphics.s_batches2D;
        for (var i = 1; i < batches.Count; i++)
        {
            var item = batches[i];
            var j = i - 1;
            while (j >= 0 && batches[j].SortingOrder > item.SortingOrder)
            {
                batches[j + 1] = batches[j];
                j--;
            }
            batches[j + 1] = item;
        }
        foreach (var batch in batches)
        {
            batch.Target?.MarkUsed();
            backend.Draw2D(batch);
        }
    }

    // Listeners may enable, disable or destroy renderers, so walk a copy and skip the ones that left.
    private void UpdateVisibility(int frame)
    {
        // Most frames change no renderer's state: look first, and copy the list only when some listener will run.
        var renderers = RenderRegistry.Renderers;
        var changed = false;
        for (var i = 0; i < renderers.Count && !changed; i++)
            changed = (renderers[i].m_seenFrame == frame) != renderers[i].IsVisible;
        if (!changed)
            return;
        m_snapshot.Clear();
        m_snapshot.AddRange(RenderRegistry.Renderers);
        foreach (var r in m_snapshot)
        {
            if (r.m_registryIndex < 0 || r.IsDestroyed)
                continue;
            var seen = r.m_seenFrame == frame;
            if (seen != r.IsVisible)
                r.SetVisible(seen, notify: true);
        }
        m_snapshot.Clear();
    }
}
