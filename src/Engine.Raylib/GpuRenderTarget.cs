namespace Engine.Raylib;

using LibRenderTexture = Raylib_cs.RenderTexture2D;
using RL = Raylib_cs.Raylib;

// A render texture's framebuffer (colour texture plus depth), made again when the target was released.
internal sealed class GpuRenderTarget : IDisposable
{
    private LibRenderTexture m_target;
    private int m_version = int.MinValue;
    private TextureWrapMode m_wrap = (TextureWrapMode)(-1);
    private FilterMode m_filter = (FilterMode)(-1);

    /// <summary>The framebuffer, current with the render texture's size and sampling.</summary>
    public LibRenderTexture Sync(RenderTexture texture)
    {
        if (m_target.Id == 0 || texture.Version != m_version || m_target.Texture.Width != texture.Width || m_target.Texture.Height != texture.Height)
        {
            Unload();
            m_target = RL.LoadRenderTexture(texture.Width, texture.Height);
            m_version = texture.Version;
            m_wrap = (TextureWrapMode)(-1);
            m_filter = (FilterMode)(-1);
        }
        GpuTexture.ApplySampling(m_target.Texture, texture, ref m_wrap, ref m_filter);
        return m_target;
    }

    private void Unload()
    {
        if (m_target.Id != 0)
            RL.UnloadRenderTexture(m_target);
        m_target = default;
    }

    public void Dispose() => Unload();
}
