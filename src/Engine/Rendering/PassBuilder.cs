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

    // The draw order packed into integers, compared in three steps: transparent last, then render queue, then
    // sorting order and depth (front to back when opaque, back to front when transparent), then the sequence (a
    // draw's place in collection order), which makes the order total. Depths order as float.CompareTo does: NaN
    // first, and 0 equal to -0.
    private readonly struct DrawKey : IComparable<DrawKey>
    {
        private readonly ulong m_queue;
        private readonly ulong m_orderAndDepth;

        public DrawKey(in MeshDraw draw)
        {
            var transparent = draw.IsTransparent;
            m_queue = ((transparent ? 1UL : 0UL) << 32) | (uint)(draw.RenderQueue ^ int.MinValue);
            var depth = Sortable(draw.Depth);
            m_orderAndDepth = ((ulong)(uint)(draw.SortingOrder ^ int.MinValue) << 32) | (transparent ? ~depth : depth);
            Sequence = draw.Sequence;
        }

        public int Sequence { get; }

        public int CompareTo(DrawKey b)
        {
            if (m_queue != b.m_queue)
                return m_queue < b.m_queue ? -1 : 1;
            if (m_orderAndDepth != b.m_orderAndDepth)
                return m_orderAndDepth < b.m_orderAndDepth ? -1 : 1;
            return Sequence.CompareTo(b.Sequence);
        }

        private static uint Sortable(float f)
        {
            if (float.IsNaN(f))
                return 0;
            if (f == 0f)
                f = 0f; // -0 sorts with 0
            var bits = BitConverter.SingleToUInt32Bits(f);
            return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        }
    }
}
