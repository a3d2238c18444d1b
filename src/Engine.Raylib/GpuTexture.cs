namespace Engine.Raylib;

using LibTexture = Raylib_cs.Texture2D;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

// A 2D texture's pixels on the GPU, sent again when its version moves. Our rows start at the bottom and so do
// the GPU's texture rows, so pixels and texture coordinates go across unchanged.
internal sealed unsafe class GpuTexture : IDisposable
{
    private LibTexture m_texture;
    private int m_version = int.MinValue;
    private TextureWrapMode m_wrap = (TextureWrapMode)(-1);
    private FilterMode m_filter = (FilterMode)(-1);

    /// <summary>The GPU texture id, current with the texture's pixels and sampling.</summary>
    public uint Sync(Texture2D texture)
    {
        if (texture.Version != m_version || m_texture.Id == 0)
        {
            var pixels = texture.GetPixelData();
            fixed (byte* p = pixels)
            {
                if (m_texture.Id != 0 && m_texture.Width == texture.Width && m_texture.Height == texture.Height)
                {
                    Rlgl.UpdateTexture(m_texture.Id, 0, 0, texture.Width, texture.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, p);
                }
                else
                {
                    Unload();
                    var id = Rlgl.LoadTexture(p, texture.Width, texture.Height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
                    m_texture = new LibTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
                    m_wrap = (TextureWrapMode)(-1);
                    m_filter = (FilterMode)(-1);
                }
            }
            m_version = texture.Version;
        }
        ApplySampling(m_texture, texture, ref m_wrap, ref m_filter);
        return m_texture.Id;
    }

    /// <summary>Sets the library's wrap and filter on a texture when ours changed.</summary>
    public static void ApplySampling(LibTexture target, Texture texture, ref TextureWrapMode wrap, ref FilterMode filter)
    {
        if (target.Id == 0)
            return;
        if (texture.WrapMode != wrap)
        {
            wrap = texture.WrapMode;
            RL.SetTextureWrap(target, wrap switch
            {
                TextureWrapMode.Clamp => Raylib_cs.TextureWrap.Clamp,
                TextureWrapMode.Mirror => Raylib_cs.TextureWrap.MirrorRepeat,
                _ => Raylib_cs.TextureWrap.Repeat,
            });
        }
        if (texture.FilterMode != filter)
        {
            filter = texture.FilterMode;
            RL.SetTextureFilter(target, filter == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        }
    }

    private void Unload()
    {
        if (m_texture.Id != 0)
            Rlgl.UnloadTexture(m_texture.Id);
        m_texture = default;
    }

    public void Dispose() => Unload();
}
