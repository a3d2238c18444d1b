using System.Globalization;

namespace Engine;

/// <summary>The stored form of a render target: {"format":"render-texture","version":1,"width":512,"height":512,"depth":24}.</summary>
public static class RenderTextureFile
{
    /// <summary>The asset kind of a stored render target.</summary>
    public const string Kind = "rendertexture";

    /// <summary>The largest side accepted: a bad size in a container must not ask for gigabytes.</summary>
    public const int MaxSide = 4096;

    /// <summary>The stored bytes of a target of that size and depth.</summary>
    public static byte[] Write(int width, int height, int depthBits = 24) =>
        System.Text.Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture,
            $"{{\"format\":\"render-texture\",\"version\":1,\"width\":{width},\"height\":{height},\"depth\":{depthBits}}}"));

    /// <summary>A new target from its stored bytes; depth is optional (24).</summary>
    /// <exception cref="FormatException">The bytes are no render texture, or its size or depth is out of range.</exception>
    public static RenderTexture Read(ReadOnlySpan<byte> json, string fileName)
    {
        using var doc = ContentJson.ParseDocument(json, $"Render texture '{fileName}'");
        var root = doc.RootElement;
        ContentJson.RequireFormat(root, "render-texture", 1, "a render texture");
        var width = ContentJson.RequireInt(root, "width", "");
        var height = ContentJson.RequireInt(root, "height", "");
        var depth = root.TryGetProperty("depth", out _) ? ContentJson.RequireInt(root, "depth", "") : 24;
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
            throw new FormatException(string.Create(CultureInfo.InvariantCulture,
                $"Render texture '{fileName}' is {width} x {height}: each side must be 1 to {MaxSide} pixels."));
        if (depth is not (0 or 16 or 24 or 32))
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"Render texture '{fileName}' has depth {depth}: use 0, 16, 24 or 32."));
        return new RenderTexture(width, height, depth) { Name = Path.GetFileNameWithoutExtension(fileName) };
    }
}
