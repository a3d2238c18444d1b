namespace Engine;

// Fills a camera pass: matrices and viewport from the camera, then every registered renderer that the camera's
// culling mask and frustum take in, sorted opaque front to back, then transparent back to front.
internal static class PassBuilder
{
    // Draws are large and hold references, so the sort moves small keys and the draws are moved once after it.
    private static readonly List<DrawKey> s_keys = new();

    public static void Build(Camera camera, CameraPass pass, int frame, bool onDemand)
    {
        var (width, height) = camera.TargetSize;
        var pixels = camera.PixelRect;
        var x0 = (int)MathF.Round(pixels.x);
        var y0 = (int)MathF.Round(pixels.y);
        pass.Camera = camera;
        pass.TargetRect = new RectInt(0, 0, width, height);
        pass.Viewport = new RectInt(x0, y0, (int)MathF.Round(pixels.xMax) - x0, (int)MathF.Round(pixels.yMax) - y0);
        var view = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix;
        pass.View = view;
        pass.Projection = projection;
        var toWorld = camera.CameraToWorldMatrix;
        pass.CameraPosition = new Vector3(toWorld.m03, toWorld.m13, toWorld.m23);
        pass.ClearFlags = camera.ClearFlags;
        pass.BackgroundColour = camera.BackgroundColour;
        pass.Target = camera.TargetTexture is { IsDestroyed: false } t ? t : null;
        pass.Target?.MarkUsed();
        pass.IsOnDemand = onDemand;
        pass.LightDirection = SceneLighting.Direction;
        pass.LightColour = SceneLighting.Colour * SceneLighting.Intensity;
        pass.AmbientColour = SceneLighting.Ambient;
        pass.m_draws.Clear();

        var mask = camera.CullingMask.Value;
        if (mask == 0 || pass.Viewport.Area == 0)
            return;
        var frustum = new Frustum(projection * view);
        var renderers = RenderRegistry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((mask & (1 << r.Owner.Layer)) == 0 || !r.HasContent)
                continue;
            var bounds = r.FrameBounds(frame, out var world);
            if (!frustum.Intersects(bounds))
                continue;
            if (!onDemand)
                r.m_seenFrame = frame;
            var depth = view.MultiplyPoint3x4(bounds.center).z;
            r.CollectDraws(pass, world, depth, frame);
        }
        Sort(pass);
    }

    private static void Sort(CameraPass pass)
    {
        var draws = pass.m_draws;
        s_keys.Clear();
        for (var i = 0; i < draws.Count; i++)
            s_keys.Add(new DrawKey(draws[i]));
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s_keys).Sort();
        var sorted = pass.m_sortScratch;
        sorted.Clear();
        foreach (var key in s_keys)
            sorted.Add(draws[key.Sequence]);
        pass.m_sortScratch = draws;
        pass.m_draws = sorted;
        draws.Clear();
        s_keys.Clear();
    }

    public static void Add(CameraPass pass, MeshDrawKind kind, Renderer source, Mesh? mesh, int subMesh, in Matrix4x4 world,
        Material material, Texture? textureOverride, float depth) =>
        pass.m_draws.Add(new MeshDraw(kind, source, mesh, subMesh, world, material, textureOverride, depth, pass.m_draws.Count));

    // The draw order; the sequence (a draw's place in collection order) makes it total, so the result is one.
    private readonly struct DrawKey : IComparable<DrawKey>
    {
        private readonly int m_renderQueue;
        private readonly int m_sortingOrder;
        private readonly float m_depth;
        private readonly bool m_transparent;

        public DrawKey(in MeshDraw draw)
        {
            m_renderQueue = draw.RenderQueue;
            m_sortingOrder = draw.SortingOrder;
            m_depth = draw.Depth;
            m_transparent = draw.IsTransparent;
            Sequence = draw.Sequence;
        }

        public int Sequence { get; }

        public int CompareTo(DrawKey b)
        {
            if (m_transparent != b.m_transparent)
                return m_transparent ? 1 : -1;
            var c = m_renderQueue.CompareTo(b.m_renderQueue);
            if (c != 0)
                return c;
            c = m_sortingOrder.CompareTo(b.m_sortingOrder);
            if (c != 0)
                return c;
            c = m_transparent ? b.m_depth.CompareTo(m_depth) : m_depth.CompareTo(b.m_depth);
            return c != 0 ? c : Sequence.CompareTo(b.Sequence);
        }
    }
}
