/*
 * Turns camera passes and 2D batches into library calls, in the order BeginFrame, any
 * RenderCamera, Draw2D and Blit calls, EndFrame, then Present. Each drawing path goes through
 * Bind, which switches the framebuffer and returns a TargetMap from the target's pixels to
 * framebuffer pixels. Meshes, textures and targets live in caches that are synced on use and swept
 * now and then. Text, quads and lines wait in the library's batch and are drawn with the state in
 * force when it is flushed, so the code flushes before it changes scissor, depth or target. Meshes
 * skip the batch and use MeshProgram.
 */
namespace Engine.Raylib;

using LibImage = Raylib_cs.Image;
using LibShader = Raylib_cs.Shader;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

/// <summary>Draws the engine's frames in the window: camera passes with a lit shader, then UI batches, then presents.</summary>
/// <remarks>
/// Create it once the window is open, on the main thread. Meshes and textures go to the GPU once per content version.
/// The engine's left-handed, bottom-left frame is converted to the library's right-handed, top-left one here only.
/// </remarks>
public sealed unsafe class RaylibGraphicsBackend : IGraphicsBackend, IDisposable
{
    /// <summary>
    /// Counted in presented frames: at 60 a second, a sweep comes every 5 seconds.
    /// </summary>
    private const int SweepInterval = 300;

    private readonly GpuCache<Mesh, GpuMesh> m_meshes = new();
    private readonly GpuCache<Texture2D, GpuTexture> m_textures = new();
    private readonly GpuCache<RenderTexture, GpuRenderTarget> m_targets = new();
    private readonly MeshProgram m_program;
    private readonly TextRenderer m_text;
    private LibShader m_grey;
    /// <summary>
    /// The render texture being drawn into, or null for the window. Change it only through Bind and
    /// Unbind, which keep the library's framebuffer in step with it.
    /// </summary>
    private RenderTexture? m_bound;
    /// <summary>
    /// True between the library's begin and end of drawing, so BeginFrame and Present can both ask
    /// for the begin and only the first call makes it.
    /// </summary>
    private bool m_drawing;
    /// <summary>
    /// True while the mesh shader is enabled with the pass's light uniforms set; text drawn between
    /// meshes clears it.
    /// </summary>
    private bool m_programBound;
    private int m_frames;
    /// <summary>
    /// In window pixels, like the window size below, whereas the screen size is in engine pixels
    /// and stays 0 until the first BeginFrame.
    /// </summary>
    private RectInt m_letterbox;
    private int m_windowWidth;
    private int m_windowHeight;
    private int m_screenWidth;
    private int m_screenHeight;

    /// <summary>Creates the backend for the open window; text uses the fonts found on the system (or the named file first).</summary>
    /// <param name="fontFile">A TrueType or OpenType file to prefer, or null to read BRIDGE_RACE_FONT and then search the font folders.</param>
    /// <exception cref="InvalidOperationException">No window is open, or its OpenGL cannot compile the shaders.</exception>
    public RaylibGraphicsBackend(string? fontFile = null)
    {
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("Open the window before creating the graphics backend: DesktopWindow.Run does both in order.");
        m_program = new MeshProgram();
        // A null vertex source takes the library's own vertex shader, which fits its batch, so
        // only the fragment stage differs.
        m_grey = RL.LoadShaderFromMemory(null, ShaderSources.GreyFragment);
        var named = fontFile ?? Environment.GetEnvironmentVariable(FontLocator.EnvironmentVariable);
        m_text = TextRenderer.Create(named, FontLocator.DefaultFolders(Environment.GetEnvironmentVariable("HOME")));
        SetLayout(RL.GetScreenWidth(), RL.GetScreenHeight());
        UseBlending();
    }

    /// <inheritdoc/>
    public bool SupportsGpu => true;

    /// <summary>Colour of the bands beside or above the letterboxed screen.</summary>
    public Colour BandColour { get; set; } = new(0.06f, 0.065f, 0.08f, 1f);

    /// <summary>Where the screen sits in the window, in window pixels from the top-left.</summary>
    public RectInt Letterbox => m_letterbox;

    /// <summary>Places the screen in a window of this size (letterboxed to the design's aspect).</summary>
    public void SetLayout(int windowWidth, int windowHeight)
    {
        // A size of 0 becomes 1, so the layout and viewport maths get positive sizes.
        m_windowWidth = Math.Max(1, windowWidth);
        m_windowHeight = Math.Max(1, windowHeight);
        m_letterbox = WindowLayout.Letterbox(m_windowWidth, m_windowHeight);
    }

    /// <inheritdoc/>
    public void BeginFrame(int width, int height)
    {
        m_screenWidth = Math.Max(1, width);
        m_screenHeight = Math.Max(1, height);
        BeginDrawing();
        // A render texture left bound would take the clears meant for the window.
        Unbind();
        Rlgl.DrawRenderBatchActive();
        UseBlending();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, m_windowWidth, m_windowHeight);
        // With the scissor off this paints the whole window. The black clear below runs under the
        // scissor and covers only the letterbox, so this colour stays in the bands.
        Clear(BandColour, colour: true);
        var (ox, oy) = WindowLayout.ScreenOrigin(m_letterbox, m_windowHeight);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(ox, oy, m_letterbox.width, m_letterbox.height);
        Clear(Colour.Black, colour: true);
        Rlgl.DisableScissorTest();
    }

    /// <inheritdoc/>
    public void RenderCamera(CameraPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        var map = Bind(pass.Target);
        var vp = map.Map(pass.Viewport);
        // An empty viewport leaves before any scissor, matrix or depth state changes; only the
        // target has been bound.
        if (vp.width <= 0 || vp.height <= 0)
            return;
        Rlgl.Viewport(vp.x, vp.y, vp.width, vp.height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vp.x, vp.y, vp.width, vp.height);
        // With any other flag the pass draws over the colour and depth already there.
        switch (pass.ClearFlags)
        {
            case CameraClearFlags.SolidColour:
                Clear(pass.BackgroundColour, colour: true);
                break;
            case CameraClearFlags.DepthOnly:
                Clear(Colour.Clear, colour: false);
                break;
        }

        // The batch takes these two matrices for text and debug shapes, while meshes get the
        // product in their own uniform. The z mirrors cancel in that product, so both land on the
        // same pixels.
        var view = LibraryMatrices.RightHandedView(pass.View);
        var projection = LibraryMatrices.RightHandedProjection(pass.Projection);
        Rlgl.SetMatrixModelView(LibraryMatrices.ToLibrary(view));
        Rlgl.SetMatrixProjection(LibraryMatrices.ToLibrary(projection));
        var viewProjection = projection * view;
        Rlgl.EnableDepthTest();
        // Light and ambient colours belong to the pass, so its first mesh has to send them again.
        m_programBound = false;
        // Draws run in the order given. Nothing is sorted here, so the caller decides what
        // transparent draws blend over.
        foreach (ref readonly var draw in pass.Draws)
        {
            if (draw.Kind == MeshDrawKind.Text)
                DrawText3D(draw);
            else if (draw.Mesh is { IsDestroyed: false } mesh)
                DrawMesh(draw, mesh, viewProjection, pass);
        }
        if (m_programBound)
        {
            // Hands texture and shader back before the debug lines, which go through the library's
            // batch.
            Rlgl.DisableTexture();
            Rlgl.DisableShader();
            m_programBound = false;
        }
        DrawDebugShapes(pass.DebugShapes);
        Rlgl.DrawRenderBatchActive();
        // Resets what this pass changed: later code expects no scissor or depth test, and draws
        // that set no culling or depth mask of their own find both on.
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <inheritdoc/>
    public void Draw2D(Draw2DBatch batch)
    {
        ArgumentNullException.ThrowIfNull(batch);
        var map = Begin2D(batch.Target);
        // Nothing leaves the target's own area (the letterbox bands stay clean); a clip rectangle narrows it.
        var whole = map.Map(new RectInt(0, 0, map.Width, map.Height));
        var scissor = whole;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(whole.x, whole.y, whole.width, whole.height);
        var grey = false;
        foreach (ref readonly var item in batch.Items)
        {
            // Cut to the whole area, so a clip rectangle that reaches past the target cannot open
            // the bands.
            var wanted = item.HasClip ? map.Map(item.ClipRect).ClipTo(whole) : whole;
            if (wanted != scissor)
            {
                // Items already queued belong to the old scissor, so they are drawn before it
                // moves.
                Rlgl.DrawRenderBatchActive();
                scissor = wanted;
                // OpenGL refuses a negative scissor size; at 0 the items under an empty clip draw
                // nothing.
                Rlgl.Scissor(scissor.x, scissor.y, Math.Max(0, scissor.width), Math.Max(0, scissor.height));
            }
            // Switched only when the flag changes, since each switch makes the library flush its
            // batch. That flush also keeps queued items on the shader they were meant for.
            if (item.Desaturate != grey)
            {
                grey = item.Desaturate;
                if (grey)
                    RL.BeginShaderMode(m_grey);
                else
                    RL.EndShaderMode();
            }
            if (item.Kind == Draw2DKind.Text)
            {
                if (!string.IsNullOrEmpty(item.Text))
                {
                    // Text starts at the rectangle's top-left corner, which is yMax because y
                    // points up. Snapping is asked for only when the item has no transform.
                    var place = item.Transform * Matrix4x4.Translate(new Vector3(item.Rect.xMin, item.Rect.yMax, 0f));
                    var snap = item.Transform.IsIdentity;
                    m_text.Draw(item.Text, item.FontSize, place, item.Colour, snap);
                    if (item.FontStyle is FontStyle.Bold or FontStyle.BoldAndItalic)
                    {
                        // No bold face is loaded: a second pass a little to the right thickens the strokes.
                        var offset = MathF.Max(1f, item.FontSize / 24f);
                        // The shift is 2 pixels at size 48 and stays at 1 for size 24 and below.
                        // It is applied inside the transform, so it turns and scales with the
                        // text.
                        m_text.Draw(item.Text, item.FontSize, place * Matrix4x4.Translate(new Vector3(offset, 0f, 0f)), item.Colour, snap);
                    }
                }
            }
            else if (item.Kind == Draw2DKind.Triangles)
            {
                Triangles(batch.VerticesOf(item), TextureId(item.Texture));
            }
            else
            {
                Quad(item.Rect, item.Transform, TextureId(item.Texture), item.UvRect, item.Colour);
            }
        }
        // The last items must be drawn while their scissor and shader still hold.
        Rlgl.DrawRenderBatchActive();
        if (grey)
            RL.EndShaderMode();
        Rlgl.DisableScissorTest();
    }

    /// <inheritdoc/>
    public void EndFrame()
    {
        // The frame is complete but not yet shown, so ReadScreenPixels and SaveScreenshot can
        // still read it until Present.
        Rlgl.DrawRenderBatchActive();
        Unbind();
    }

    /// <summary>Shows the drawn frame in the window (and lets the library poll window events and keep the frame rate).</summary>
    public void Present()
    {
        // Starts drawing if no frame was begun, so the library's end call has its match.
        BeginDrawing();
        Unbind();
        Rlgl.DrawRenderBatchActive();
        // The cursor is placed in window pixels and may lie over the bands, so the viewport is the
        // whole window here.
        Rlgl.Viewport(0, 0, m_windowWidth, m_windowHeight);
        SoftwareCursor.Draw(m_windowWidth, m_windowHeight, this);
        RL.EndDrawing();
        m_drawing = false;
        // Sweeping waits until the frame is shown, when nothing queued still uses the GPU copies.
        if (++m_frames % SweepInterval == 0)
        {
            m_meshes.Sweep();
            m_textures.Sweep();
            m_targets.Sweep();
        }
    }

    /// <inheritdoc/>
    public byte[] ReadScreenPixels(RectInt rect)
    {
        // A negative width or height counts as 0 and gives an empty array without touching the
        // GPU.
        var result = new byte[Math.Max(0, rect.width) * Math.Max(0, rect.height) * 4];
        if (result.Length == 0)
            return result;
        // Queued draws must reach their target first, and the window, not a render texture, must
        // be the framebuffer that is read.
        Rlgl.DrawRenderBatchActive();
        Unbind();
        // The library returns the window top row first, in memory of its own that the finally
        // block frees.
        var pixels = Rlgl.ReadScreenPixels(m_windowWidth, m_windowHeight);
        try
        {
            var window = new ReadOnlySpan<byte>(pixels, m_windowWidth * m_windowHeight * 4);
            var map = ScreenMap();
            // At one window pixel per screen pixel whole rows can be copied; otherwise
            // SampleScaled picks one window pixel for each screen pixel.
            if (map.IsUnscaled)
            {
                var region = new RectInt(map.X + rect.x, map.Y + rect.y, rect.width, rect.height);
                PixelRows.CopyRegionBottomFirst(window, m_windowWidth, m_windowHeight, region, result);
            }
            else
            {
                SampleScaled(window, map, rect, result);
            }
        }
        finally
        {
            RL.MemFree(pixels);
        }
        return result;
    }

    /// <inheritdoc/>
    public byte[] ReadRenderTexturePixels(RenderTexture texture, RectInt rect)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var result = new byte[Math.Max(0, rect.width) * Math.Max(0, rect.height) * 4];
        if (result.Length == 0)
            return result;
        // Draws still queued for this texture would otherwise be missing from the pixels read.
        Rlgl.DrawRenderBatchActive();
        var target = m_targets.Get(texture).Sync(texture);
        int w = target.Texture.Width, h = target.Texture.Height;
        var pixels = (byte*)Rlgl.ReadTexturePixels(target.Texture.Id, w, h, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        try
        {
            // Texture rows already start at the bottom, as ours do.
            var all = new ReadOnlySpan<byte>(pixels, w * h * 4);
            for (var row = 0; row < rect.height; row++)
            {
                var y = rect.y + row;
                // The cast tests both ends at once: -1 becomes 4294967295, which is not below h.
                // Pixels skipped here or in the column test keep the new array's zeros,
                // transparent black.
                if ((uint)y >= (uint)h)
                    continue;
                for (var col = 0; col < rect.width; col++)
                {
                    var x = rect.x + col;
                    if ((uint)x < (uint)w)
                        all.Slice(((y * w) + x) * 4, 4).CopyTo(result.AsSpan(((row * rect.width) + col) * 4));
                }
            }
        }
        finally
        {
            RL.MemFree(pixels);
        }
        return result;
    }

    /// <inheritdoc/>
    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        ArgumentNullException.ThrowIfNull(source);
        Begin2D(destination);
        var grey = material is { Shader.Desaturates: true };
        if (grey)
            RL.BeginShaderMode(m_grey);
        // The quad fills the whole destination whatever the source's size, so the source is
        // stretched to fit. For the screen the size is in engine pixels, which the viewport scales
        // to the letterbox.
        var (w, h) = destination is null ? (m_screenWidth, m_screenHeight) : (destination.Width, destination.Height);
        Quad(new Rect(0f, 0f, w, h), Matrix4x4.Identity, TextureId(source), new Rect(0f, 0f, 1f, 1f), material?.Colour ?? Colour.White);
        Rlgl.DrawRenderBatchActive();
        if (grey)
            RL.EndShaderMode();
    }

    /// <inheritdoc/>
    public Vector2 MeasureText(string text, int fontSize, FontStyle style)
    {
        ArgumentNullException.ThrowIfNull(text);
        return m_text.Measure(text, fontSize);
    }

    /// <inheritdoc/>
    public void Release(EngineObject resource)
    {
        // Other kinds of object have no GPU copy here and are ignored.
        switch (resource)
        {
            case Mesh mesh:
                m_meshes.Release(mesh);
                break;
            case Texture2D texture:
                m_textures.Release(texture);
                break;
            case RenderTexture target:
                // Leaving the target first keeps its framebuffer from being deleted while bound,
                // and m_bound from naming a released texture.
                if (ReferenceEquals(m_bound, target))
                    Unbind();
                m_targets.Release(target);
                break;
        }
    }

    /// <summary>Writes the screen as drawn so far this frame to a PNG file (call after the frame's draw, before <see cref="Present"/>).</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    public void SaveScreenshot(string pngPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(pngPath);
        int w = Math.Max(1, m_screenWidth), h = Math.Max(1, m_screenHeight);
        var pixels = ReadScreenPixels(new RectInt(0, 0, w, h));
        // The pixels come bottom row first, but image files start at the top.
        PixelRows.FlipRows(pixels, w, h);
        // The image struct holds a raw pointer, so the pixels go into unmanaged memory, which is
        // freed even when the export throws.
        var data = RL.MemAlloc((uint)pixels.Length);
        try
        {
            pixels.CopyTo(new Span<byte>(data, pixels.Length));
            var image = new LibImage { Data = data, Width = w, Height = h, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            // The full path is taken first, so a bare name such as shot.png resolves to the
            // current folder.
            var folder = Path.GetDirectoryName(Path.GetFullPath(pngPath));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            if (!RL.ExportImage(image, pngPath))
                throw new IOException($"The screenshot could not be written to '{pngPath}': check that the folder is writable and the name ends in .png.");
        }
        finally
        {
            RL.MemFree(data);
        }
    }

    // --- camera passes ---

    private void DrawMesh(in MeshDraw draw, Mesh mesh, in Matrix4x4 viewProjection, CameraPass pass)
    {
        var gpu = m_meshes.Get(mesh);
        gpu.Sync(mesh);
        // Runs for the first mesh of a pass and for the first after a text. The flush draws queued
        // text before this mesh, and then the uniforms shared by the pass are sent.
        if (!m_programBound)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableShader(m_program.Id);
            m_program.SetVec3(m_program.LightColour, pass.LightColour.r, pass.LightColour.g, pass.LightColour.b);
            m_program.SetVec3(m_program.Ambient, pass.AmbientColour.r, pass.AmbientColour.g, pass.AmbientColour.b);
            m_program.SetInt(m_program.Texture, 0);
            m_programBound = true;
        }
        var material = draw.Material;
        // Without a material a mesh is drawn lit, in white, with its texture coordinates
        // unchanged.
        var kind = material?.Shader.Kind ?? ShaderKind.Lit;
        var block = draw.PropertyBlock;
        var colour = material?.Colour ?? Colour.White;
        // The property block wins over the material, so one draw can differ without changing a
        // shared material.
        if (block is not null && block.Has(MaterialProperties.ColourId))
            colour = block.GetColour(MaterialProperties.ColourId);
        // The first non-null texture wins: the draw's own, the block's, then the material's. A
        // block that holds null therefore falls through to the material, and with no texture at
        // all TextureId supplies the default.
        var texture = draw.MainTextureOverride
            ?? (block is not null && block.Has(MaterialProperties.MainTextureId) ? block.GetTexture(MaterialProperties.MainTextureId) : null)
            ?? material?.MainTexture;
        var scale = material?.MainTextureScale ?? Vector2.One;
        var offset = material?.MainTextureOffset ?? Vector2.Zero;

        var light = pass.LightDirection;
        // A material can bring its own light direction. One no longer than 0.0001 (1e-8 squared)
        // has no usable direction, so the pass's light stays.
        if (material is not null && material.HasProperty(MaterialProperties.MainLightDirectionId))
        {
            var own = material.GetVector(MaterialProperties.MainLightDirectionId);
            var v = new Vector3(own.x, own.y, own.z);
            if (v.SqrMagnitude > 1e-8f)
                light = v.Normalized;
        }

        var world = draw.WorldMatrix;
        m_program.SetVec3(m_program.LightDirection, light.x, light.y, light.z);
        m_program.SetFloat(m_program.Lit, kind == ShaderKind.Lit ? 1f : 0f);
        m_program.SetVec4(m_program.Colour, colour.r, colour.g, colour.b, colour.a);
        m_program.SetVec4(m_program.UvTransform, scale.x, scale.y, offset.x, offset.y);
        Rlgl.SetUniformMatrix(m_program.Mvp, LibraryMatrices.ToLibrary(viewProjection * world));
        // The inverse transpose keeps normals at right angles to surfaces under uneven scale: a
        // scale of (2, 1, 1) halves a normal's x instead of doubling it.
        Rlgl.SetUniformMatrix(m_program.NormalMatrix, LibraryMatrices.ToLibrary(world.Inverse.Transpose));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(TextureId(texture));

        // Transparent meshes are tested against depth but do not write it, so they do not hide
        // what is drawn after them.
        if (draw.IsTransparent)
            Rlgl.DisableDepthMask();
        else
            Rlgl.EnableDepthMask();
        // Sprites and UI meshes are seen from both sides; solid meshes only from the front.
        if (kind is ShaderKind.Lit or ShaderKind.Unlit)
            Rlgl.EnableBackfaceCulling();
        else
            Rlgl.DisableBackfaceCulling();
        gpu.Draw(draw.SubMeshIndex);
    }

    private void DrawText3D(in MeshDraw draw)
    {
        if (draw.Source is not TextMesh text || text.Text.Length == 0)
            return;
        // Text uses the batch's shader, so the mesh program is let go; the next mesh enables it
        // again and resends the pass's uniforms.
        if (m_programBound)
        {
            Rlgl.DisableTexture();
            Rlgl.DisableShader();
            m_programBound = false;
        }
        var size = text.LocalSize;
        var unit = text.CharacterSize * TextMesh.UnitsPerPixel;
        // The anchor is a fraction of the text's size counted from its bottom-left: with size (4,
        // 2), anchor (0.5, 0.5) puts the top-left at (-2, 1) and anchor (0, 0) puts it at (0, 2).
        var topLeft = new Vector3(-text.Anchor.x * size.x, (1f - text.Anchor.y) * size.y, 0f);
        // Read from the right: font pixels are scaled to local units, moved to the top-left
        // corner, then placed in the world.
        var place = draw.WorldMatrix * Matrix4x4.Translate(topLeft) * Matrix4x4.Scale(new Vector3(unit, unit, 1f));
        var colour = text.Colour * (draw.Material?.Colour ?? Colour.White);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        m_text.Draw(text.Text, text.EffectiveFontSize, place, colour, snap: false);
        // The text must be flushed while culling and depth writes are off. Culling stays off
        // afterwards: DrawMesh sets its own, and RenderCamera turns it back on at the end.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void DrawDebugShapes(ReadOnlySpan<DebugShape> shapes)
    {
        foreach (ref readonly var shape in shapes)
        {
            // The shape before this one may have used another depth setting, so it is drawn before
            // the test is switched.
            Rlgl.DrawRenderBatchActive();
            if (shape.DepthTest)
                Rlgl.EnableDepthTest();
            else
                Rlgl.DisableDepthTest();
            var (r, g, b, a) = shape.Colour.ToBytes();
            Rlgl.Begin(Raylib_cs.DrawMode.Lines);
            Rlgl.Color4ub(r, g, b, a);
            // B depends on the kind: a line's end point, a sphere's radius in x, or a cube's full
            // size.
            switch (shape.Kind)
            {
                case DebugShapeKind.Line:
                    Line(shape.A, shape.B);
                    break;
                case DebugShapeKind.WireSphere:
                    WireSphere(shape.A, shape.B.x);
                    break;
                case DebugShapeKind.WireCube:
                    WireCube(shape.A, shape.B);
                    break;
            }
            Rlgl.End();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    private static void Line(Vector3 a, Vector3 b)
    {
        Rlgl.Vertex3f(a.x, a.y, a.z);
        Rlgl.Vertex3f(b.x, b.y, b.z);
    }

    private static void WireSphere(Vector3 centre, float radius)
    {
        // Each of the three circles has 24 lines of 15 degrees, 72 lines a sphere. The last
        // segment ends at a full turn and so closes the circle.
        const int Segments = 24;
        for (var axis = 0; axis < 3; axis++)
        {
            for (var i = 0; i < Segments; i++)
            {
                float a0 = MathF.Tau * i / Segments, a1 = MathF.Tau * (i + 1) / Segments;
                Line(centre + (Circle(axis, a0) * radius), centre + (Circle(axis, a1) * radius));
            }
        }
    }

    private static Vector3 Circle(int axis, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        return axis switch { 0 => new Vector3(0f, c, s), 1 => new Vector3(c, 0f, s), _ => new Vector3(c, s, 0f) };
    }

    private static void WireCube(Vector3 centre, Vector3 size)
    {
        var h = size * 0.5f;
        // The two low bits of i choose the signs: i = 2 gives sx = -1 and sy = 1. Each turn draws
        // one edge along z, one along y and one along x, so four turns make the cube's 12 edges.
        for (var i = 0; i < 4; i++)
        {
            float sx = (i & 1) == 0 ? -1f : 1f, sy = (i & 2) == 0 ? -1f : 1f;
            Line(centre + new Vector3(sx * h.x, sy * h.y, -h.z), centre + new Vector3(sx * h.x, sy * h.y, h.z));
            Line(centre + new Vector3(sx * h.x, -h.y, sy * h.z), centre + new Vector3(sx * h.x, h.y, sy * h.z));
            Line(centre + new Vector3(-h.x, sx * h.y, sy * h.z), centre + new Vector3(h.x, sx * h.y, sy * h.z));
        }
    }

    // --- screen-space drawing ---

    private TargetMap Begin2D(RenderTexture? target)
    {
        var map = Bind(target);
        var full = map.Map(new RectInt(0, 0, map.Width, map.Height));
        Rlgl.Viewport(full.x, full.y, full.width, full.height);
        // The projection spans the target's own pixels while the viewport spans the area they map
        // to, so 2D code works in engine pixels at any window size.
        Rlgl.SetMatrixProjection(LibraryMatrices.ToLibrary(LibraryMatrices.PixelOrtho(map.Width, map.Height)));
        Rlgl.SetMatrixModelView(System.Numerics.Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        // A transform that mirrors an item reverses its winding, and culling would then drop it.
        Rlgl.DisableBackfaceCulling();
        return map;
    }

    private static void Quad(Rect rect, in Matrix4x4 transform, uint texture, Rect uv, Colour colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        // Corners are transformed here because the batch can join quads with different transforms
        // in one draw call.
        var bl = transform.MultiplyPoint3x4(new Vector3(rect.xMin, rect.yMin, 0f));
        var br = transform.MultiplyPoint3x4(new Vector3(rect.xMax, rect.yMin, 0f));
        var tr = transform.MultiplyPoint3x4(new Vector3(rect.xMax, rect.yMax, 0f));
        var tl = transform.MultiplyPoint3x4(new Vector3(rect.xMin, rect.yMax, 0f));
        // Makes room for all four vertices first, so that the batch does not fill up in the middle
        // of a quad.
        Rlgl.CheckRenderBatchLimit(4);
        // As for triangles: the texture goes after the begin, or a quad following triangles draws untextured.
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(r, g, b, a);
        // Corners run top-left, bottom-left, bottom-right, top-right. The top takes uv.yMax
        // because texture rows start at the bottom.
        Rlgl.TexCoord2f(uv.xMin, uv.yMax);
        Rlgl.Vertex2f(tl.x, tl.y);
        Rlgl.TexCoord2f(uv.xMin, uv.yMin);
        Rlgl.Vertex2f(bl.x, bl.y);
        Rlgl.TexCoord2f(uv.xMax, uv.yMin);
        Rlgl.Vertex2f(br.x, br.y);
        Rlgl.TexCoord2f(uv.xMax, uv.yMax);
        Rlgl.Vertex2f(tr.x, tr.y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Triangles(ReadOnlySpan<Draw2DVertex> vertices, uint texture)
    {
        // Vertices left over after the last full three are not drawn: 7 vertices give 2 triangles.
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            // Each triangle goes in as its own begin/end so the library's batch can flush between them. The texture is
            // set after the begin: switching the draw mode starts a draw call with the default texture.
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(Raylib_cs.DrawMode.Triangles);
            Rlgl.SetTexture(texture);
            for (var k = 0; k < 3; k++)
            {
                ref readonly var v = ref vertices[i + k];
                var (r, g, b, a) = v.Colour.ToBytes();
                Rlgl.Color4ub(r, g, b, a);
                Rlgl.TexCoord2f(v.Uv.x, v.Uv.y);
                Rlgl.Vertex2f(v.Position.x, v.Position.y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The lookup also syncs, so a call may upload pixels or make a framebuffer. A null or
    /// destroyed texture gets the library's plain white one, which lets the vertex or material
    /// colour through unchanged.
    /// </summary>
    internal uint TextureId(Texture? texture) => texture switch
    {
        Texture2D { IsDestroyed: false } t => m_textures.Get(t).Sync(t),
        RenderTexture { IsDestroyed: false } rt => RenderTextureId(rt),
        _ => Rlgl.GetTextureIdDefault(),
    };

    // Making a framebuffer leaves the window's bound, so the target being drawn into is bound again.
    private uint RenderTextureId(RenderTexture texture)
    {
        var id = m_targets.Get(texture).Sync(texture).Texture.Id;
        // Done whether or not Sync made a framebuffer, since it does not say. With the window as
        // target there is nothing to restore.
        if (m_bound is not null && !ReferenceEquals(m_bound, texture))
            Rlgl.EnableFramebuffer(m_targets.Get(m_bound).Sync(m_bound).Id);
        return id;
    }

    // --- targets ---

    private TargetMap Bind(RenderTexture? target)
    {
        // A destroyed target counts as none, so drawing meant for it goes to the screen.
        if (target is null || target.IsDestroyed)
        {
            Unbind();
            return ScreenMap();
        }
        var gpu = m_targets.Get(target).Sync(target);
        // Staying on the same target costs no flush, so passes and batches that follow each other
        // on it are cheap.
        if (!ReferenceEquals(m_bound, target))
        {
            Unbind();
            Rlgl.DrawRenderBatchActive();
            // The library sets its own viewport and matrices here, so callers must set theirs
            // after Bind, never before.
            RL.BeginTextureMode(gpu);
            m_bound = target;
        }
        // No offset and a scale of 1: a render texture's pixels are its framebuffer's pixels.
        return new TargetMap(0, 0, 1f, 1f, target.Width, target.Height);
    }

    private void Unbind()
    {
        if (m_bound is null)
            return;
        // Flushed first, or draws queued for the render texture would land in the window.
        Rlgl.DrawRenderBatchActive();
        RL.EndTextureMode();
        m_bound = null;
    }

    private TargetMap ScreenMap()
    {
        var (ox, oy) = WindowLayout.ScreenOrigin(m_letterbox, m_windowHeight);
        // Before the first BeginFrame the letterbox's own size is used, which makes the scale 1
        // and avoids a division by zero. Later, a 960-pixel-wide letterbox showing a 1920-pixel
        // screen has a scale of 0.5, so screen x 100 falls 50 pixels in from its left edge.
        int w = m_screenWidth > 0 ? m_screenWidth : m_letterbox.width, h = m_screenHeight > 0 ? m_screenHeight : m_letterbox.height;
        return new TargetMap(ox, oy, (float)m_letterbox.width / w, (float)m_letterbox.height / h, w, h);
    }

    private void SampleScaled(ReadOnlySpan<byte> window, TargetMap map, RectInt rect, byte[] result)
    {
        for (var row = 0; row < rect.height; row++)
        {
            // The added half samples from the middle of each screen pixel: at scale 2, row 0 reads
            // window row 1 of the letterbox; at scale 0.5, rows 0 and 1 both read row 0. Rows
            // outside the window stay transparent black.
            var wy = map.Y + (int)((rect.y + row + 0.5f) * map.ScaleY);
            if ((uint)wy >= (uint)m_windowHeight)
                continue;
            // The window's pixels are stored top row first: in a window 600 high, wy = 0 is stored
            // row 599.
            var sourceRow = m_windowHeight - 1 - wy;
            for (var col = 0; col < rect.width; col++)
            {
                var wx = map.X + (int)((rect.x + col + 0.5f) * map.ScaleX);
                if ((uint)wx < (uint)m_windowWidth)
                    window.Slice(((sourceRow * m_windowWidth) + wx) * 4, 4).CopyTo(result.AsSpan(((row * rect.width) + col) * 4));
            }
        }
    }

    private void BeginDrawing()
    {
        if (m_drawing)
            return;
        RL.BeginDrawing();
        m_drawing = true;
    }

    // Colour blends over what is there; alpha adds up towards opaque, so a render texture drawn with
    // see-through UI or text on it stays opaque where its camera cleared it.
    private static void UseBlending()
    {
        const int One = 1, SourceAlpha = 0x0302, OneMinusSourceAlpha = 0x0303, Add = 0x8006;
        // The factors go in before the mode, which applies them. Alpha 0.5 drawn over an opaque
        // pixel gives 0.5 × 1 + 1 × 0.5 = 1, so it stays opaque.
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }

    // Clears what the scissor leaves open: colour and depth, or depth alone.
    private static void Clear(Colour value, bool colour)
    {
        // Draws still queued would otherwise appear on top of the cleared area.
        Rlgl.DrawRenderBatchActive();
        // OpenGL clears depth only while depth writes are on, and an earlier draw may have turned
        // them off.
        Rlgl.EnableDepthMask();
        // The library's clear call wipes colour and depth together, so masking the colour channels
        // is what makes a depth-only clear. The mask must be opened again afterwards, or later
        // draws would leave no colour.
        if (!colour)
            Rlgl.ColorMask(false, false, false, false);
        var (r, g, b, a) = value.ToBytes();
        Rlgl.ClearColor(r, g, b, a);
        Rlgl.ClearScreenBuffers();
        if (!colour)
            Rlgl.ColorMask(true, true, true, true);
    }

    /// <summary>Frees every GPU copy, the shaders and the font atlases (before the window closes).</summary>
    public void Dispose()
    {
        // The bound target is left before its framebuffer is freed.
        Unbind();
        m_meshes.Dispose();
        m_textures.Dispose();
        m_targets.Dispose();
        m_text.Dispose();
        m_program.Dispose();
        if (m_grey.Id != 0)
            RL.UnloadShader(m_grey);
        m_grey = default;
    }
}
