/*
 * Enlarges or shrinks a sprite once, at start, to cover the camera's view; later camera or sprite
 * changes are not followed.
 */
using Engine;

namespace Vek;

/// <summary>Scales its sprite at start so it covers the main camera's orthographic view.</summary>
public sealed class FullScreenSpriteRenderer : Component
{
    protected override void OnStart()
    {
        if (Camera.Main is not { } camera || GetComponent<SpriteRenderer>()?.Sprite is not { } sprite)
            return;
        var s = camera.OrthographicSize;
        var a = camera.Aspect;
        var bounds = sprite.Bounds.size;
        var l = Transform.LocalScale;
        if (bounds.x <= 0f || bounds.y <= 0f || l.x == 0f || l.y == 0f)
            return;
        // The larger ratio wins, so the sprite's proportions hold and the excess overflows. With
        // size 5, aspect 2 and a 4 by 5 sprite at scale 1, the ratios are 5 and 2; k = 5 gives 20
        // by 25 over a 20 by 10 view.
        var k = MathF.Max(2f * s * a / bounds.x / l.x, 2f * s / bounds.y / l.y);
        Transform.LocalScale = new Vector3(l.x * k, l.y * k, 0f);
    }
}
