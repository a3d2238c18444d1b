/*
 * Tests a script that shows a 3D model inside a UI image: a stage camera renders into a texture,
 * the image displays it, and a finger drag turns the model. The constructor builds a complete
 * stage, model and image for each test case, and a test then damages or resizes a part before the
 * script starts. Start adds the script, fills its fields and runs one frame, in which the script
 * does its set-up from those fields. Later input comes from two sides: touches through
 * m_scope.Frame, and press, release and click by calling the image's EventTriggerListener
 * directly.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.Components;

public sealed class AvatarRenderTextureScriptTests : IDisposable
{
    private readonly InputScope m_scope;
    private readonly SceneObject m_stage;
    private readonly Camera m_stageCamera;
    private readonly Transform m_container;
    private readonly SceneObject m_model;
    private readonly SceneObject m_image;

    public AvatarRenderTextureScriptTests()
    {
        // The scope comes first so that the platform is Android before any object is built.
        m_scope = new InputScope(RuntimePlatformKind.Android);
        m_stage = new SceneObject("Stage");
        m_stageCamera = Child(m_stage, "RenderTextureCamera").AddComponent<Camera>();
        m_container = Child(m_stage, "Container").Transform;
        // Container and model get positions and a scale away from the defaults, so that the reset
        // to local zero and scale one can be told from nothing having happened.
        m_container.Position = new Vector3(100, 0, 0);
        m_model = new SceneObject("Model");
        m_model.Transform.Position = new Vector3(5, 5, 5);
        m_model.Transform.LocalScale = new Vector3(2, 2, 2);
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        m_image = Child(canvas.Owner, "Avatar");
        Size(400, 300);
        m_image.AddComponent<UiTextureImage>();
    }

    public void Dispose() => m_scope.Dispose();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Both anchors sit on the same point, so SizeDelta alone gives the size of the image, whatever
    /// the canvas measures.
    /// </summary>
    private void Size(float w, float h)
    {
        var rect = m_image.GetOrAddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(w, h);
    }

    private AvatarRenderTextureScript Start(bool withModel = true, Action<SceneObject>? click = null)
    {
        var script = m_image.AddComponent<AvatarRenderTextureScript>();
        script.AvatarRenderGO = m_stage;
        script.ModelGO = withModel ? m_model : null;
        script.ClickCallBack = click;
        m_scope.Frame();
        return script;
    }

    /// <summary>
    /// A quarter of the width is added to width and height alike, and fractions are dropped: 400 x
    /// 300 gives 100 extra and 500 x 400. For 401.9 x 301 the extra is 100 and the result 501 x
    /// 401; keeping the fractions until the end would give 502.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 500, 400)]
    [InlineData(401.9f, 301, 501, 401)]
    [InlineData(8, 100, 10, 102)]
    public void The_texture_adds_a_quarter_of_the_width_on_both_sides(float w, float h, int width, int height)
    {
        Size(w, h);
        var script = Start();

        var rt = Assert.IsType<RenderTexture>(m_image.GetComponent<UiTextureImage>()!.Texture);
        Assert.Equal((width, height, 16, 1), (rt.Width, rt.Height, rt.DepthBits, rt.AntiAliasing));
        Assert.Same(rt, m_stageCamera.TargetTexture);
        Assert.Same(rt, script.m_renderTexture);
    }

    [Fact]
    public void The_model_sits_in_the_container_at_its_origin()
    {
        Start();

        Assert.Same(m_container, m_model.Transform.Parent);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One),
            (m_model.Transform.LocalPosition, m_model.Transform.LocalRotation, m_model.Transform.LocalScale));
    }

    [Theory]
    [InlineData("image", "AvatarRenderTextureScript must sit on an object with a UiTextureImage (raw image) component.")]
    [InlineData("stage", "需要投影的场景为空！！！")]
    [InlineData("camera", "投影的场景里找不到相机,相机对象必须命名位[RenderTextureCamera]")]
    [InlineData("container", "找不到模型挂载的节点,相机对象必须命名位[Container]")]
    [InlineData("size", "AvatarRenderTextureScript on 'Avatar': the raw image has no size (0 x 0); give its rectangle a positive width and height.")]
    public void Missing_stage_parts_are_logged(string missing, string message)
    {
        m_scope.Expect(message);
        // The case "stage" has no branch here because it is made by leaving AvatarRenderGO null
        // below. DestroyNow is used so the part is already gone when the script looks for it.
        switch (missing)
        {
            case "image": EngineObject.DestroyNow(m_image.GetComponent<UiTextureImage>()); break;
            case "camera": EngineObject.DestroyNow(m_stageCamera.Owner); break;
            case "container": EngineObject.DestroyNow(m_container.Owner); break;
            case "size": Size(0, 0); break;
        }
        // Capturing starts after the damage is done, so the exact list compared below holds only
        // what the script's own start logs.
        m_scope.CaptureLog();
        var script = m_image.AddComponent<AvatarRenderTextureScript>();
        script.AvatarRenderGO = missing == "stage" ? null : m_stage;
        script.ModelGO = m_model;
        m_scope.Frame();

        Assert.Equal([message], m_scope.Logged);
        // A missing camera only loses the camera target: the image still gets its texture and the model its place.
        Assert.Equal(missing is "camera" or "container", script.m_renderTexture is not null);
        // Without the container the texture is still made but the model stays without a parent.
        // With the image, stage or size missing, neither step is reached.
        Assert.Equal(missing == "camera", m_model.Transform.Parent is not null);
    }

    // The press is delivered to the listener after the first frame, at the pointer's x then.
    [Theory]
    [InlineData("one finger", 174f)]
    [InlineData("one finger, big jump", 150f)]
    [InlineData("one finger, no press", 180f)]
    [InlineData("two fingers", 180f)]
    [InlineData("mouse alone", 180f)]
    public void The_model_turns_only_while_exactly_one_touch_is_down(string name, float expectedMx)
    {
        if (name == "mouse alone")
            Platform.Current = RuntimePlatformKind.LinuxPlayer;
        var script = Start();
        var listener = m_image.GetComponent<EventTriggerListener>()!;
        Action<InputFrameState>[] frames = name switch
        {
            "one finger" or "one finger, no press" => [f => f.Touch(0, new Vector2(100, 500)), f => f.Touch(0, new Vector2(110, 500))],
            "one finger, big jump" => [f => f.Touch(0, new Vector2(100, 500)), f => f.Touch(0, new Vector2(300, 500))],
            "two fingers" => [f => f.Touch(0, new Vector2(100, 500)).Touch(1, new Vector2(400, 500)),
                              f => f.Touch(0, new Vector2(110, 500)).Touch(1, new Vector2(400, 500))],
            _ => [f => f.MouseDown(0, new Vector2(100, 500)), f => f.MouseDown(0, new Vector2(110, 500))],
        };

        m_scope.Frame(frames[0]);
        if (name != "one finger, no press")
            ((IPointerDownReceiver)listener).OnPointerDown(new PointerData());
        m_scope.Frame(frames[1]);

        Assert.Equal(expectedMx, script.mX, 3);
        var yaw = m_model.Transform.EulerAngles.y;
        // mX reaches the model only when a turn happens. Without one the model keeps the identity
        // rotation it got in the container, so the yaw is 0 although mX is 180.
        Assert.Equal(expectedMx == 180f ? 0f : expectedMx, yaw, 2);
    }

    [Fact]
    public void Release_stops_the_turning()
    {
        var script = Start();
        var listener = m_image.GetComponent<EventTriggerListener>()!;
        m_scope.Frame(f => f.Touch(0, new Vector2(100, 500)));
        ((IPointerDownReceiver)listener).OnPointerDown(new PointerData());
        ((IPointerUpReceiver)listener).OnPointerUp(new PointerData());

        // The finger stays down and moves 40 after the release was delivered, so the release event
        // alone must end the turning, not the missing touch.
        m_scope.Frame(f => f.Touch(0, new Vector2(140, 500)));

        Assert.Equal(180f, script.mX);
    }

    /// <summary>
    /// Without a model the callback receives the object that carries the script, so a handler gets
    /// an object in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, "Model")]
    [InlineData(false, "Avatar")]
    public void A_click_calls_back_with_the_model_or_the_own_object(bool withModel, string expected)
    {
        var clicked = new List<string>();
        Start(withModel, go => clicked.Add(go.Name));

        ((IPointerClickReceiver)m_image.GetComponent<EventTriggerListener>()!).OnPointerClick(new PointerData());

        Assert.Equal([expected], clicked);
    }

    [Fact]
    public void ResetModle_replaces_the_model_and_none_leaves_none()
    {
        var script = Start();
        var next = new SceneObject("Next");
        next.Transform.Position = new Vector3(1, 1, 1);

        // The replaced model is destroyed, not just detached, so a caller can't use it again. The
        // frame that follows gives the destruction time to take effect.
        script.ResetModle(next);
        m_scope.Frame();

        Assert.False(m_model.IsAlive());
        Assert.Same(m_container, next.Transform.Parent);
        Assert.Equal(Vector3.Zero, next.Transform.LocalPosition);

        script.ResetModle(null);
        m_scope.Frame();
        Assert.Equal((false, null), (next.IsAlive(), script.ModelGO));
    }

    [Fact]
    public void Dispose_releases_the_texture_and_removes_the_stage_and_itself()
    {
        var script = Start();
        var rt = script.m_renderTexture!;
        // The texture is created explicitly so that IsCreated being false at the end proves a
        // release.
        rt.Create();

        script.Dispose();
        m_scope.Frame();

        Assert.Equal((false, true), (rt.IsCreated, rt.IsDestroyed));
        Assert.Null(m_image.GetComponent<UiTextureImage>()!.Texture);
        // Disposing takes the whole stage and the script along, but the image object survives with
        // an empty texture.
        Assert.False(m_stage.IsAlive());
        Assert.False(script.IsAlive());
        Assert.True(m_image.IsAlive());
    }
}
