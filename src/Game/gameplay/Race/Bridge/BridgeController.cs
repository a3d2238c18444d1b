/*
 * Builds a racer's path one piece at a time. On start it fills the pool, puts the hidden preview
 * at the racer, copies it into a first placed piece and shows the preview swinging at that piece's
 * far end. Each later placement retires the current piece, takes another from the pool and hides
 * the preview, so SwingNext must follow to show it again. Retired pieces wait in the passed list
 * until they are out of view, then return to the pool.
 */
using Engine;
using Vek;

/// <summary>A racer's bridge: the first piece, the swinging preview, placements copying it, and the pool of pieces left behind.</summary>
public class BridgeController : Component
{
    public SceneObject? virFragmentTemplate;

    public SceneObject? insFragmentTemplate;

    /// <summary>
    /// Measured along the world forward axis, not along the racer's facing.
    /// </summary>
    public float bornOffsetZ;

    /// <summary>
    /// Swing limits are degrees relative to the preview's heading; the piece limits this one to
    /// zero or below and swingToAngle to zero or above.
    /// </summary>
    public float swingFromAngle = -90f;

    public float swingToAngle = 90f;

    public float swingSpeed = 90f;

    public float shakeTime = 0.003f;

    public int shakeMode = -1;

    /// <summary>Pieces copied into the pool when the level starts, so placements in the race copy nothing.</summary>
    public int warmPieces;

    private BridgeFragment? m_currFragment;
    private BridgeFragment? m_nextFragment;
    private AICharacter? m_character;
    private SceneObject? m_root;
    private bool m_reverse;
    // Sized for a race, so a placement never grows them.
    private readonly List<BridgeFragment> m_passedFragments = new(32);
    private readonly List<BridgeFragment> m_poolFragments = new(32);

    public BridgeFragment? CurrFragment => m_currFragment;

    public BridgeFragment? NextFragment => m_nextFragment;

    public AICharacter? Character => m_character;

    public SceneObject? bridgesRoot => m_root;

    /// <summary>Pieces the racer has left, oldest first.</summary>
    public IReadOnlyList<BridgeFragment> PassedFragments => m_passedFragments;

    /// <summary>Hidden pieces ready for reuse, oldest first.</summary>
    public IReadOnlyList<BridgeFragment> PoolFragments => m_poolFragments;

    protected override void OnStart() => InitFragment();

    public void InitFragment()
    {
        m_character = GetComponent<AICharacter>();
        // The root is a sibling of the racer, not a child, so placed pieces stay put when the
        // racer moves. It must exist before WarmPool, because copies are parented to it.
        m_root = new SceneObject("Bridges");
        m_root.Transform.SetParent(Transform.Parent, false);
        m_root.Transform.LocalPosition = Vector3.Zero;
        m_root.Transform.LocalRotation = Quaternion.Identity;
        m_root.Transform.LocalScale = Vector3.One;
        WarmPool(warmPieces);
        PlacePosition(Transform.Position + (Vector3.Forward * bornOffsetZ), Transform.LocalEulerAngles.y, false);
        SwingNext();
    }

    public void PlacePosition(Vector3 position, float angle, bool isPivotRight)
    {
        m_nextFragment ??= CreateFragment(virFragmentTemplate);
        if (m_nextFragment is null)
            return;
        // Init pins leftNode to the pivot, so moving the pivot by left minus right brings the
        // rightNode end to the requested position. The offset is taken at the heading the preview
        // has before Init turns it.
        if (isPivotRight && m_nextFragment.leftNode.IsAlive() && m_nextFragment.rightNode.IsAlive())
            position += m_nextFragment.leftNode!.Transform.Position - m_nextFragment.rightNode!.Transform.Position;
        m_nextFragment.Owner.CustomSetActive(false);
        m_nextFragment.Init(this, position, angle, swingFromAngle, swingToAngle, swingSpeed);
        // The preview is hidden here, which an unforced placement would refuse.
        PlaceImmediate(true);
    }

    public void SwingNext()
    {
        var preview = m_nextFragment;
        // A preview already showing is left alone, so a repeated call neither restarts its swing
        // nor flips the direction.
        if (preview is null || preview.Owner.ActiveSelf || m_currFragment is null)
            return;
        preview.Owner.CustomSetActive(true);
        var far = m_currFragment.rightNode.IsAlive() ? m_currFragment.rightNode!.Transform.Position : m_currFragment.Transform.Position;
        // The height comes from the preview's own node rather than the placed piece, which sits
        // 0.01 higher; with level nodes the path then does not climb with each placement.
        var height = preview.rightNode.IsAlive() ? preview.rightNode!.Transform.Position.y : far.y;
        // The new swing is centred on the placed piece's heading: a piece placed at 30 degrees
        // with limits -90 and 90 gives a sweep from -60 to 120.
        preview.Init(this, new Vector3(far.x, height, far.z), m_currFragment.GetForwardAngle() + m_currFragment.GetSwingAngle(),
            swingFromAngle, swingToAngle, swingSpeed);
        if (!preview.IsSwinging)
            preview.StartSwing(m_reverse);
        m_reverse = !m_reverse;
    }

    /// <summary>Places a piece copying the preview; without <paramref name="force"/> a hidden preview or one over an obstacle is refused with a flash and a vibration.</summary>
    public bool PlaceImmediate(bool force)
    {
        var preview = m_nextFragment;
        if (preview is null)
            return false;
        var ok = preview.Owner.ActiveSelf && preview.IsSafePlace;
        if (!force && !ok)
        {
            preview.FlashColor();
            ShakeMgr.Instance.SetShake(shakeTime, shakeMode);
            return false;
        }
        var piece = TakeNewCurrent();
        if (piece is null)
            return false;
        piece.Init(this, preview.GetPivotPosition() + new Vector3(0f, 0.01f, 0f), preview.GetForwardAngle() + preview.GetSwingAngle(),
            swingFromAngle, swingToAngle, swingSpeed);
        // The widening adds to the present scale. PushInsToPool restores the initial scale, so a
        // reused piece does not grow by 0.02 each time.
        var scale = piece.Transform.LocalScale;
        piece.Transform.LocalScale = new Vector3(scale.x + 0.02f, scale.y, scale.z);
        preview.Owner.CustomSetActive(false);
        preview.StopSwing();
        return true;
    }

    /// <summary>Places a piece aimed at <paramref name="position"/>, ending <paramref name="distance"/> short of it (never under a tenth of its length).</summary>
    public void PlaceForward(Vector3 position, float distance)
    {
        var preview = m_nextFragment;
        if (preview is null || !preview.Owner.ActiveSelf)
            return;
        var piece = TakeNewCurrent();
        if (piece is null)
            return;
        var pivot = preview.GetPivotPosition() + new Vector3(0f, 0.01f, 0f);
        var d = new Vector3(position.x - pivot.x, 0f, position.z - pivot.z);
        var heading = HeadingOf(d);
        var scale = piece.Transform.LocalScale;
        var reach = UnscaledReach(piece);
        // Dividing by the unscaled reach turns a wanted length into a z scale: a target 10 away, a
        // distance of 1 and a reach of 3 give 3. A reach of zero falls through to the 0.1 minimum.
        var length = reach > 0f ? (d.Magnitude - distance) / reach : 0f;
        piece.Transform.LocalScale = new Vector3(scale.x, scale.y, MathF.Max(length, 0.1f));
        // Must follow the length change, since Init aligns leftNode by its world position, which
        // depends on the scale.
        piece.Init(this, pivot, heading, swingFromAngle, swingToAngle, swingSpeed);
        scale = piece.Transform.LocalScale;
        piece.Transform.LocalScale = new Vector3(scale.x + 0.01f, scale.y, scale.z);
        preview.Owner.CustomSetActive(false);
        preview.StopSwing();
    }

    /// <summary>Degrees from the world forward axis to <paramref name="d"/> about up, positive towards +x; 0 for a vanishing vector.</summary>
    public static float HeadingOf(Vector3 d)
    {
        var flat = new Vector3(d.x, 0f, d.z);
        if (flat.Magnitude < 1e-5f)
            return 0f;
        // The angle is unsigned, 0 to 180, so the sign comes from x: (1,0,0) gives 90, (-1,0,0)
        // gives -90 and straight behind gives 180.
        var angle = Vector3.Angle(Vector3.Forward, flat);
        return flat.x < 0f ? -angle : angle;
    }

    /// <summary>
    /// Length along z at scale 1, from leftNode to the far face of the box: a node at z -0.5 and a
    /// box centred at 1 with size 3 give 0.5 + 1 + 1.5 = 3. Both parts are optional, so the result
    /// can be 0.
    /// </summary>
    private static float UnscaledReach(BridgeFragment piece)
    {
        var reach = piece.leftNode.IsAlive() ? MathF.Abs(piece.leftNode!.Transform.LocalPosition.z) : 0f;
        if (piece.Collider is { } box)
            reach += box.Centre.z + (box.Size.z * 0.5f);
        return reach;
    }

    /// <summary>
    /// Retiring comes first because it may free an unseen piece that the pop can then reuse. If no
    /// piece can be made the current one becomes null, and SwingNext does nothing until a placement
    /// succeeds.
    /// </summary>
    private BridgeFragment? TakeNewCurrent()
    {
        AddPassedFragment(m_currFragment);
        var piece = PopInsFromPool();
        m_currFragment = piece;
        return piece;
    }

    public BridgeFragment? CreateFragment(SceneObject? template)
    {
        if (template is null)
        {
            Log.VAQ(Name, " has no bridge piece template");
            return null;
        }
        var copy = EngineObject.Copy(template, m_root?.Transform, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        var fragment = copy.GetComponent<BridgeFragment>();
        if (fragment is null)
        {
            Log.VAQ("template ", template.Name, " has no BridgeFragment");
            EngineObject.DestroyNow(copy);
        }
        return fragment;
    }

    public void AddPassedFragment(BridgeFragment? fragment)
    {
        if (fragment is null || m_passedFragments.Contains(fragment))
            return;
        // Stops at the first visible piece, so with A hidden, B visible and C hidden only A is
        // recycled. The newly left piece is added after the loop and so is not recycled by this
        // call.
        while (m_passedFragments.Count > 0 && !m_passedFragments[0].IsRenderVisible)
        {
            var oldest = m_passedFragments[0];
            m_passedFragments.RemoveAt(0);
            PushInsToPool(oldest);
        }
        m_passedFragments.Add(fragment);
    }

    /// <summary>
    /// The piece comes back active but still where it last was; the caller must run Init to
    /// position it.
    /// </summary>
    public BridgeFragment? PopInsFromPool()
    {
        if (m_poolFragments.Count == 0)
            return CreateFragment(insFragmentTemplate);
        var piece = m_poolFragments[0];
        m_poolFragments.RemoveAt(0);
        piece.Owner.CustomSetActive(true);
        return piece;
    }

    /// <summary>Copies pieces until the pool holds <paramref name="count"/>; placements still take from the pool first, else copy.</summary>
    public void WarmPool(int count)
    {
        while (m_poolFragments.Count < count)
        {
            // A failed copy ends the loop, which would otherwise never reach the count.
            if (CreateFragment(insFragmentTemplate) is not { } piece)
                return;
            PushInsToPool(piece);
        }
    }

    /// <summary>
    /// Does not take the piece off the passed list; AddPassedFragment removes it there first, so
    /// that no piece is in both lists.
    /// </summary>
    public void PushInsToPool(BridgeFragment? fragment)
    {
        if (fragment is null || m_poolFragments.Contains(fragment))
            return;
        fragment.Owner.CustomSetActive(false);
        fragment.Transform.LocalScale = fragment.InitScale;
        m_poolFragments.Add(fragment);
    }
}
