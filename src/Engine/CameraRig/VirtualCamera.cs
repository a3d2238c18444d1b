namespace Engine;

/// <summary>A camera placement the <see cref="CameraBrain"/> can show: a priority, a lens, and optionally a target it keeps an offset from.</summary>
/// <remarks>
/// <para>A virtual camera draws nothing itself. The brain shows the live one (enabled, object active) of highest
/// <see cref="Priority"/>; among equals, the one most recently enabled or moved to the top with
/// <see cref="MoveToTopOfPrioritySubqueue"/>. It is named by its object's name in custom-blend tables.</para>
/// <para>With a <see cref="Follow"/> target, each brain update puts the camera at the target's position plus
/// <see cref="FollowOffset"/> (world axes), keeping its rotation.</para>
/// </remarks>
public sealed class VirtualCamera : Component
{
    /// <summary>The priority a new virtual camera has.</summary>
    public const int DefaultPriority = 10;

    private static readonly List<VirtualCamera> s_live = new();
    private static long s_stamp;

    [Saved("priority")] private int m_priority = DefaultPriority;
    [Saved("fieldOfView")] private float m_fieldOfView = CameraLens.Default.FieldOfView;
    [Saved("orthographicSize")] private float m_orthographicSize = CameraLens.Default.OrthographicSize;
    [Saved("nearClip")] private float m_nearClip = CameraLens.Default.NearClip;
    [Saved("farClip")] private float m_farClip = CameraLens.Default.FarClip;
    [Saved("follow")] private Transform? m_follow;
    [Saved("followOffset")] private Vector3 m_followOffset;

    // Order among equal priorities: higher is more recent.
    internal long m_queueStamp;

    /// <summary>Higher priorities win the brain; the default is 10.</summary>
    public int Priority
    {
        get => m_priority;
        set => m_priority = value;
    }

    /// <summary>The lens the brain gives the real camera while this one is shown.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A value is outside what a camera accepts.</exception>
    public CameraLens Lens
    {
        get => new(m_fieldOfView, m_orthographicSize, m_nearClip, m_farClip);
        set
        {
            CameraLens.Check(value);
            (m_fieldOfView, m_orthographicSize, m_nearClip, m_farClip) = (value.FieldOfView, value.OrthographicSize, value.NearClip, value.FarClip);
        }
    }

    /// <summary>The object this camera keeps <see cref="FollowOffset"/> from, or null to stay where it is put.</summary>
    public Transform? Follow
    {
        get => m_follow.IsAlive() ? m_follow : null;
        set => m_follow = value;
    }

    /// <summary>The camera's position relative to <see cref="Follow"/>, in world axes.</summary>
    public Vector3 FollowOffset
    {
        get => m_followOffset;
        set => m_followOffset = value;
    }

    /// <summary>True while enabled on an active object: only live cameras can be shown.</summary>
    public bool IsLive => IsActiveAndEnabled;

    /// <summary>Makes this camera the most recent among those of its priority, so it wins their tie.</summary>
    public void MoveToTopOfPrioritySubqueue() => m_queueStamp = ++s_stamp;

    /// <summary>The live camera a brain shows now: highest priority, ties to the most recent; null when none is live.</summary>
    public static VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        foreach (var camera in s_live)
        {
            if (best is null || camera.m_priority > best.m_priority
                || (camera.m_priority == best.m_priority && camera.m_queueStamp > best.m_queueStamp))
                best = camera;
        }
        return best;
    }

    /// <summary>Every live virtual camera, in the order they went live.</summary>
    public static IReadOnlyList<VirtualCamera> Live => s_live;

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        s_live.Remove(this);
        s_live.Add(this);
        MoveToTopOfPrioritySubqueue();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled() => s_live.Remove(this);

    // Applies the follow body; the brain calls it before it reads the pose.
    internal void UpdateBody()
    {
        if (Follow is { } target)
            Transform.Position = target.Position + m_followOffset;
    }

    internal CameraPose Pose => new(Transform.Position, Transform.Rotation, Lens);
}
