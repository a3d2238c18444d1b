namespace Engine;

// Fills a camera pass: matrices and viewport from the camera, then every registered renderer that the camera's
// culling mask and frustum take in, sorted opaque front to back, then transparent back to front.
internal static class PassBuilder
{
    // A cached delegate: sorting a span with it allocates nothing, unlike List.Sort with a comparer object.
    private static readonly Comparison<MeshDraw> Order = Compare;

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
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pass.m_draws).Sort(Order);
    }

    public static void Add(CameraPass pass, MeshDrawKind kind, Renderer source, Mesh? mesh, int subMesh, in Matrix4x4 world,
        Material material, Texture? textureOverride, float depth) =>
        pass.m_draws.Add(new MeshDraw(kind, source, mesh, subMesh, world, material, textureOverride, depth, pass.m_draws.Count));

    private static int Compare(MeshDraw a, MeshDraw b)
    {
        var transparent = a.IsTransparent;
        if (transparent != b.IsTransparent)
            return transparent ? 1 : -1;
        var c = a.RenderQueue.CompareTo(b.RenderQueue);
        if (c != 0)
            return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
            return c;
        c = transparent ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
