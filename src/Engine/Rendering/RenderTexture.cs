using System.Globalization;

namespace Engine;

/// <summary>An image a camera draws into instead of the screen; the UI can show it (a live 3D preview, say).</summary>
public sealed class RenderTexture : Texture
{
    // Free temporaries are destroyed after this many frames without being asked for again.
    internal const int TemporaryIdleFrames = 60;

    private static readonly List<RenderTexture> s_freeTemporaries = new();
    private static int s_temporaryCount;
    private readonly int m_width;
    private readonly int m_height;
    private int m_antiAliasing = 1;
    private bool m_temporary;
    private bool m_temporaryFree;
    private int m_freedAtFrame;

    // Runs before the backend's reset, so the free temporaries go on the backend that holds them.
    static RenderTexture() => StaticResets.Register(ResetStatics, typeof(Graphics));

    /// <summary>Creates a render target; <paramref name="depthBits"/> is 0, 16, 24 or 32.</summary>
    public RenderTexture(int width, int height, int depthBits = 24)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), string.Create(CultureInfo.InvariantCulture, $"A render texture needs a positive size (got {width} x {height})."));
        if (depthBits is not (0 or 16 or 24 or 32))
            throw new ArgumentOutOfRangeException(nameof(depthBits), depthBits, "Depth buffer bits must be 0, 16, 24 or 32.");
        m_width = width;
        m_height = height;
        DepthBits = depthBits;
        WrapMode = TextureWrapMode.Clamp;
        Name = string.Create(CultureInfo.InvariantCulture, $"RenderTexture {width}x{height}");
    }

    /// <summary>The render target drawn into and read from (<see cref="Texture2D.ReadPixels"/>); null is the screen.</summary>
    public static RenderTexture? Active { get; set; }

    /// <summary>Number of released temporaries waiting to be reused.</summary>
    public static int FreeTemporaryCount => s_freeTemporaries.Count;

    /// <inheritdoc/>
    public override int Width => m_width;

    /// <inheritdoc/>
    public override int Height => m_height;

    /// <summary>Bits of the depth buffer: 0, 16, 24 or 32.</summary>
    public int DepthBits { get; }

    /// <summary>Samples per pixel: 1, 2, 4 or 8 (the backends draw with 1).</summary>
    public int AntiAliasing
    {
        get => m_antiAliasing;
        set
        {
            if (value is not (1 or 2 or 4 or 8))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Anti-aliasing is 1, 2, 4 or 8 samples.");
            m_antiAliasing = value;
        }
    }

    /// <summary>Pixel layout the target reads back in.</summary>
    public TextureFormat Format { get; init; } = TextureFormat.ARGB32;

    /// <summary>True once the backend may hold storage for it (after <see cref="Create"/> or first use as a target).</summary>
    public bool IsCreated { get; private set; }

    /// <summary>True for targets made by <see cref="GetTemporary"/>.</summary>
    public bool IsTemporary => m_temporary;

    /// <summary>Asks for the target's storage now rather than at first use; true when it exists.</summary>
    public bool Create()
    {
        if (IsDestroyed)
            return false;
        IsCreated = true;
        return true;
    }

    /// <summary>Lets the backend free the target's storage; it is made again at next use.</summary>
    public void Release()
    {
        if (!IsCreated)
            return;
        IsCreated = false;
        BumpVersion();
        Graphics.Backend.Release(this);
    }

    /// <summary>A target of this size for short use, reusing a released one of the same description when there is one.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0, int antiAliasing = 1)
    {
        for (var i = 0; i < s_freeTemporaries.Count; i++)
        {
            var rt = s_freeTemporaries[i];
            if (rt.m_width == width && rt.m_height == height && rt.DepthBits == depthBits && rt.m_antiAliasing == antiAliasing)
            {
                s_freeTemporaries.RemoveAt(i);
                rt.m_temporaryFree = false;
                return rt;
            }
        }
        var created = new RenderTexture(width, height, depthBits) { AntiAliasing = antiAliasing };
        created.m_temporary = true;
        created.Name = string.Create(CultureInfo.InvariantCulture, $"Temporary {++s_temporaryCount} {width}x{height}");
        created.Create();
        return created;
    }

    /// <summary>Returns a temporary for reuse; releasing it twice is harmless.</summary>
    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null || texture.IsDestroyed || texture.m_temporaryFree)
            return;
        if (!texture.m_temporary)
            throw new ArgumentException($"'{texture.Name}' was not made by RenderTexture.GetTemporary: destroy it with EngineObject.Destroy instead.", nameof(texture));
        if (ReferenceEquals(Active, texture))
            Active = null;
        texture.m_temporaryFree = true;
        texture.m_freedAtFrame = Clock.FrameCount;
        s_freeTemporaries.Add(texture);
    }

    // Called once a frame by the render system: temporaries nobody asked for in a while are destroyed.
    internal static void DestroyIdleTemporaries(int frame)
    {
        for (var i = s_freeTemporaries.Count - 1; i >= 0; i--)
        {
            var rt = s_freeTemporaries[i];
            // A frame count below the release frame means a new host started counting again.
            if (frame >= rt.m_freedAtFrame && frame - rt.m_freedAtFrame < TemporaryIdleFrames)
                continue;
            s_freeTemporaries.RemoveAt(i);
            DestroyNow(rt);
        }
    }

    /// <summary>Destroys every released temporary now (after a scene change, say) instead of waiting for them to go idle.</summary>
    public static void DestroyFreeTemporaries()
    {
        while (s_freeTemporaries.Count > 0)
        {
            var rt = s_freeTemporaries[^1];
            s_freeTemporaries.RemoveAt(s_freeTemporaries.Count - 1);
            DestroyNow(rt);
        }
    }

    internal void MarkUsed() => IsCreated = true;

    // A reset may run off the last host's thread, so the free temporaries are destroyed without the thread check.
    private static void ResetStatics()
    {
        Active = null;
        while (s_freeTemporaries.Count > 0)
        {
            var rt = s_freeTemporaries[^1];
            s_freeTemporaries.RemoveAt(s_freeTemporaries.Count - 1);
            if (!rt.IsDestroyed)
                rt.DestroyNowCore();
        }
        s_temporaryCount = 0;
    }

    private protected override void OnDestroyedTexture()
    {
        IsCreated = false;
        s_freeTemporaries.Remove(this);
        if (ReferenceEquals(Active, this))
            Active = null;
    }
}
