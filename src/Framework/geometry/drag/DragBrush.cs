using Engine;

namespace Vek;

/// <summary>The hand that moves a brush: drags its object over <see cref="dragArea"/>, keeps it on the surface and bends it with its movement.</summary>
/// <remarks>
/// The "control" animation's completion puts the brush in hand only while the button is still held: a release
/// cross-fades to "idle", which runs that completion early, and a quick tap would otherwise freeze the brush.
/// </remarks>
public sealed class DragBrush : Component, IFrameUpdate
{
    private const string Idle = "idle";
    private const string Control = "control";
    private const string Front = "front";
    private const string Back = "back";
    private const float IdleFade = 0.2f;

    public PanelDragger? dragArea;
    public ProjectToSurface? projSurface;
    public MoveTurning? moveTurning;
    public AniWrapper? brushAni;
    public float pressSpeed = 1f;
    public float bendFactor = 0.5f;
    public bool initPosition = true;
    [NotSaved] public Animator? m_brushAnimator;
    [NotSaved] public float m_aniSpeed = 1f;
    [NotSaved] public bool m_isControl;
    [NotSaved] public float m_brushBending;

    protected override void OnStart()
    {
        if (dragArea is null)
        {
            ConsoleLog.Error($"DragBrush on '{Owner.Name}' has no dragArea: assign the dragger it moves over.");
            return;
        }
        if (brushAni is not null)
        {
            brushAni.Play(Idle, null);
            m_brushAnimator = brushAni.GetComponent<Animator>();
            m_aniSpeed = m_brushAnimator?.Speed ?? 1f;
        }
        m_isControl = false;
        m_brushBending = 0f;
        if (initPosition)
        {
            // A relative begin only pulls the brush into the area; it does not jump to the pointer.
            var wasRelative = dragArea.isRelative;
            dragArea.isRelative = true;
            dragArea.DragBegin(Transform, Input.MousePosition);
            dragArea.DragEnd();
            dragArea.isRelative = wasRelative;
        }
        projSurface?.Project();
        if (moveTurning is not null)
            moveTurning.OnForwardMoved = OnMoved;
    }

    void IFrameUpdate.OnFrame()
    {
        if (dragArea is null)
            return;
        if (Input.GetMouseButtonDown(0) && !GameInputManager.IsTouchedUI())
            Press();
        if (Input.GetMouseButton(0) && dragArea.Target == Transform)
        {
            dragArea.DragUpdate(Input.MousePosition);
            projSurface?.Project();
        }
        if (Input.GetMouseButtonUp(0))
            Release();
        if (m_isControl && brushAni is not null)
            brushAni.Play(m_brushBending >= 0f ? Front : Back, MathF.Abs(m_brushBending), null);
    }

    /// <summary>Adds a reported step to the bend while the brush is in hand.</summary>
    public void OnMoved(float step)
    {
        if (m_isControl)
            m_brushBending = FloatMath.Clamp(m_brushBending + (bendFactor * step), -1f, 1f);
    }

    private void Press()
    {
        dragArea!.DragBegin(Transform, Input.MousePosition);
        projSurface?.Project();
        if (brushAni is null)
        {
            m_isControl = true;
            return;
        }
        if (m_brushAnimator is not null)
            m_brushAnimator.Speed = pressSpeed;
        brushAni.Play(Control, 0f, OnControlPlayed);
    }

    private void OnControlPlayed()
    {
        if (!Input.GetMouseButton(0))
            return;
        m_isControl = true;
        if (m_brushAnimator is not null)
            m_brushAnimator.Speed = 0f;
    }

    private void Release()
    {
        dragArea!.DragEnd();
        m_isControl = false;
        m_brushBending = 0f;
        if (brushAni is null)
            return;
        if (m_brushAnimator is not null)
            m_brushAnimator.Speed = m_aniSpeed;
        brushAni.CrossFade(Idle, IdleFade, null);
    }
}
