using Engine;
using Vek;

/// <summary>A racer: builds its controller after registering with the level manager, runs it every frame and hands it its contacts.</summary>
[ExecutionOrder(AICharacter.Order)]
public class AICharacter : Component, IFrameUpdate, ITriggerReceiver, ICollisionReceiver
{
    /// <summary>Racers wake after the level manager, which they register with.</summary>
    public const int Order = 0;

    public EnumAIType aiType;

    public List<StateInfo> animInfos = [];

    private AIBase? m_ai;
    private AniWrapper? m_aniWrapper;
    private Animator? m_animator;
    private RigidBody? m_rigidbody;
    private CharacterAttributes? m_attributes;
    private BridgeController? m_bridge;

    public AIBase? AI => m_ai;

    public AniWrapper? AniWrapper => m_aniWrapper;

    public Animator? Animator => m_animator;

    public RigidBody? Rigidbody => m_rigidbody;

    public CharacterAttributes? Attributes => m_attributes;

    public BridgeController? Bridge => m_bridge;

    protected override void OnWake()
    {
        m_aniWrapper = Owner.AddMissingComponent<AniWrapper>();
        m_rigidbody = Owner.AddMissingComponent<RigidBody>();
        m_attributes = GetComponent<CharacterAttributes>();
        m_bridge = GetComponent<BridgeController>();
        m_animator = m_aniWrapper.GetComponent<Animator>();
        LevelMgr.Instance?.AddCharacter(this);
        CreateAI();
    }

    public void CreateAI()
    {
        m_ai = aiType switch
        {
            EnumAIType.kOther => new OtherAI(this, GetComponent<LevelPath>()),
            EnumAIType.kPlayer => new PlayerAI(this),
            _ => null,
        };
    }

    /// <summary>Places a bridge piece (towards the touched fly prop when there is one) and starts running; false when nothing was placed.</summary>
    public bool CreateFragment(bool force)
    {
        var attributes = m_attributes;
        var bridge = m_bridge;
        if (bridge is null)
            return false;
        // The fly branch needs a shown preview to build from; a hidden one would leave the racer flying to a stale prop.
        if (!force && attributes?.NextPropsFly is { } prop && bridge.NextFragment is { } preview && preview.Owner.ActiveSelf)
        {
            attributes.CurrPropsFly = prop;
            bridge.PlaceForward(prop.Transform.Position, prop.Radius * 0.5f);
        }
        else if (!bridge.PlaceImmediate(force))
        {
            return false;
        }
        m_ai?.ChangeState(EnumAIState.kRun);
        return true;
    }

    /// <summary>Faces the horizontal direction (x, z); a vanishing direction leaves the heading alone.</summary>
    public void SetForwardByVector(float x, float z)
    {
        if ((x * x) + (z * z) < 1e-10f)
            return;
        var euler = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(euler.x, MathF.Atan2(x, z) * (180f / MathF.PI), euler.z);
    }

    public StateInfo? GetStateInfo(string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        return animInfos.Find(info => info is not null && info.name == name);
    }

    /// <summary>Seconds the clip plays at its state's speed; 0, with a warning, when the racer has no animator or no such clip.</summary>
    public float GetAnimLength(string name)
    {
        AnimClip? clip = null;
        if (m_animator.IsAlive() && !string.IsNullOrEmpty(name))
        {
            foreach (var candidate in m_animator!.Clips)
            {
                if (candidate.Name == name)
                {
                    clip = candidate;
                    break;
                }
            }
        }
        if (clip is null)
        {
            Log.VAQ("警告：Animator组件 或 动画剪辑 不存在！");
            return 0f;
        }
        var speed = GetStateInfo(name)?.speed ?? 1f;
        return clip.Length / speed;
    }

    protected override void OnDisabled() => StopFinishWalk();

    protected override void OnDestroyed()
    {
        StopFinishWalk();
        // A racer unloaded before the start never exits its initial state; it must not hear the next level's start.
        if (m_ai?.GetCurrentState() == EnumAIState.kInit && m_ai.GetState(EnumAIState.kInit) is InitState init)
            init.StopListening();
    }

    private void StopFinishWalk()
    {
        if (m_ai?.GetState(EnumAIState.kFinish) is FinishState finish)
            finish.TweenKill();
    }

    void IFrameUpdate.OnFrame() => m_ai?.Tick();

    void ITriggerReceiver.OnTriggerEnter(Collider other) => m_ai?.TriggerEnter(other);

    void ITriggerReceiver.OnTriggerStay(Collider other) => m_ai?.TriggerStay(other);

    void ITriggerReceiver.OnTriggerExit(Collider other) => m_ai?.TriggerExit(other);

    void ICollisionReceiver.OnCollisionEnter(Contact collision) => m_ai?.CollisionEnter(collision);

    void ICollisionReceiver.OnCollisionStay(Contact collision) => m_ai?.CollisionStay(collision);

    void ICollisionReceiver.OnCollisionExit(Contact collision) => m_ai?.CollisionExit(collision);
}
