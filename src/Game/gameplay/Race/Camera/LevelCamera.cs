using Engine;

/// <summary>Follows the player rigidly during the race, then travels to the end pose over the catwalk and starts the show.</summary>
[ExecutionOrder(LevelCamera.Order)]
public class LevelCamera : Component, ILateUpdate
{
    /// <summary>Wakes after the level manager, which it registers with.</summary>
    public const int Order = 0;

    public float moveTime = 2f;

    public Vector3 cameraEndPosition;

    public Vector3 cameraEndRotation;

    public float pathTime = 1f;

    public float smoothing = 1f;

    private Camera? m_camera;
    private Vector3 m_startPosition;
    private Vector3 m_offsetPosition;
    private CameraSnapshot? m_snapshot;
    private Vector3 m_disPos;
    private Tween? m_tweener;
    private Tween? m_tween;
    private Tween? m_tween1;
    private Tween? m_tween2;
    private bool m_isMoveEnd;

    public Camera? Camera => m_camera;

    /// <summary>The camera has started its end move to the player.</summary>
    public bool IsMoveEnd => m_isMoveEnd;

    /// <summary>A heading switch is running.</summary>
    public bool IsSwitching => m_tweener is not null;

    /// <summary>The pose following was last based on.</summary>
    public CameraSnapshot? Snapshot => m_snapshot;

    /// <summary>The end travel has been started.</summary>
    public bool IsPathStarted => m_tween1 is not null;

    protected override void OnWake()
    {
        m_camera = GetComponent<Camera>();
        if (LevelMgr.Instance is { } level)
            level.m_camera = this;
    }

    protected override void OnStart()
    {
        m_startPosition = PlayerPosition();
        m_offsetPosition = Vector3.Zero;
        if (m_camera is not null)
            m_snapshot = CameraSnapshot.Create(m_camera);
        m_disPos = Transform.Position - m_startPosition;
    }

    protected override void OnDisabled() => KillEndTweens();

    protected override void OnDestroyed() => KillEndTweens();

    void ILateUpdate.OnLateFrame()
    {
        var level = LevelMgr.Instance;
        var player = level?.Player;
        if (player is null)
            return;
        if (m_tweener is null && player.Attributes is { IsMoveEnd: false })
        {
            m_offsetPosition = player.Transform.Position - m_startPosition;
            FollowPosition();
            return;
        }
        if (!m_isMoveEnd && level!.isMoveCamera)
        {
            m_isMoveEnd = true;
            m_tween = Transform.MoveTo(player.Transform.Position + m_disPos, moveTime).OnComplete(DoPath);
        }
    }

    /// <summary>Swings the camera round the player, the short way, to the heading <paramref name="angle"/>; then follows from there.</summary>
    public void SwitchForward(float angle, float duration)
    {
        m_tweener?.Kill();
        m_tweener = null;
        if (m_snapshot is null)
            return;
        var snapshot = m_snapshot;
        var offset = Quaternion.AngleAxis(angle - snapshot.angles.y, Vector3.Up) * (snapshot.position - m_startPosition);
        var source = Transform.Position;
        var from = snapshot.angles.y;
        var to = TargetHeading(from, angle);
        m_tweener = Tweens.Virtual(0f, 1f, duration, value =>
        {
            var p = Math.Clamp(value, 0f, 1f);
            Transform.Position = source + ((PlayerPosition() + offset - source) * p);
            Transform.EulerAngles = new Vector3(snapshot.angles.x, from + ((to - from) * p), snapshot.angles.z);
        });
        m_tweener.OnComplete(() =>
        {
            m_tweener?.Kill();
            m_tweener = null;
            m_startPosition = PlayerPosition();
            m_offsetPosition = Vector3.Zero;
            if (m_camera is not null)
                m_snapshot = CameraSnapshot.Create(m_camera);
        });
    }

    /// <summary>The heading to tween to from <paramref name="from"/> so the turn to <paramref name="angle"/> goes the short way.</summary>
    public static float TargetHeading(float from, float angle)
    {
        if (angle - from > 180f)
            return angle - 360f;
        if (from - angle > 180f)
            return angle + 360f;
        return angle;
    }

    public void FollowPosition()
    {
        if (m_snapshot is not null)
            Transform.Position = m_snapshot.position + m_offsetPosition;
    }

    /// <summary>The end travel to the pose over the catwalk; its arrival starts the show.</summary>
    public void DoPath()
    {
        m_tween1?.Kill();
        m_tween2?.Kill();
        m_tween1 = Transform.MoveTo(cameraEndPosition, pathTime).OnComplete(() => LevelMgr.Instance?.ShowTime());
        m_tween2 = Transform.LocalRotateTo(cameraEndRotation, pathTime, RotateKind.Fast);
    }

    public void MovePath()
    {
        if (!m_isMoveEnd)
            DoPath();
    }

    private Vector3 PlayerPosition() => LevelMgr.Instance?.Player?.Transform.Position ?? Vector3.Zero;

    private void KillEndTweens()
    {
        m_tweener?.Kill();
        m_tweener = null;
        m_tween?.Kill();
        m_tween1?.Kill();
        m_tween2?.Kill();
    }
}
