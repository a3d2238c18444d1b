using Engine;

namespace Vek;

/// <summary>Maps a world position inside a rectangle marked by two nodes to the pixel of a texture laid over it.</summary>
public sealed class PixelCatcher : Component
{
    public ViewAxis viewAxis = ViewAxis.kXY;
    public Transform? leftBottomTrans;
    public Transform? rightTopTrans;
    public float ppdWidth;
    public float ppdHeight;

    /// <summary>The texture's pixel under a world position, as four bytes; coordinates outside follow the texture's wrap mode.</summary>
    /// <exception cref="ArgumentNullException">The texture is missing.</exception>
    /// <exception cref="InvalidOperationException">A corner node is missing.</exception>
    public Colour32 GetPixelFromTexture2D(Texture2D texture, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!leftBottomTrans.IsAlive() || !rightTopTrans.IsAlive())
            throw new InvalidOperationException($"PixelCatcher on '{Owner.Name}' needs both corner nodes: set leftBottomTrans and rightTopTrans.");
        var lb = leftBottomTrans!.Position;
        var rt = rightTopTrans!.Position;
        float vertical;
        switch (viewAxis)
        {
            case ViewAxis.kXZ:
                ppdWidth = texture.Width / (rt.x - lb.x);
                ppdHeight = texture.Height / (rt.z - lb.z);
                break;
            case ViewAxis.kXY:
                ppdWidth = texture.Width / (rt.x - lb.x);
                ppdHeight = texture.Height / (rt.y - lb.y);
                break;
            default:
                return new Colour32(0, 0, 0, 255);
        }
        var local = leftBottomTrans.InverseTransformPoint(position);
        var s = leftBottomTrans.LossyScale.x;
        vertical = viewAxis == ViewAxis.kXZ ? local.z : local.y;
        var px = IntRounding.TruncateToInt(ppdWidth * local.x * s);
        var py = IntRounding.TruncateToInt(vertical * s * ppdHeight);
        return Colour32.FromColour(texture.GetPixel(px, py));
    }
}
