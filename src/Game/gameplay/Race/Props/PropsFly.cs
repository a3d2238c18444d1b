using Engine;
using Vek;

/// <summary>A fly prop: the swinging preview touching it makes it the racer's next flight, which throws the racer to its landing point.</summary>
public class PropsFly : Component, ITriggerReceiver
{
    public Vector3 offsetPosition = new(0f, 0f, 5f);

    public float offsetAngle;

    public float flyHeight = 10f;

    public float flySpeed = 20f;

    private SphereCollider? m_collider;
    private AniWrapper? m_aniWrapper;

    /// <summary>The sphere trigger's radius; 0 without one.</summary>
    public float Radius => m_collider?.Radius ?? 0f;

    protected override void OnWake()
    {
        m_collider = GetComponent<SphereCollider>();
        m_aniWrapper = Owner.AddMissingComponent<AniWrapper>();
    }

    public void PlayAttack() => m_aniWrapper?.Play("attack", null, false);

    void ITriggerReceiver.OnTriggerEnter(Collider other)
    {
        if (PreviewOwner(other, swinging: true) is { } attributes)
            attributes.NextPropsFly = this;
    }

    void ITriggerReceiver.OnTriggerExit(Collider other)
    {
        if (PreviewOwner(other, swinging: false) is { } attributes && ReferenceEquals(attributes.NextPropsFly, this))
            attributes.NextPropsFly = null;
    }

    // A preview selects the prop only while it swings; it may already have stopped when it leaves.
    private static CharacterAttributes? PreviewOwner(Collider other, bool swinging)
    {
        if (!other.Owner.CompareTag(LevelMgr.TAG_BRIDGE))
            return null;
        var piece = other.Owner.GetComponent<BridgeFragment>();
        if (piece is not { IsVirtual: true } || (swinging && !piece.IsSwinging))
            return null;
        return piece.Bridge?.Character?.Attributes;
    }
}
