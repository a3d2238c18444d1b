using Engine;
using Vek;

/// <summary>The game's own pointer: a smaller image while pressed, and after a while of stillness it shrinks away and hides.</summary>
public class MouseImg : Component, IFrameUpdate
{
    private const float StillSqr = 1e-10f;

    public bool isOpen = true;
    public Texture2D? textureMouse;
    public float mulImg = 1f;
    public float mulMouseUp = 1f;
    public float mulMouseDown = 0.8f;
    public float timeMouseStop = 4f;
    public float timeMouseScale = 1f;

    [NotSaved] public List<Texture2D> textureNew = new();
    [NotSaved] public float perScale;
    [NotSaved] public Vector3 vec2MousePos;
    [NotSaved] public float _curMouseStopTime;
    [NotSaved] public bool _isMouseClip;
    [NotSaved] public bool _isTweening;
    [NotSaved] public bool isCloseSet;
    [NotSaved] public Tween? m_tween;

    // Every shrink step draws into this one image: a new one per step would leave a texture behind each frame.
    private Texture2D? m_stepImage;

    /// <summary>The screen's scale over the 750 x 1334 design: above 1 only on screens taller than the design's shape.</summary>
    public static float CameraSacle()
    {
        float width = ScreenInfo.Width;
        float height = ScreenInfo.Height;
        if (height / width <= GameApp.DefaultScreenHeight / GameApp.DefaultScreenWidth)
            return 1f;
        var effective = MathF.Round(GameApp.DefaultScreenWidth / width * height, MidpointRounding.ToEven);
        return effective / GameApp.DefaultScreenHeight;
    }

    /// <summary>A copy of the image drawn at the given size, as RGBA without mip levels.</summary>
    public static Texture2D TextureToTexture2D(Texture image, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(image);
        var result = new Texture2D(width, height, TextureFormat.RGBA32, false);
        DrawInto(image, result);
        return result;
    }

    // Draws the source over the whole of an RGBA image of the size wanted.
    private static void DrawInto(Texture image, Texture2D result)
    {
        var width = result.Width;
        var height = result.Height;
        var target = RenderTexture.GetTemporary(width, height, 32);
        var previous = RenderTexture.Active;
        Graphics.Blit(image, target);
        RenderTexture.Active = target;
        result.ReadPixels(new Rect(0f, 0f, width, height), 0, 0);
        result.Apply();
        RenderTexture.Active = previous;
        RenderTexture.ReleaseTemporary(target);
    }

    /// <summary>Tweens the pointer's size between full and the scale; the last step's callback runs at the end.</summary>
    public void CursorTween(bool show, float scale, Action? callback)
    {
        if (textureNew.Count == 0)
            return;
        _isTweening = true;
        var normal = textureNew[0];
        m_tween?.Kill();
        m_tween = Tweens.Virtual(show ? scale : 1f, show ? 1f : scale, timeMouseScale, value =>
        {
            var width = (int)(normal.Width * value);
            var height = (int)(normal.Height * value);
            // Below a pixel there is nothing to draw: the last image stays until the pointer hides.
            if (width >= 1 && height >= 1)
                Cursor.SetImage(StepImage(normal, width, height), Vector2.Zero, CursorMode.Auto);
        }).OnComplete(() =>
        {
            _isTweening = false;
            callback?.Invoke();
        });
    }

    protected override void OnStart()
    {
        perScale = CameraSacle() * mulImg;
        if (textureMouse is null)
            return;
        textureNew = [Resized(mulMouseUp), Resized(mulMouseDown)];
        if (isOpen)
            Cursor.SetImage(textureNew[0], Vector2.Zero, CursorMode.ForceSoftware);
        vec2MousePos = Input.MousePosition;
    }

    void IFrameUpdate.OnFrame()
    {
        TrackStillness();
        TrackButton();
    }

    protected override void OnDestroyed() => m_tween?.Kill();

    private void TrackStillness()
    {
        var position = Input.MousePosition;
        if ((position - vec2MousePos).SqrMagnitude < StillSqr && !Input.GetMouseButton(0))
        {
            _curMouseStopTime += Clock.DeltaTime;
            if (_curMouseStopTime > timeMouseStop && Cursor.Visible && !_isTweening)
                CursorTween(false, 0f, () => Cursor.Visible = false);
            return;
        }
        // Moving again: a shrink in progress stops and the full-size pointer comes back.
        if (_isTweening || !Cursor.Visible)
        {
            m_tween?.Kill();
            _isTweening = false;
            if (isOpen && textureNew.Count > 0)
                Cursor.SetImage(textureNew[_isMouseClip ? 1 : 0], Vector2.Zero, CursorMode.ForceSoftware);
        }
        vec2MousePos = position;
        Cursor.Visible = true;
        _curMouseStopTime = 0f;
    }

    private void TrackButton()
    {
        if (!isOpen)
        {
            if (!isCloseSet)
            {
                Cursor.SetImage(null, Vector2.Zero, CursorMode.Auto);
                isCloseSet = true;
            }
            return;
        }
        if (textureNew.Count < 2)
            return;
        if (Input.GetMouseButtonDown(0))
        {
            Cursor.SetImage(textureNew[1], Vector2.Zero, CursorMode.ForceSoftware);
            _isMouseClip = true;
        }
        else if (Input.GetMouseButtonUp(0))
        {
            Cursor.SetImage(textureNew[0], Vector2.Zero, CursorMode.ForceSoftware);
            _isMouseClip = false;
        }
    }

    private Texture2D StepImage(Texture normal, int width, int height)
    {
        if (m_stepImage is null)
            m_stepImage = new Texture2D(width, height, TextureFormat.RGBA32, false) { Name = "pointer step" };
        else if (m_stepImage.Width == width && m_stepImage.Height == height)
            return m_stepImage;
        else
            m_stepImage.Reinitialize(width, height, TextureFormat.RGBA32);
        DrawInto(normal, m_stepImage);
        return m_stepImage;
    }

    private Texture2D Resized(float factor) =>
        TextureToTexture2D(textureMouse!, (int)(textureMouse!.Width * perScale * factor), (int)(textureMouse.Height * perScale * factor));
}
