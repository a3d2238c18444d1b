/*
 * Places a camera behind a followed target once per late frame. OnLateFrame works out the pivot
 * and the shoulder point, looks for an obstacle, measures its thickness, steps the distance and
 * only then moves the camera, either in the normal way or through PlaceSmartPivot. The helpers
 * pass results through fields such as targetPosWithOffset, dirToTarget and occlusionHit, so that
 * order matters. Nothing moves until InitFromTarget has been given a target. prevPosition and
 * prevTargetPos are written last and hold the previous frame's values during the work.
 */
using Engine;

namespace Tps;

/// <summary>Keeps its camera <see cref="Distance"/> behind a target's pivot late in every frame, in front of thick
/// obstacles and looking through thin ones; the behaviours on the same object turn it.</summary>
public sealed class CameraController : Component, ILateUpdate, ITriggerReceiver
{
    /// <summary>
    /// GetThickness shifts each new sweep this far past the last contact, so that it does not begin
    /// exactly on the point just found.
    /// </summary>
    private const float WalkStep = 0.00001f;

    public Transform? target;
    public Vector3 offsetVector = new(0f, 1f, 0f);
    public Vector3 cameraOffsetVector = Vector3.Zero;
    public bool smartPivot = true;
    public bool occlusionCheck = true;
    public bool thicknessCheck = true;
    public float desiredDistance = 5f;
    public float collisionDistance = 0.5f;
    public float maxThickness = 0.3f;
    public int maxThicknessIterations = 5;
    public float zoomOutStepValue = 1f;
    public float zoomOutStepValuePerFrame = 0.1f;
    public bool smoothTargetMode;
    public float smoothTargetValue = 7f;
    public bool hideSkinnedMeshRenderers;
    public LayerMask collisionLayer;
    public LayerMask playerLayer;

    [NotSaved] public bool playerCollision;
    [NotSaved] public bool cameraNormalMode = true;
    [NotSaved] public bool bGroundHit;
    [NotSaved] public float startingY;
    [NotSaved] public bool initDone;
    [NotSaved] public Vector3 prevTargetPos;
    [NotSaved] public Vector3 prevPosition;
    [NotSaved] public List<SkinnedMeshRenderer>? smrs;
    /// <summary>
    /// The largest float stands for "not measured" or "cannot be told" and exceeds any ordinary
    /// maxThickness, so such an obstacle is treated as thick.
    /// </summary>
    [NotSaved] public float thickness = float.MaxValue;
    [NotSaved] public Vector3 targetPosWithOffset;
    [NotSaved] public Vector3 dirToTarget;
    [NotSaved] public Vector3 dirToTargetSmartPivot;
    [NotSaved] public Vector3 thicknessStartPoint;
    [NotSaved] public Vector3 thicknessEndPoint;
    /// <summary>
    /// Null when the way is clear, and also when the chosen sweep hit lies at distance zero.
    /// </summary>
    [NotSaved] public RayHit? occlusionHit;
    [NotSaved] public RayHit groundHit;
    [NotSaved] public RayHit thicknessHit;
    [NotSaved] public RayHit hitSmartPivot;
    [NotSaved] public RayHit offsetTest;
    [NotSaved] public int currentIterations;
    [NotSaved] public Dictionary<string, RayHit> thicknessStarts = new(StringComparer.Ordinal);
    [NotSaved] public Dictionary<string, RayHit> thicknessEnds = new(StringComparer.Ordinal);
    [NotSaved] public List<RayCastWithMags>? rcms;
    [NotSaved] public SortRayCastsCamera sortMethodCamera = new();
    [NotSaved] public SortRayCastsTarget sortMethodTarget = new();
    [NotSaved] public Vector3 targetPosition;
    [NotSaved] public Vector3 smoothedTargetPosition;

    private float distance;

    /// <summary>The current distance of the camera from the pivot.</summary>
    public float Distance => distance;

    protected override void OnWake()
    {
        initDone = false;
        playerCollision = false;
        cameraNormalMode = true;
        distance = desiredDistance;
        currentIterations = 0;
        InitFromTarget(target);
    }

    /// <summary>Takes the current <see cref="target"/> again.</summary>
    public void InitFromTarget() => InitFromTarget(target);

    /// <summary>Follows <paramref name="t"/> from where it and the camera stand now; warns once per collider of the target outside the player layer.</summary>
    public void InitFromTarget(Transform? t)
    {
        target = t;
        if (t is null)
            return;
        // All three start at the same point, so smoothing does not glide in from an old place and
        // the smart pivot sees no sudden target movement.
        prevTargetPos = targetPosition = smoothedTargetPosition = t.Position;
        prevPosition = Transform.Position;
        smrs = hideSkinnedMeshRenderers ? t.Owner.GetComponentsInChildren<SkinnedMeshRenderer>(true) : null;
        foreach (var collider in t.Owner.GetComponentsInChildren<Collider>(true))
        {
            if (LayerMaskHelper.IsInLayerMask(playerLayer, collider.Owner))
                continue;
            var name = collider.Owner.Name;
            ConsoleLog.Warning("The target " + "\"" + name + "\" has a collider which is not in the player layer. To fix: Change the layer of "
                + name + " to the layer referenced in CameraController->Player layer");
        }
        initDone = true;
    }

    /// <summary>Turns the camera part of the way toward <paramref name="rotation"/>.</summary>
    public void RotateTo(Quaternion rotation, float t) => Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotation, t);

    /// <summary>The signed angle from a to b about n, in degrees.</summary>
    public static float AngleSigned(Vector3 a, Vector3 b, Vector3 n) =>
        MathF.Atan2(Vector3.Dot(n, Vector3.Cross(a, b)), Vector3.Dot(a, b)) * 57.29578f;

    /// <summary>Enters the smart pivot mode: the camera rests and turns in place, remembering its pitch.</summary>
    public void InitSmartPivot()
    {
        cameraNormalMode = false;
        // This holds the x Euler angle, the pitch, whatever its name suggests; PlaceSmartPivot
        // builds the camera's arm from it.
        startingY = Transform.EulerAngles.x;
    }

    /// <summary>Leaves the smart pivot mode and puts the remembered pitch back.</summary>
    public void DisableSmartPivot()
    {
        cameraNormalMode = true;
        var e = Transform.EulerAngles;
        // Only the pitch is put back; yaw and roll keep what was turned while the mode was on.
        Transform.Rotation = Quaternion.Euler(startingY, e.y, e.z);
    }

    public void OnTriggerEnter(Collider other)
    {
        // Only the target's own transform counts, so a collider on one of its children does not
        // set the flag. The flag feeds the renderer hiding in OnLateFrame.
        if (target is not null && ReferenceEquals(other.Transform, target))
            playerCollision = true;
    }

    public void OnTriggerExit(Collider other)
    {
        if (target is not null && ReferenceEquals(other.Transform, target))
            playerCollision = false;
    }

    public void OnLateFrame()
    {
        if (target is not { } followed || !followed.IsAlive() || !initDone)
            return;
        // StepDistance can leave a negative value: a contact 0.3 from the shoulder with a
        // collisionDistance of 0.5 gives -0.2. It is raised to zero before this frame uses it.
        if (distance < 0f)
            distance = 0f;

        if (hideSkinnedMeshRenderers && smrs is not null)
        {
            // The body is hidden while the camera touches the target or has come as close as
            // collisionDistance, where it would fill the view.
            var show = !(playerCollision || distance <= collisionDistance);
            foreach (var smr in smrs)
            {
                if (smr.IsAlive())
                    smr.Enabled = show;
            }
        }

        targetPosition = followed.Position;
        if (smoothTargetMode)
        {
            // A value of 7 and a frame of 0.02 s close 14% of the gap. The clamp keeps a long
            // frame from overshooting the target.
            smoothedTargetPosition = Vector3.Lerp(smoothedTargetPosition, targetPosition, FloatMath.Clamp01(smoothTargetValue * Clock.DeltaTime));
            targetPosition = smoothedTargetPosition;
        }
        // offsetVector turns with the target, whereas cameraOffsetVector below turns with the
        // camera.
        var pivot = targetPosition + (followed.Rotation * offsetVector);
        targetPosWithOffset = pivot;

        var shoulder = pivot + (Transform.Rotation * cameraOffsetVector);
        var toShoulder = shoulder - pivot;
        // If something stands between the pivot and the shoulder, the shoulder moves to two
        // collision distances off that surface, 1 unit with the default 0.5, so the sweeps that
        // follow start clear of it.
        if (Sweeps.First(pivot, toShoulder, collisionDistance, toShoulder.Magnitude, collisionLayer, out offsetTest))
            shoulder = offsetTest.Point + (offsetTest.Normal * 2f * collisionDistance);

        // The direction runs from the shoulder out to the wished camera position, away from the
        // target. FindOcclusion and GetThickness both read it, so it must be set before them.
        dirToTarget = (Desired(distance) - shoulder).Normalized;
        FindOcclusion(pivot, shoulder);
        thickness = thicknessCheck && occlusionHit is not null ? GetThickness() : float.MaxValue;

        var smartPivotActive = !cameraNormalMode && smartPivot;
        // In smart pivot mode the distance stays frozen, and normal mode later resumes from it.
        if (!smartPivotActive)
            StepDistance(shoulder);

        // Once ground has been found the test repeats each frame, even without an obstacle, until
        // the ray misses or meets the player layer. It starts at prevPosition because this frame's
        // position is not set yet.
        if ((smartPivot && occlusionHit is not null) || bGroundHit)
        {
            var down = PhysicsWorld.Raycast(new Ray(prevPosition, Vector3.Down), out groundHit, collisionDistance + 0.1f, Layers.DefaultRaycastLayers);
            bGroundHit = down && !LayerMaskHelper.IsInLayerMask(playerLayer, groundHit.Collider.Owner);
        }

        if (cameraNormalMode)
        {
            if (occlusionCheck && occlusionHit is { } hit)
            {
                // A thick obstacle puts the camera on its near side, collisionDistance off the
                // surface. A thin one, say 0.2 against a limit of 0.3, is ignored and the camera
                // stays behind it.
                Transform.Position = thickness > maxThickness
                    ? hit.Point + (hit.Normal.Normalized * collisionDistance)
                    : Desired(distance);
            }
            else
            {
                thickness = float.MaxValue;
                Transform.Position = Desired(distance);
            }
        }

        if (smartPivot && !cameraNormalMode)
            PlaceSmartPivot(pivot);

        // These must come after the placement, since PlaceSmartPivot takes the target's movement
        // from the old prevTargetPos.
        prevTargetPos = targetPosition;
        prevPosition = Transform.Position;
    }

    /// <summary>How thick the obstacle between the pivot and the camera is, or the largest float when it cannot be told.</summary>
    public float GetThickness()
    {
        currentIterations = 0;
        thicknessStarts.Clear();
        thicknessEnds.Clear();
        if (occlusionHit is not { } occlusion)
            return float.MaxValue;

        var pivot = targetPosWithOffset;
        // The camera has not been moved yet this frame, so the line runs from the new pivot to the
        // last camera position; c points outward and n back to the pivot.
        var c = (Transform.Position - pivot).Normalized;
        var n = (pivot - Transform.Position).Normalized;
        var h = occlusion.Point;
        // Slides the hit point along the view line until it is level with the pivot. With the
        // pivot at 0, the camera at 5 and a hit at 2 that lies 0.4 aside, the walk starts at 0 and
        // 0.4 aside, and the opposite walk at 5.5.
        thicknessEndPoint = h + (n * Vector3.Dot(pivot - h, n));
        thicknessStartPoint = thicknessEndPoint + (c * (desiredDistance + collisionDistance));

        var remaining = desiredDistance + collisionDistance;
        // The first walk goes outward and records the faces turned to the pivot. The iteration
        // limit bounds the number of sweeps per frame.
        while (currentIterations < maxThicknessIterations
            && Sweeps.First(thicknessEndPoint, c, collisionDistance, remaining, collisionLayer, out thicknessHit))
        {
            var point = thicknessHit.Point;
            remaining -= Vector3.Distance(thicknessEndPoint, point) - WalkStep;
            thicknessEndPoint = point + (dirToTarget * WalkStep);
            // TryAdd keeps the first contact for each object name, so objects that share a name
            // count as one.
            thicknessEnds.TryAdd(thicknessHit.Collider.Owner.Name, thicknessHit);
            currentIterations++;
        }

        currentIterations = 0;
        remaining = desiredDistance;
        // The second walk comes back from the camera's side and records the opposite faces, to be
        // paired by name below.
        while (currentIterations < maxThicknessIterations
            && Sweeps.First(thicknessStartPoint, -c, collisionDistance, remaining, collisionLayer, out thicknessHit))
        {
            var point = thicknessHit.Point;
            remaining -= Vector3.Distance(thicknessStartPoint, point) - WalkStep;
            thicknessStartPoint = point - (dirToTarget * WalkStep);
            thicknessStarts.TryAdd(thicknessHit.Collider.Owner.Name, thicknessHit);
            currentIterations++;
        }

        // Different counts mean that some object was met from one side only, so no total can be
        // relied on and the obstacle counts as thick.
        if (thicknessEnds.Count == 0 || thicknessEnds.Count != thicknessStarts.Count)
            return float.MaxValue;
        var sum = 0f;
        var common = false;
        foreach (var (name, end) in thicknessEnds)
        {
            if (!thicknessStarts.TryGetValue(name, out var start))
                continue;
            // Contacts at 2.0 and 2.2 from the pivot add 0.2. Two such walls add up to 0.4, which
            // is over the default limit though each alone is under it.
            sum += Vector3.Distance(end.Point, start.Point);
            common = true;
        }
        return common ? sum : float.MaxValue;
    }

    // The camera position for a distance d behind this frame's pivot, with the shoulder offset, in the camera's rotation.
    private Vector3 Desired(float d) =>
        targetPosWithOffset + (Transform.Rotation * (cameraOffsetVector + new Vector3(0f, 0f, -d)));

    private void FindOcclusion(Vector3 pivot, Vector3 shoulder)
    {
        // The sweep covers the whole desired distance rather than the current one, so an obstacle
        // is still seen after the camera has been pulled in front of it.
        var hits = PhysicsWorld.SphereCastAll(new Ray(shoulder, dirToTarget), collisionDistance, desiredDistance, collisionLayer);
        if (hits.Length == 0)
        {
            occlusionHit = null;
            return;
        }
        // Refilled rather than reallocated: this runs every late frame.
        rcms ??= new List<RayCastWithMags>(hits.Length);
        rcms.Clear();
        foreach (var h in hits)
        {
            rcms.Add(new RayCastWithMags
            {
                hit = h,
                distanceFromCamera = Vector3.Distance(prevPosition, h.Point),
                distanceFromTarget = Vector3.Distance(pivot, h.Point),
            });
        }
        // The comparer ranks the whole records, and only the winner is examined; if its distance
        // is zero, the other hits are not tried.
        var nearest = rcms.MinBy(r => r, sortMethodTarget);
        // A sweep that starts inside geometry tells nothing about what is ahead; an older hit would be stale by
        // now (the camera would jump back to it), so the obstacle is forgotten.
        occlusionHit = nearest.hit.Distance > 0f ? nearest.hit : null;
    }

    /// <summary>
    /// Moves distance toward desiredDistance by one fixed step per late frame, not per second:
    /// going from 5 to 3 at 0.1 takes about 20 frames.
    /// </summary>
    private void StepDistance(Vector3 shoulder)
    {
        var step = zoomOutStepValuePerFrame;
        // Also at the wanted distance, so a thick obstacle pulls the camera in and it grows back step by step.
        if (distance <= desiredDistance)
        {
            if (thicknessCheck && thickness > maxThickness)
            {
                var next = Desired(distance + step);
                var toNext = next - shoulder;
                // Tries the position one step further out. A contact 3 units from the shoulder
                // pulls the distance straight to 2.5, while a free way lets it grow by a single
                // step.
                if (Sweeps.First(shoulder, toNext, collisionDistance, toNext.Magnitude, collisionLayer, out var hit))
                    distance = Vector3.Distance(hit.Point, shoulder) - collisionDistance;
                else
                    distance = MathF.Min(distance + step, desiredDistance);
            }
            else
            {
                distance = MathF.Min(distance + step, desiredDistance);
            }
        }
        // Never below the wanted distance, so a float step cannot leave it resting one step short.
        if (distance > desiredDistance)
            distance = MathF.Max(distance - step, desiredDistance);
    }

    private void PlaceSmartPivot(Vector3 pivot)
    {
        var e = Transform.EulerAngles;
        // The arm takes the remembered pitch and the present yaw, so looking up or down turns the
        // camera without lifting or lowering it.
        var v = Quaternion.Euler(startingY, e.y, e.z) * (cameraOffsetVector + new Vector3(0f, 0f, -distance));
        dirToTargetSmartPivot = v;
        var u = v.Normalized;
        // Added to the position below, so that the camera travels along with a walking target.
        var moved = targetPosition - prevTargetPos;
        var step = zoomOutStepValuePerFrame;
        if (Sweeps.First(pivot, u, collisionDistance, v.Magnitude + collisionDistance, Layers.DefaultRaycastLayers, out hitSmartPivot))
        {
            // k is how far along the arm the contact lies. At 3 with a collisionDistance of 0.5
            // the camera may go out to 2.5, or to the full arm if that is shorter.
            var k = Vector3.Dot(hitSmartPivot.Point - pivot, u);
            var w = (u * k) - (u * collisionDistance);
            var goal = w.Magnitude < v.Magnitude ? w : v;
            // With a contact almost at the pivot, or behind it, there is no room to place the
            // camera, so it keeps its position for this frame.
            if (k <= 0.1f)
                return;
            // A camera that is too close moves out one step per frame; once within a step of the
            // goal, or beyond it, it is set there directly.
            if (Vector3.Distance(Transform.Position, pivot) + step < goal.Magnitude)
                Transform.Position = Transform.Position + (goal.Normalized * step) + moved;
            else
                Transform.Position = pivot + goal;
            return;
        }
        // With a free arm the camera also eases outward, and it stops stepping when less than one
        // step is left.
        if (Vector3.Distance(Transform.Position, pivot) + step < v.Magnitude)
            Transform.Position += u * step;
        Transform.Position += moved;
    }
}
