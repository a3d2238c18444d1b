/*
 * Guards the rule that a settled frame allocates no managed memory, with and without a GPU
 * backend. The test fills a scene with one or more of several renderer kinds plus a 2D batch, runs
 * warm-up frames, then compares the thread's allocation counter before and after 20 more.
 * CountingGpuBackend does almost nothing itself, so that what is measured is the engine's work,
 * and its draw count shows that the GPU path was taken.
 */
namespace Engine.Tests.Rendering;

public sealed class FrameBudgetTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_frame_allocates_nothing(bool gpu)
    {
        using var scope = new RenderScope(gpu ? new CountingGpuBackend() : null);
        RenderScope.CameraAt(Vector3.Zero);
        RenderScope.CameraAt(Vector3.Zero, orthographicSize: 5f).Depth = 1f;
        for (var i = 0; i < 20; i++)
        {
            var ball = Primitives.CreateObject(PrimitiveKind.Sphere);
            // x runs from -10 to 9 at depth 10, inside the ±20 that the perspective camera sees
            // there.
            ball.Transform.Position = new Vector3(i - 10f, 0f, 10f);
            ball.AddComponent<VisibilityProbe>();
        }
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromTexture(new Texture2D(8, 8));
        sprite.Transform.Position = new Vector3(0f, 0f, 5f);
        var text = new SceneObject("text").AddComponent<TextMesh>();
        text.Text = "score 100";
        text.Transform.Position = new Vector3(0f, 1f, 5f);
        var line = new SceneObject("line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-1f, 0f, 5f), new Vector3(1f, 0f, 6f), new Vector3(2f, 1f, 7f)]);
        var fx = new SceneObject("fx").AddComponent<ParticleEffect>();
        fx.Transform.Position = new Vector3(0f, 0f, 20f);
        var skinned = Skinned();
        skinned.Transform.Position = new Vector3(0f, -1f, 8f);
        // One batch is created here and refilled by the callback; a new one per frame would break
        // the zero below.
        var batch = new Draw2DBatch();
        scope.Host.AddStage(FrameStage.Draw, () =>
        {
            batch.Clear();
            batch.AddQuad(new Rect(0f, 0f, 10f, 10f), null, new Rect(0f, 0f, 1f, 1f), Colour.White);
            Graphics.Submit2D(batch);
        }, -1);
        // Long enough for the particle count to settle (rate 10, lifetime 5 s).
        scope.Frames(70);

        // This counter covers the calling thread only, so allocations on other threads don't show
        // in the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        scope.Frames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Culled renderers could pass by doing no work, so all of them must have been visible.
        Assert.True(sprite.IsVisible && text.IsVisible && line.IsVisible && fx.IsVisible && skinned.IsVisible);
        // 400 is 20 balls times 20 measured frames. The counter has also run through the warm-up,
        // so this is a lower bound, not an exact count.
        if (Graphics.Backend is CountingGpuBackend counting)
            Assert.True(counting.Draws > 20 * 20);
    }

    private static SkinnedMeshRenderer Skinned()
    {
        var root = new SceneObject("body");
        var bone = new SceneObject("bone");
        bone.Transform.SetParent(root.Transform, false);
        var mesh = Primitives.CreateBox();
        // Binds the whole box to bone 0 at full weight, with one bind pose for the single bone.
        mesh.BoneWeights = Enumerable.Repeat(new BoneWeight { BoneIndex0 = 0, Weight0 = 1f }, mesh.VertexCount).ToArray();
        mesh.BindPoses = [Matrix4x4.Identity];
        var renderer = root.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = [bone.Transform];
        return renderer;
    }

    private sealed class CountingGpuBackend : IGraphicsBackend
    {
        public int Draws { get; private set; }

        public bool SupportsGpu => true;

        public void BeginFrame(int width, int height) { }

        public void RenderCamera(CameraPass pass) => Draws += pass.DrawCount;

        public void Draw2D(Draw2DBatch batch) { }

        public void EndFrame() { }

        public byte[] ReadScreenPixels(RectInt rect) => [];

        public byte[] ReadRenderTexturePixels(RenderTexture texture, RectInt rect) => [];

        public void Blit(Texture source, RenderTexture? destination, Material? material) { }

        /// <summary>
        /// Uses half the font size per character: nine characters at size 10 measure 45 x 10.
        /// </summary>
        public Vector2 MeasureText(string text, int fontSize, FontStyle style) => new(text.Length * fontSize * 0.5f, fontSize);

        public void Release(EngineObject resource) { }
    }
}
