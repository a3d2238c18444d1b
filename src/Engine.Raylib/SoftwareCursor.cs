namespace Engine.Raylib;

using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

// The library cannot give the system pointer an image, so a custom pointer is drawn over the frame at the mouse.
internal static class SoftwareCursor
{
    /// <summary>True when the pointer is drawn by us this frame.</summary>
    public static bool IsActive => Cursor.Visible && Cursor.Image is { IsDestroyed: false } && Cursor.LockState != CursorLockMode.Locked;

    /// <summary>Draws the pointer image with its hot spot at the mouse, in window pixels.</summary>
    public static void Draw(int windowWidth, int windowHeight, RaylibGraphicsBackend backend)
    {
        if (!IsActive || Cursor.Image is not { } image)
            return;
        var mouse = RL.GetMousePosition();
        // Window pixels from the top-left: the hot spot is given from the image's top-left too.
        var left = mouse.X - Cursor.HotSpot.x;
        var top = mouse.Y - Cursor.HotSpot.y;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(LibraryMatrices.ToLibrary(LibraryMatrices.PixelOrtho(windowWidth, windowHeight)));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var bottomLeft = PixelRows.TopLeftToBottomLeft(new Vector2(left, top + image.Height), windowHeight);
        var id = backend.TextureId(image);
        Rlgl.SetTexture(id);
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex2f(bottomLeft.x, bottomLeft.y + image.Height);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(bottomLeft.x, bottomLeft.y);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex2f(bottomLeft.x + image.Width, bottomLeft.y);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex2f(bottomLeft.x + image.Width, bottomLeft.y + image.Height);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
