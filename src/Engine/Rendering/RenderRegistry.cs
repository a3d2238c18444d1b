namespace Engine;

// Cameras and renderers that are enabled and active right now. They join in their enable hook and leave in
// their disable hook, so the frame never scans scenes. Renderers leave by swap-removal (they keep their index).
internal static class RenderRegistry
{
    public static readonly List<Camera> Cameras = new();
    public static readonly List<Renderer> Renderers = new();

    public static void Add(Camera camera)
    {
        if (!Cameras.Contains(camera))
            Cameras.Add(camera);
    }

    public static void Remove(Camera camera) => Cameras.Remove(camera);

    public static void Add(Renderer renderer)
    {
        if (renderer.m_registryIndex >= 0)
            return;
        renderer.m_registryIndex = Renderers.Count;
        Renderers.Add(renderer);
    }

    public static void Remove(Renderer renderer)
    {
        var i = renderer.m_registryIndex;
        if (i < 0)
            return;
        var last = Renderers.Count - 1;
        if (i != last)
        {
            var moved = Renderers[last];
            Renderers[i] = moved;
            moved.m_registryIndex = i;
        }
        Renderers.RemoveAt(last);
        renderer.m_registryIndex = -1;
    }
}
