/*
 * Wires a stage object, its camera and a model to a raw image, and lets the player click or turn
 * the model. OnStart finds the image and camera, makes the render texture, attaches the model and
 * hooks the pointer callbacks on the object's EventTriggerListener. Those callbacks set m_Click
 * and m_LastX, which OnFixedStep reads to turn the model. ResetModle swaps the model later on the
 * same stage. Dispose and OnDestroyed both end in ReleaseTexture, which tolerates being called
 * twice.
 */
using Engine;

namespace Vek;

/// <summary>Shows a 3D model inside the object's raw image: a stage camera draws it into a render texture the image shows.</summary>
public class AvatarRenderTextureScript : Component, IFixedUpdate
{
    internal const string NoImageText = "AvatarRenderTextureScript must sit on an object with a UiTextureImage (raw image) component.";
    internal const string NoStageText = "需要投影的场景为空！！！";
    internal const string NoCameraText = "投影的场景里找不到相机,相机对象必须命名位[RenderTextureCamera]";
    internal const string NoContainerText = "找不到模型挂载的节点,相机对象必须命名位[Container]";
    internal const string CameraChildName = "RenderTextureCamera";
    internal const string ContainerChildName = "Container";
    private const int DepthBits = 16;
    private const float MaxStep = 50f;

    public SceneObject? AvatarRenderGO;
    public SceneObject? ModelGO;
    [NotSaved] public Action<SceneObject>? ClickCallBack;
    public bool CanRotModel = true;
    /// <summary>
    /// Yaw in degrees about the world's up axis; OnFixedStep adds to it and writes it as the
    /// model's whole rotation.
    /// </summary>
    public float mX = 180f;
    public float SpeedX = -30f;

    internal UiTextureImage? m_texture;
    internal RenderTexture? m_renderTexture;
    internal Camera? m_camera;
    internal bool m_Click;
    internal float m_LastX;

    protected override void OnStart()
    {
        m_texture = GetComponent<UiTextureImage>();
        if (m_texture is null)
        {
            ConsoleLog.Error(NoImageText);
            return;
        }
        if (!AvatarRenderGO.IsAlive())
        {
            ConsoleLog.Error(NoStageText);
            return;
        }
        m_camera = AvatarRenderGO!.Transform.Find(CameraChildName)?.Owner.GetComponent<Camera>();
        if (m_camera is null)
            ConsoleLog.Error(NoCameraText);

        // A missing camera is logged but does not stop the start, whereas an image without a size
        // ends it before the model or the callbacks are set up.
        if (!MakeTexture())
            return;

        if (ModelGO.IsAlive() && !Attach(ModelGO!))
            return;

        // The handler is hooked only if ClickCallBack is set by now, but it reads the field again
        // at click time, so a later replacement takes effect. It receives the model, or this
        // object when no model is alive.
        if (ClickCallBack is not null)
            EventTriggerListener.Get(Owner).onClick = _ => ClickCallBack?.Invoke(ModelGO.IsAlive() ? ModelGO! : Owner);
        if (CanRotModel && ModelGO.IsAlive())
            HookRotation();
    }

    public void OnFixedStep()
    {
        if (!CanRotModel || !ModelGO.IsAlive())
            return;
        if (Input.TouchCount != 1 || !m_Click)
            return;
        var x = Input.MousePosition.x;
        // A jump of 80 counts as 50, and since m_LastX takes the full position, the other 30 is
        // dropped rather than carried into the next step.
        var change = Math.Clamp(x - m_LastX, -MaxStep, MaxStep);
        m_LastX = x;
        // With a fixed step of 0.02 s, a move of 10 to the right adds 10 * -30 * 0.02 = -6
        // degrees, so 180 becomes 174.
        mX += change * SpeedX * Clock.FixedDeltaTime;
        ModelGO!.Transform.Rotation = Quaternion.AngleAxis(mX, Vector3.Up);
    }

    /// <summary>
    /// Destroys the current model and takes over the new one; null just clears it. With no stage
    /// alive the new model is merely stored, and OnStart attaches it if it has yet to run.
    /// </summary>
    public void ResetModle(SceneObject? go)
    {
        if (ModelGO.IsAlive())
            Destroy(ModelGO);
        ModelGO = go;
        if (!go.IsAlive() || !AvatarRenderGO.IsAlive())
            return;
        if (Attach(go!) && CanRotModel)
            HookRotation();
    }

    public void Dispose()
    {
        // The texture goes first, while the stage camera still exists and can be detached from it.
        ReleaseTexture();
        if (AvatarRenderGO.IsAlive())
            Destroy(AvatarRenderGO);
        Destroy(this);
    }

    // Without this a component destroyed with its page would leave the target's storage behind.
    protected override void OnDestroyed() => ReleaseTexture();

    // A quarter of the width is added to both sides, as the stage cameras are framed for it.
    private bool MakeTexture()
    {
        var size = m_texture!.Owner.GetOrAddComponent<UiRect>().Rect;
        var w = (int)size.width;
        var h = (int)size.height;
        // The extra comes from the width for both dimensions: a 400 x 600 image gets a 500 x 700
        // texture.
        var extra = (int)MathF.Floor(w * 0.25f);
        if (w + extra <= 0 || h + extra <= 0)
        {
            ConsoleLog.Error($"AvatarRenderTextureScript on '{Owner.Name}': the raw image has no size ({w} x {h}); give its rectangle a positive width and height.");
            return false;
        }
        m_renderTexture = new RenderTexture(w + extra, h + extra, DepthBits) { AntiAliasing = 1 };
        if (m_camera is not null)
            m_camera.TargetTexture = m_renderTexture;
        m_texture.Texture = m_renderTexture;
        return true;
    }

    /// <summary>
    /// Puts the model under the stage's container with a neutral local placement, so the container
    /// alone decides where it stands. Returns false, after logging, when the stage has no such
    /// child.
    /// </summary>
    private bool Attach(SceneObject model)
    {
        var container = AvatarRenderGO!.Transform.Find(ContainerChildName);
        if (container is null)
        {
            ConsoleLog.Error(NoContainerText);
            return false;
        }
        var t = model.Transform;
        t.SetParent(container, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        return true;
    }

    private void HookRotation()
    {
        var listener = EventTriggerListener.Get(Owner);
        listener.onDown = _ =>
        {
            // Taking the start position at the press makes the first step measure from there, not
            // from where the previous drag ended.
            m_Click = true;
            m_LastX = Input.MousePosition.x;
        };
        listener.onUp = _ => m_Click = false;
    }

    private void ReleaseTexture()
    {
        var rt = m_renderTexture;
        if (rt is null)
            return;
        // Clearing the field before the rest turns a second call, such as OnDestroyed after
        // Dispose, into a no-op.
        m_renderTexture = null;
        // Camera and image are detached only if they still hold this texture, so one assigned by
        // other code in the meantime stays in place.
        if (m_camera.IsAlive() && ReferenceEquals(m_camera!.TargetTexture, rt))
            m_camera.TargetTexture = null;
        if (m_texture.IsAlive() && ReferenceEquals(m_texture!.Texture, rt))
            m_texture.Texture = null;
        rt.Release();
        Destroy(rt);
    }
}
