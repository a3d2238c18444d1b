/*
 * Lets the player edit a UI image through listeners on four handle images. OnStart records the
 * starting pose and subscribes the handlers; a drag then shifts the anchored position, a zoom drag
 * turns and scales the image, and remove or confirm hides the object. After its own change each
 * handler calls the matching public callback, so the owner hears about an edit already made.
 * OnDestroyed takes the subscriptions off again.
 */
using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A UI picture the player places with four handles: drag, remove, confirm, and zoom-and-rotate.</summary>
public sealed class ZorImage : Component
{
    /// <summary>
    /// Phase numbers passed to OnDrag and OnZoom: 1 once when the drag begins, 2 for each move, 3
    /// when it ends.
    /// </summary>
    public const int PHASE_BEGIN = 1;
    public const int PHASE_UPDATE = 2;
    public const int PHASE_END = 3;

    /// <summary>
    /// The camera used to turn screen points into rectangle points, for both dragging and zooming.
    /// </summary>
    public Camera? _ui_camera;
    public UiImage? _img_drag;
    public UiImage? _img_remove;
    public UiImage? _img_sure;
    public UiImage? _img_zoom;

    [NotSaved] public Action<int>? OnDrag;
    [NotSaved] public Action<int>? OnZoom;
    [NotSaved] public Action? OnRemove;
    [NotSaved] public Action? OnSure;

    /// <summary>
    /// A failed lookup leaves this null, so the Image property searches again on its next read.
    /// </summary>
    private UiImage? _image;
    private bool _isStarted;
    private EventListener? _dragListener;
    private EventListener? _removeListener;
    private EventListener? _sureListener;
    private EventListener? _zoomListener;
    /// <summary>
    /// Starting pose, written in OnStart and read by Reset.
    /// </summary>
    private Vector3 _imagePosition;
    private Vector3 _imageAngles;
    private Vector3 _imageScale;
    private Vector3 _removeScale;
    private Vector3 _sureScale;
    private Vector3 _zoomScale;

    /// <summary>The edited image, taken from this object on first use.</summary>
    public UiImage? Image => _image ??= GetComponent<UiImage>();

    protected override void OnStart()
    {
        _isStarted = true;
        // A handle that is not assigned or not alive yields a null listener, and its subscriptions
        // are skipped, so the widget works with fewer than four handles.
        _dragListener = Listen(_img_drag);
        _removeListener = Listen(_img_remove);
        _sureListener = Listen(_img_sure);
        _zoomListener = Listen(_img_zoom);
        _imagePosition = Transform.LocalPosition;
        _imageAngles = Transform.LocalEulerAngles;
        _imageScale = Transform.LocalScale;
        _removeScale = ScaleOf(_img_remove);
        _sureScale = ScaleOf(_img_sure);
        _zoomScale = ScaleOf(_img_zoom);
        if (_dragListener is not null)
        {
            _dragListener.onDragBegin += OnDragBegin;
            _dragListener.onDrag += OnDragMove;
            _dragListener.onDragEnd += OnDragEnd;
        }
        if (_removeListener is not null)
            _removeListener.onClick += OnRemoveClick;
        if (_sureListener is not null)
            _sureListener.onClick += OnSureClick;
        if (_zoomListener is not null)
        {
            _zoomListener.onDragBegin += OnZoomBegin;
            _zoomListener.onDrag += OnZoomMove;
            _zoomListener.onDragEnd += OnZoomEnd;
        }
    }

    protected override void OnDestroyed()
    {
        // A handle can be destroyed before this object, so each listener is checked before its
        // handlers come off.
        if (_dragListener.IsAlive())
        {
            _dragListener!.onDragBegin -= OnDragBegin;
            _dragListener.onDrag -= OnDragMove;
            _dragListener.onDragEnd -= OnDragEnd;
        }
        if (_removeListener.IsAlive())
            _removeListener!.onClick -= OnRemoveClick;
        if (_sureListener.IsAlive())
            _sureListener!.onClick -= OnSureClick;
        if (_zoomListener.IsAlive())
        {
            _zoomListener!.onDragBegin -= OnZoomBegin;
            _zoomListener.onDrag -= OnZoomMove;
            _zoomListener.onDragEnd -= OnZoomEnd;
        }
    }

    /// <summary>Puts the image and the handles back as they were at start.</summary>
    public void Reset()
    {
        // Before OnStart the recorded scales are still zero vectors, and restoring them would
        // shrink the image to nothing.
        if (!_isStarted)
            return;
        Transform.LocalPosition = _imagePosition;
        Transform.LocalEulerAngles = _imageAngles;
        Transform.LocalScale = _imageScale;
        SetScale(_img_remove, _removeScale);
        SetScale(_img_sure, _sureScale);
        SetScale(_img_zoom, _zoomScale);
    }

    /// <summary>Scales the image by a step and the handles by its inverse, so they keep their size on screen.</summary>
    public void UpdateScale(float scale)
    {
        // The step is also a divisor for the handles below, so zero and negative steps are raised
        // to a small positive one.
        if (scale < 0.001f)
            scale = 0.001f;
        // Only growth is refused, and only once the scale has passed 2, so the image can always
        // shrink again. A step may overshoot: 1.9 times 1.5 gives 2.85, and the next step of 1 or
        // more is then ignored.
        if (scale >= 1f && Transform.LocalScale.x > 2f)
            return;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(s.x * scale, s.y * scale, s.z);
        // The handles are divided by the same step: a step of 1.25 takes the image from 1 to 1.25
        // and a handle from 1 to 0.8, and 1.25 times 0.8 is 1 again.
        foreach (var handle in new[] { _img_drag, _img_remove, _img_sure, _img_zoom })
        {
            if (!handle.IsAlive())
                continue;
            var h = handle!.Transform.LocalScale;
            handle.Transform.LocalScale = new Vector3(h.x / scale, h.y / scale, h.z);
        }
    }

    private static EventListener? Listen(UiImage? handle) => handle.IsAlive() ? EventListener.Get(handle!.Owner) : null;

    /// <summary>
    /// A missing handle records a scale of one, which SetScale never applies while the handle stays
    /// missing.
    /// </summary>
    private static Vector3 ScaleOf(UiImage? handle) => handle.IsAlive() ? handle!.Transform.LocalScale : Vector3.One;

    private static void SetScale(UiImage? handle, Vector3 scale)
    {
        if (handle.IsAlive())
            handle!.Transform.LocalScale = scale;
    }

    private void OnDragBegin(SceneObject go, PointerData data) => OnDrag?.Invoke(PHASE_BEGIN);

    private void OnDragEnd(SceneObject go, PointerData data) => OnDrag?.Invoke(PHASE_END);

    private void OnDragMove(SceneObject go, PointerData data)
    {
        var rect = UiRect.Of(Owner);
        // The pointer's previous and current places are both converted into the parent's space,
        // the space the anchored position moves in, so screen pixels and UI units need not match.
        // If either conversion fails the image stays put, but the update phase is still reported.
        if (rect?.ParentRect is { } parent
            && UiSpace.ScreenPointToLocalPointInRectangle(parent, data.Position - data.Delta, _ui_camera, out var from)
            && UiSpace.ScreenPointToLocalPointInRectangle(parent, data.Position, _ui_camera, out var to))
        {
            rect.AnchoredPosition += to - from;
        }
        OnDrag?.Invoke(PHASE_UPDATE);
    }

    private void OnRemoveClick(SceneObject go, PointerData data)
    {
        // Hidden before the callback runs, so a listener sees the object inactive and may switch
        // it on again.
        Owner.SetActive(false);
        OnRemove?.Invoke();
    }

    private void OnSureClick(SceneObject go, PointerData data)
    {
        Owner.SetActive(false);
        OnSure?.Invoke();
    }

    private void OnZoomBegin(SceneObject go, PointerData data) => OnZoom?.Invoke(PHASE_BEGIN);

    private void OnZoomEnd(SceneObject go, PointerData data) => OnZoom?.Invoke(PHASE_END);

    private void OnZoomMove(SceneObject go, PointerData data)
    {
        var rect = UiRect.Of(Owner);
        // Both points are measured in the image's own rectangle before anything is changed, so the
        // turn and the ratio come from the same pose.
        if (rect is not null
            && UiSpace.ScreenPointToLocalPointInRectangle(rect, data.Position - data.Delta, _ui_camera, out var a)
            && UiSpace.ScreenPointToLocalPointInRectangle(rect, data.Position, _ui_camera, out var b))
        {
            // Going from (100, 0) to (0, 120) turns the image by 90 degrees and scales it by 120 /
            // 100 = 1.2.
            var angle = ZorSprite.GetOffsetAngle(new Vector3(a.x, a.y, 0f), new Vector3(b.x, b.y, 0f));
            Transform.Rotate(new Vector3(0f, 0f, angle));
            // A pointer on the image's centre gives no ratio to scale by.
            if (a.Magnitude > 1e-6f)
                UpdateScale(b.Magnitude / a.Magnitude);
        }
        OnZoom?.Invoke(PHASE_UPDATE);
    }
}
#pragma warning restore CA1050
