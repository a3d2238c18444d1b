/*
 * Drags a scene sprite across the plane it lies in. SetSprite must run first: it shows the
 * picture, fits the child objects and measures the plane's normal. Another component then sets
 * m_status on a press, and OnFrame projects the mouse onto the plane, applies the step since the
 * last frame as a move or as a turn with scaling, and falls back to idle when the button is
 * released.
 */
using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A sprite in the 3D scene the player moves, or turns and scales, by dragging on its plane.</summary>
public sealed class ZorSprite : Component, IFrameUpdate
{
    /// <summary>What a drag does to the sprite.</summary>
    public enum Status
    {
        kIdle = 0,
        kMove = 1,
        kRotateScale = 2,
    }

    public bool m_isDebug;
    /// <summary>
    /// OnWake fills this and m_boxCollider, and SetSprite looks again for whichever is still null.
    /// </summary>
    [NotSaved] public SpriteRenderer? m_spriteRenderer;
    [NotSaved] public BoxCollider? m_boxCollider;
    [NotSaved] public Transform? m_frame;
    [NotSaved] public Transform? m_change;
    [NotSaved] public Transform? m_remove;
    /// <summary>
    /// World offset from this object to its "Normal" child, taken in SetSprite and not normalised,
    /// so its length also sets how far the collider and buttons are padded. It is zero when there
    /// is no such child.
    /// </summary>
    [NotSaved] public Vector3 m_normal;
    /// <summary>
    /// Plane point up to which the drag has been applied; it is set back to zero on release.
    /// </summary>
    [NotSaved] public Vector3 m_begin;
    [NotSaved] public Vector3 m_ended;
    [NotSaved] public Vector3 m_planePos;
    [NotSaved] public Status m_status;

    protected override void OnWake()
    {
        m_spriteRenderer = GetComponent<SpriteRenderer>();
        m_boxCollider = GetComponent<BoxCollider>();
    }

    /// <summary>Shows the sprite and fits the collider, the frame and the two corner buttons to its size.</summary>
    public void SetSprite(Sprite? sprite)
    {
        // With no sprite the method logs and leaves the picture, collider and children as they
        // were.
        if (sprite is null)
        {
            Log.Info("图片未设置");
            return;
        }
        m_frame = Transform.Find("Frame");
        m_change = Transform.Find("Change");
        m_remove = Transform.Find("Remove");
        var normal = Transform.Find("Normal");
        m_normal = normal is null ? Vector3.Zero : normal.Position - Transform.Position;
        m_spriteRenderer ??= GetComponent<SpriteRenderer>();
        m_boxCollider ??= GetComponent<BoxCollider>();
        if (m_spriteRenderer is null)
            return;
        m_spriteRenderer.Sprite = sprite;
        m_spriteRenderer.Enabled = true;
        var size = m_spriteRenderer.Size;
        float w = size.x, h = size.y;
        var n = m_normal;
        if (m_boxCollider is not null)
            m_boxCollider.Size = new Vector3(w + (0.2f * n.x), -h + (0.2f * n.y), 0.2f * n.z);
        // The buttons sit on opposite corners, lifted a tenth of the normal off the picture. For a
        // 2 by 1 sprite Change goes to (1, -0.5) and Remove to (-1, 0.5), before the lift.
        if (m_change is not null)
            m_change.LocalPosition = new Vector3(w / 2f, -h / 2f, 0f) + (n * 0.1f);
        if (m_remove is not null)
            m_remove.LocalPosition = new Vector3(-w / 2f, h / 2f, 0f) + (n * 0.1f);
        if (m_frame?.Owner.GetComponent<SpriteRenderer>() is { } frame)
            frame.Size = new Vector2(w, h);
    }

    /// <summary>Where the ray meets the plane through <paramref name="point"/> with that normal.</summary>
    public static Vector3 GetRayInPlanePosition(Vector3 origin, Vector3 direction, Vector3 normal, Vector3 point)
    {
        direction = direction.Magnitude <= 0.00001f ? Vector3.Zero : direction.Normalized;
        // Distance along the ray to the plane. From (0, 0, -10) looking along (0, 0, 1), with
        // normal (0, 0, -1) and a point at the origin, it is -10 / -1 = 10, which lands on the
        // origin. The normal's length and sign cancel out, so it need not be a unit vector.
        var t = Vector3.Dot(point - origin, normal) / Vector3.Dot(direction, normal);
        return origin + (direction * t);
    }

    /// <summary>The angle from one vector to another in degrees, negative when it turns clockwise about z.</summary>
    public static float GetOffsetAngle(Vector3 oldVec, Vector3 newVec) => Vector3.SignedAngle(oldVec, newVec, Vector3.Forward);

    public void OnFrame()
    {
        if (m_status == Status.kIdle)
            return;
        // Without a picture there is nothing to drag, so the request is dropped rather than kept
        // waiting for one.
        if (m_spriteRenderer?.Sprite is null)
        {
            m_status = Status.kIdle;
            return;
        }
        var camera = Camera.Main;
        if (Input.GetMouseButton(0) && camera is not null)
        {
            var ray = camera.ScreenPointToRay(Input.MousePosition);
            // The plane goes through the sprite's current position, so it follows the sprite as it
            // moves.
            m_planePos = GetRayInPlanePosition(ray.Origin, ray.Direction, m_normal, Transform.Position);
            // A zero begin marks a drag not started yet.
            if (m_begin.SqrMagnitude < 1e-10f)
                m_begin = m_planePos;
            m_ended = m_planePos;
            if (m_isDebug)
                DebugDraw.Line(camera.Transform.Position, m_planePos, Colour.Blue);
        }
        // Steps shorter than about 0.00001 units count as no movement.
        if ((m_ended - m_begin).SqrMagnitude >= 1e-10f)
        {
            var position = Transform.Position;
            if (m_status == Status.kRotateScale)
            {
                // Turn and scale are measured around the sprite's centre: if the pointer goes from
                // 2 units away to 3, the scale is multiplied by 1.5.
                var from = m_begin - position;
                var to = m_ended - position;
                Transform.Rotate(Vector3.Forward, GetOffsetAngle(from, to), true);
                // A start point on the centre has no length to divide by, so the scale is left
                // alone for that step.
                if (from.Magnitude > 1e-6f)
                    Transform.LocalScale *= to.Magnitude / from.Magnitude;
            }
            else if (m_status == Status.kMove)
            {
                Transform.Position = position + (m_ended - m_begin);
            }
            // The step has been used up; without this the whole drag so far would be applied again
            // on the next frame.
            m_begin = m_ended;
        }
        // Comes after the movement, so a step still pending in the release frame is applied before
        // the drag is cleared.
        if (Input.GetMouseButtonUp(0))
        {
            m_begin = Vector3.Zero;
            m_status = Status.kIdle;
        }
    }
}
#pragma warning restore CA1050
