using Engine;

namespace Vek;

/// <summary>A closed or open path of cubic Bézier segments between waypoints, and a target moved along it.</summary>
/// <remarks>
/// A path position runs from 0 to 1 over the whole path. Waypoint data is local to this node; the target is placed in
/// world space. Playing drives the target by a tween sequence, one tween per segment.
/// </remarks>
public sealed class QoPathMagic : Component
{
    /// <summary>Number of samples of <see cref="GetWaypointPos"/>.</summary>
    public const int SampleCount = 100;

    public List<Vector3> normalList = new();
    public List<Vector3> tangentList = new();
    public List<Vector3> bitangentList = new();
    public List<Waypoint> waypoints = new();
    public Transform? target;
    public Transform? globalLookAt;
    public UpdateMode updateMode = UpdateMode.Update;
    public bool loop;
    public bool autoStart = true;
    public float velocityBias = 1f;
    public float currentPos;
    public bool isPlaying;
    public WaypointChangedEvent? waypointChanged = new();

    [Saved] private int _lastPassedWayponint;

    private TweenSequence? seq;

    /// <summary>The sequence the last <see cref="Play"/> built, or none.</summary>
    public TweenSequence? Sequence => seq;

    private int SegmentCount => loop ? waypoints.Count : waypoints.Count - 1;

    /// <summary>Index of the segment that contains the path position, 0..N−1.</summary>
    public int GetWaypointFromPos(float pos)
    {
        var n = waypoints.Count;
        if (n == 0)
            return 0;
        var length = 1f / SegmentCount;
        var k = IntRounding.FloorToInt(pos / length);
        var r = k % n;
        return r < 0 ? r + n : r;
    }

    public int GetCurrentWaypoint() => GetWaypointFromPos(currentPos);

    /// <summary>The local point at a path position; outside 0..1 the segment found is extrapolated.</summary>
    public Vector3 computePositionAtPos(float pos)
    {
        var n = waypoints.Count;
        if (n == 0)
            return Vector3.Zero;
        if (n == 1)
            return waypoints[0].position;
        var i = GetWaypointFromPos(pos);
        var j = (i + 1) % n;
        var t = LocalT(pos, i);
        var a = waypoints[i];
        var b = waypoints[j];
        return MathUtils.Vector3Bezier(a.position, a.position + a.outTangent, b.position + b.inTangent, b.position, t);
    }

    /// <summary>The local rotation at a path position.</summary>
    public Quaternion computeRotationAtPos(float pos)
    {
        if (globalLookAt.IsAlive())
            return Quaternion.LookRotation(Transform.InverseTransformPoint(globalLookAt!.Position) - computePositionAtPos(pos), Vector3.Up);
        var n = waypoints.Count;
        if (n == 0)
            return Quaternion.Identity;
        if (n == 1)
            return GetWaypointRotation(0);
        var i = GetWaypointFromPos(pos);
        var t = LocalT(pos, i);
        return MathUtils.QuaternionBezier(GetWaypointRotation(i), GetWaypointRotation(i - 1), GetWaypointRotation(i + 1), GetWaypointRotation(i + 2), t);
    }

    /// <summary>The speed factor at a path position, eased between the waypoints' durations.</summary>
    public float computeVelocityAtPos(float pos)
    {
        var n = waypoints.Count;
        if (n == 0)
            return 1f;
        if (n == 1)
            return waypoints[0].duration;
        var i = GetWaypointFromPos(pos);
        var j = (i + 1) % n;
        var di = waypoints[i].duration;
        var dj = waypoints[j].duration;
        return MathUtils.FloatBezier(di, di, dj, dj, LocalT(pos, i));
    }

    /// <summary>The rotation of one waypoint; −1 is the last one.</summary>
    public Quaternion GetWaypointRotation(int index)
    {
        var n = waypoints.Count;
        if (n == 0)
            return Quaternion.Identity;
        if (index < 0)
            index += n;
        var w = waypoints[((index % n) + n) % n];
        return w.lookAt.IsAlive()
            ? Quaternion.LookRotation(Transform.InverseTransformPoint(w.lookAt!.Position) - w.position, Vector3.Up)
            : Quaternion.Euler(w.rotation);
    }

    /// <summary>100 new local samples at path positions 0, 0.01, …, 0.99.</summary>
    public List<Vector3> GetWaypointPos()
    {
        var points = new List<Vector3>(SampleCount);
        for (var s = 0; s < SampleCount; s++)
            points.Add(computePositionAtPos(s / (float)SampleCount));
        return points;
    }

    public List<Vector3> GetNormal()
    {
        normalList = new List<Vector3>();
        RebuildFrames();
        return normalList;
    }

    public List<Vector3> GetTangent()
    {
        tangentList = new List<Vector3>();
        RebuildFrames();
        return tangentList;
    }

    public List<Vector3> GetBitangent()
    {
        bitangentList = new List<Vector3>();
        RebuildFrames();
        return bitangentList;
    }

    /// <summary>Builds and starts the tween sequence that moves the target along the path.</summary>
    /// <remarks>
    /// A sequence from an earlier call is killed first, so only one drives the target. A looped path plays N tweens of
    /// one segment each (one lap); an open path plays N tweens of 1 / (N − 1), the last of which only stops it at the end.
    /// With fewer than two waypoints there is nothing to travel: the target is put at the start.
    /// </remarks>
    public void Play()
    {
        seq?.Kill();
        seq = null;
        var n = waypoints.Count;
        if (n < 2)
        {
            UpdateTarget(computePositionAtPos(0f), computeRotationAtPos(0f));
            return;
        }

        isPlaying = true;
        seq = Tweens.Sequence();
        var segments = SegmentCount;
        for (var k = 0; k < n; k++)
        {
            var from = k / (float)segments;
            var to = (k + 1) / (float)segments;
            var duration = waypoints[k].duration;
            var seconds = float.IsFinite(duration) && duration > 0f ? duration : 0f;
            seq.Append(Tweens.Virtual(from, to, seconds, DoUpdate).SetEase(Ease.Linear));
        }
    }

    public void Pause()
    {
        seq?.Pause();
        isPlaying = false;
    }

    public void Resume()
    {
        isPlaying = true;
        seq?.Play();
    }

    public void Stop()
    {
        seq?.Pause();
        isPlaying = false;
        currentPos = 0f;
        UpdateTarget(computePositionAtPos(0f), computeRotationAtPos(0f));
    }

    public void Rewind() => currentPos = 0f;

    /// <summary>Applies one tween value to the target and announces a change of segment.</summary>
    public void DoUpdate(float prog)
    {
        if (!isPlaying)
            return;
        prog = WrapOrStop(prog);
        Apply(prog);
    }

    /// <summary>One speed-driven step of <see cref="currentPos"/>, for callers that step the path themselves.</summary>
    public void DoUpdate()
    {
        if (!isPlaying)
            return;
        var v = computeVelocityAtPos(currentPos);
        var dt = AppInfo.IsPlaying ? Clock.DeltaTime : 0.016f;
        currentPos += velocityBias * 0.5f * v * dt % 1f;
        currentPos = WrapOrStop(currentPos);
        Apply(currentPos);
    }

    /// <summary>Places the target at a local point with a local rotation of this node.</summary>
    public void UpdateTarget(Vector3 point, Quaternion rotation)
    {
        if (!target.IsAlive())
            return;
        target!.Position = Transform.TransformPoint(point);
        target.Rotation = Transform.Rotation * rotation;
    }

    protected override void OnStart()
    {
        if (AppInfo.IsPlaying)
        {
            isPlaying = autoStart;
            if (isPlaying)
                Play();
        }
        else
        {
            isPlaying = false;
        }
    }

    // A sequence outliving its path would keep moving the target.
    protected override void OnDestroyed()
    {
        seq?.Kill();
        seq = null;
    }

    private float LocalT(float pos, int segment)
    {
        var length = 1f / SegmentCount;
        return (pos - (length * segment)) / length;
    }

    private float WrapOrStop(float prog)
    {
        if (prog >= 1f)
        {
            if (loop)
                prog -= 1f;
            else
                Stop();
        }
        else if (prog <= 0f)
        {
            if (loop)
                prog += 1f;
            else
                Stop();
        }
        return prog;
    }

    private void Apply(float prog)
    {
        UpdateTarget(computePositionAtPos(prog), computeRotationAtPos(prog));
        if (waypoints.Count == 0)
            return;
        var index = GetWaypointFromPos(prog);
        if (index != _lastPassedWayponint)
        {
            waypointChanged?.Invoke(index);
            waypoints[index].reached?.Invoke();
        }
        _lastPassedWayponint = index;
    }

    private void RebuildFrames() => MathUtils.CalcVectors(GetWaypointPos(), normalList, tangentList, bitangentList);
}
