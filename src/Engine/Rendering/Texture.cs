namespace Engine;

/// <summary>Base of every image the backends draw with: 2D textures and render targets.</summary>
public abstract class Texture : EngineObject
{
    /// <summary>Width in pixels.</summary>
    public abstract int Width { get; }

    /// <summary>Height in pixels.</summary>
    public abstract int Height { get; }

    /// <summary>How reads and draws outside 0..1 map back into the image.</summary>
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>How the image is sampled between pixels.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>Size of one pixel in texture coordinates (1 / width, 1 / height).</summary>
    public Vector2 TexelSize => new(Width > 0 ? 1f / Width : 0f, Height > 0 ? 1f / Height : 0f);

    /// <summary>Bumped whenever the pixels or the size change, so a GPU backend re-uploads only changed textures.</summary>
    public int Version { get; private protected set; }

    private protected void BumpVersion() => Version++;

    internal override void DestroyNowCore()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        OnDestroyedTexture();
        Graphics.Backend.Release(this);
    }

    private protected virtual void OnDestroyedTexture() { }
}
