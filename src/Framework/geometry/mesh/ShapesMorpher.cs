/*
 * Turns tool travel into a morph value from 0 up for each axis of each vertex, then rebuilds
 * positions from the stored shapes instead of pushing vertices directly. OnWake checks the shapes
 * and takes the mesh to write to, and OnStart fills the per-vertex tables that later steps index
 * by vertex number. OnFrame then handles input, self-completion and progress in that order, with
 * MovePoints advancing the morph for both dragging and finishing. With a final mesh set, vertices
 * that have come far enough are listed for Bouncy, which draws them toward it. Reset clears the
 * tool point, so frames do nothing until a caller assigns another.
 */
#pragma warning disable CA1051 // Scene-editor fields.
using Engine;

namespace Vek;

/// <summary>Shapes a mesh by hand: vertices near a dragged tool point move from a start shape toward a final shape (two or three shapes in all).</summary>
/// <remarks>
/// The morph is kept per vertex and per axis. Progress is reported every frame; from <see cref="_autocompletePercentage"/>
/// the component finishes by itself and raises <see cref="Finished"/> once until <see cref="Reset"/>. Shapes need equal
/// vertex counts: fewer than two, or unequal counts, log one error and leave the component idle.
/// </remarks>
public sealed class ShapesMorpher : Component, IFrameUpdate
{
    public SceneEvent<ShapesMorpher> Spawned = new();
    public SceneEvent<float> ProgressChanged = new();
    public SceneEvent<ShapesMorpher> Finished = new();
    public SceneEvent<bool> OperationStatusChange = new();
    public List<MeshFilter> _interpolatedMeshes = [];
    public bool IsNotMouse;
    [NotSaved] public bool m_curOperationStatus;
    [NotSaved] public Vector3[]? finalMeshPoints;
    public float _radius = 0.5f;
    public float _strength = 1f;
    public Curve _falloffCurve = new(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
    public Transform? _toolRaycastPoint;
    public float _toolVerticalDisplacement;
    public float _horizontalStrength = 1f;
    public float _verticalStrength = 1f;
    [NotSaved] public List<Vector3[]> _interpolatedVerticies = [];
    [NotSaved] public Vector3[] _meshVerticies = [];
    [NotSaved] public bool _manipulating;
    [NotSaved] public bool _finished;
    [NotSaved] public Mesh? _mesh;
    [NotSaved] public Transform? _transform;
    [NotSaved] public float _currentManipulateForce;
    public float _distanceToPowerRatio = 3f;
    public float _progressToPowerRatio = 1f;
    public float _autocompletePercentage = 0.9f;
    public float _autocompleteSpeed = 0.6f;
    [NotSaved] public bool _isAutocompleting;
    [NotSaved] public bool _isComplete;
    /// <summary>
    /// Morph per vertex index, one value per axis: 0 is the first shape and 1 the last. Dragging
    /// clamps it to 1, while self-completion lets it run past.
    /// </summary>
    [NotSaved] public Dictionary<int, Vector3> _pointsNormalizedPos = [];
    [NotSaved] public Vector3 _lastHitPos;
    [NotSaved] public float _currentProgress;
    /// <summary>
    /// Speed factor per vertex index, from 1 to 5, worked out once in InitDictionaries from how far
    /// the vertex has to travel.
    /// </summary>
    [NotSaved] public Dictionary<int, float> _distanceToStrength = [];
    public MeshFilter? finalMesh;
    public float retractionSpeed = 1f;
    [NotSaved] public List<int> m_temp = [];
    public bool needRecalNormal = true;

    /// <summary>
    /// Once any axis reaches this morph, and a final mesh is set, the vertex joins m_temp.
    /// </summary>
    private const float SettledMorph = 0.9f;

    // Membership of m_temp, so the per-vertex test does not scan the list.
    private bool[] m_settling = [];
    /// <summary>
    /// Set when OnWake rejects the shapes. The tables are then never filled, so the methods that
    /// would index them check this first.
    /// </summary>
    private bool m_idle;

    protected override void OnWake()
    {
        _transform = Transform;
        if (ShapeProblem() is { } problem)
        {
            m_idle = true;
            ConsoleLog.Error($"ShapesMorpher on '{Owner.Name}' stays idle: {problem}.");
            return;
        }
        var holder = GetComponent<MeshFilter>()!;
        // The first shape is assigned before Mesh is read, so the instance that gets deformed
        // starts as that shape. The shapes' own meshes must stay unchanged, because
        // InitDictionaries reads them again on each Reset.
        holder.SharedMesh = _interpolatedMeshes[0].SharedMesh;
        _mesh = holder.Mesh;
    }

    protected override void OnStart()
    {
        if (m_idle)
            return;
        InitDictionaries();
        _currentProgress = 0f;
        Spawned.Invoke(this);
    }

    public void OnFrame()
    {
        if (m_idle || !_toolRaycastPoint.IsAlive())
            return;
        // Movement comes before the progress report, so listeners get this frame's value. Bouncy
        // runs last because it works on the vertices MovePoints has just written.
        HandleInput();
        HandleAutocomplete();
        HandleProgressCalculation();
        if (finalMesh.IsAlive())
            Bouncy();
    }

    /// <summary>One drag step: moves the vertices near the tool by how far it moved since the last step; the first pressed step only takes the tool's place.</summary>
    public void Manipulate()
    {
        if (_isAutocompleting || m_idle || !_toolRaycastPoint.IsAlive())
            return;
        // HandleInput calls this only while the mouse button is held. With IsNotMouse set, other
        // callers can drive the drag themselves, and each call counts as pressed.
        var pressed = Input.GetMouseButton(0) || IsNotMouse;
        var tool = _toolRaycastPoint!.Position;
        if (pressed && _manipulating)
        {
            // Force follows the distance travelled since the last step, not the time. At the
            // default ratio of 3, a move of 0.1 gives 0.3, and anything from about 0.33 up gives
            // the full 1. A still tool gives 0 and moves nothing.
            _currentManipulateForce = FloatMath.Clamp(Vector3.Distance(tool, _lastHitPos) * _distanceToPowerRatio, 0f, 1f);
            ManipulatePoints(tool, _currentManipulateForce);
            _lastHitPos = tool;
            if (!m_curOperationStatus)
                Announce(true);
        }
        else if (pressed)
        {
            _manipulating = true;
            _lastHitPos = tool;
        }
    }

    /// <summary>Ends a drag.</summary>
    public void EndManipulate()
    {
        // Clearing this makes the next press record the tool's place afresh, so the distance
        // covered between two drags is not taken for a stroke.
        _manipulating = false;
        _currentManipulateForce = 0f;
        Announce(false);
    }

    public void ManipulatePoints(Vector3 hitPos, float strenghtFactor) =>
        MovePoints(hitPos + (_toolVerticalDisplacement * Vector3.Up), _strength * strenghtFactor, false, false);

    /// <summary>Advances the morph of every vertex by the tool's falloff at it (or, finishing by itself, by the frame time) and shows the mesh.</summary>
    public void MovePoints(Vector3 pos, float strength, bool flowing, bool autofinish)
    {
        _ = flowing;
        if (_mesh is null || _transform is null)
            return;
        // Distances to the tool are measured in world space, so _radius is in world units whatever
        // the object's scale.
        var toWorld = _transform.LocalToWorldMatrix;
        var dt = Clock.DeltaTime;
        for (var k = 0; k < _meshVerticies.Length; k++)
        {
            var w = toWorld.MultiplyPoint3x4(_meshVerticies[k]);
            var n = _pointsNormalizedPos[k];
            var f = _falloffCurve.Evaluate(FloatMath.Clamp(Vector3.Distance(pos, w) / _radius, 0f, 1f));
            // Vertices already on their way move faster: at the default ratio, a mean morph of 0.5
            // multiplies the strength by 1.5.
            var t = ((_progressToPowerRatio * (n.x + n.y + n.z) / 3f) + 1f) * strength;
            var u = t * f * _horizontalStrength;
            var s = _distanceToStrength[k];
            Vector3 next;
            if (autofinish)
            {
                // No clamp here: Interpolate and CalculatePercantage clamp for themselves.
                // Vertices past 1 raise the mean, so Finished can come while others are still
                // short. Those catch up because self-completion keeps running until Reset.
                next = n + new Vector3(dt, dt, dt);
            }
            else
            {
                // For a fresh vertex with strength 0.3, falloff 0.5 and speed factor 1, one step
                // adds 0.15 at the default axis strengths. With factor 5 it adds 0.75.
                next = new Vector3(
                    FloatMath.Clamp(n.x + (u * s), 0f, 1f),
                    FloatMath.Clamp(n.y + (t * f * _verticalStrength * s), 0f, 1f),
                    FloatMath.Clamp(n.z + (u * s), 0f, 1f));
            }
            _pointsNormalizedPos[k] = next;
            _meshVerticies[k] = new Vector3(
                GetVertexInterpolatedPositionX(k, next.x),
                GetVertexInterpolatedPositionY(k, next.y),
                GetVertexInterpolatedPositionZ(k, next.z));
            // The flag keeps an index from entering m_temp twice, which would make Bouncy pull
            // that vertex twice a frame. It is set after the position is written, so the crossing
            // step itself is still interpolated.
            if (finalMesh.IsAlive() && !m_settling[k] && (next.x >= SettledMorph || next.y >= SettledMorph || next.z >= SettledMorph))
            {
                m_settling[k] = true;
                m_temp.Add(k);
            }
        }
        _mesh.SetVertices(_meshVerticies);
        if (needRecalNormal)
            _mesh.RecalculateNormals();
    }

    /// <summary>Overall progress: the mean per-vertex morph, capped to 0..1; 1 once finished.</summary>
    public float CalculatePercantage()
    {
        if (_finished)
            return 1f;
        // Before OnStart has filled the table there is nothing to average, and 0 / 0 would give
        // NaN.
        if (_pointsNormalizedPos.Count == 0)
            return 0f;
        var sum = 0f;
        foreach (var n in _pointsNormalizedPos.Values)
            sum += (n.x + n.y + n.z) / 3f;
        return FloatMath.Clamp01(sum / _pointsNormalizedPos.Count);
    }

    public float GetVertexInterpolatedPositionX(int vertexIndex, float progress) => Interpolate(vertexIndex, progress, 0);

    public float GetVertexInterpolatedPositionY(int vertexIndex, float progress) => Interpolate(vertexIndex, progress, 1);

    public float GetVertexInterpolatedPositionZ(int vertexIndex, float progress) => Interpolate(vertexIndex, progress, 2);

    /// <summary>Back to the start shape and, with the tool point cleared, idle.</summary>
    public void Reset()
    {
        Announce(false);
        _isAutocompleting = false;
        _toolRaycastPoint = null;
        // This has to come before InitDictionaries, which reads the working vertices back from
        // this mesh.
        if (_mesh is not null && _interpolatedVerticies.Count > 0)
        {
            _mesh.SetVertices(_interpolatedVerticies[0]);
            if (needRecalNormal)
                _mesh.RecalculateNormals();
        }
        _currentProgress = 0f;
        _manipulating = false;
        _finished = false;
        _currentManipulateForce = 0f;
        Announce(false);
        if (!m_idle)
            InitDictionaries();
    }

    /// <summary>Snaps the mesh to the last shape at once and gives it to the mesh collider.</summary>
    public void CompleteNail()
    {
        if (_mesh is null || _interpolatedVerticies.Count == 0)
            return;
        _mesh.SetVertices(_interpolatedVerticies[^1]);
        if (needRecalNormal)
            _mesh.RecalculateNormals();
        if (GetComponent<MeshCollider>() is { } collider)
            collider.Mesh = _mesh;
        _isComplete = true;
    }

    private void InitDictionaries()
    {
        _lastHitPos = Vector3.Zero;
        m_temp.Clear();
        _pointsNormalizedPos = [];
        _interpolatedVerticies = [];
        foreach (var shape in _interpolatedMeshes)
            _interpolatedVerticies.Add(shape.SharedMesh!.Vertices);
        if (finalMesh.IsAlive() && finalMesh!.SharedMesh is { } final)
            finalMeshPoints = final.Vertices;
        // Needs the mesh taken in OnWake, showing the first shape, to match the zero morph given
        // to every vertex below.
        _meshVerticies = _mesh!.Vertices;
        m_settling = new bool[_meshVerticies.Length];
        for (var k = 0; k < _meshVerticies.Length; k++)
            _pointsNormalizedPos[k] = Vector3.Zero;

        // Vertices whose first and last places are closest advance five times as fast as those farthest apart.
        var first = _interpolatedVerticies[0];
        var last = _interpolatedVerticies[^1];
        float lo = float.MaxValue, hi = float.MinValue;
        for (var k = 0; k < first.Length; k++)
        {
            var d = Vector3.Distance(first[k], last[k]);
            lo = MathF.Min(lo, d);
            hi = MathF.Max(hi, d);
        }
        _distanceToStrength = [];
        for (var k = 0; k < first.Length; k++)
        {
            // With distances from 1 to 3, a vertex that travels 2 gets s = 0.5 and factor 3. When
            // all distances are equal, s is 0, which avoids dividing by zero, and every vertex
            // gets 5.
            var s = hi == lo ? 0f : FloatMath.Clamp01((Vector3.Distance(first[k], last[k]) - lo) / (hi - lo));
            _distanceToStrength[k] = 5f - (4f * s);
        }
    }

    private void HandleInput()
    {
        // A button release is ignored too while self-completion runs; the closing false status
        // then comes from HandleProgressCalculation.
        if (_isAutocompleting)
            return;
        if (Input.GetMouseButton(0))
            Manipulate();
        if (Input.GetMouseButtonUp(0))
            EndManipulate();
    }

    private void HandleAutocomplete()
    {
        if (!_isAutocompleting)
        {
            // Checked only until the threshold is first met. After that the flag holds until
            // Reset, and dragging has no further effect.
            if (CalculatePercantage() < _autocompletePercentage)
                return;
            _isAutocompleting = true;
        }
        MovePoints(Vector3.Zero, _strength * _autocompleteSpeed, false, true);
    }

    private void HandleProgressCalculation()
    {
        _currentProgress = CalculatePercantage();
        ProgressChanged.Invoke(_currentProgress);
        if (!_finished && _currentProgress >= 1f)
        {
            // The flags change before the events are raised, so a listener that calls Reset from
            // Finished does not have its cleared state overwritten afterwards.
            _finished = true;
            m_curOperationStatus = false;
            Finished.Invoke(this);
            OperationStatusChange.Invoke(false);
        }
    }

    private void Bouncy()
    {
        if (_mesh is null || finalMeshPoints is null)
            return;
        // Closes a share of the remaining gap, so the approach slows as it nears: a frame time of
        // 0.02 at speed 1 covers 2% of it. The cap at 1 prevents overshoot on a long frame.
        var step = FloatMath.Clamp(Clock.DeltaTime * retractionSpeed, 0f, 1f);
        foreach (var k in m_temp)
            _meshVerticies[k] += (finalMeshPoints[k] - _meshVerticies[k]) * step;
        _mesh.SetVertices(_meshVerticies);
    }

    private void Announce(bool status)
    {
        m_curOperationStatus = status;
        OperationStatusChange.Invoke(status);
    }

    private float Interpolate(int k, float progress, int axis)
    {
        var shapes = _interpolatedVerticies;
        if (shapes.Count == 2)
        {
            // A listed vertex keeps its current place, otherwise the next MovePoints would undo
            // what Bouncy has pulled.
            if (k < m_settling.Length && m_settling[k])
                return _meshVerticies[k][axis];
            return FloatMath.LerpUnclamped(shapes[0][k][axis], shapes[1][k][axis], FloatMath.Clamp01(progress));
        }
        // Three shapes share the range in halves: 0.25 lies midway between the first and second,
        // 0.5 is exactly the second, and 0.75 lies midway between the second and third.
        return progress < 0.5f
            ? FloatMath.LerpUnclamped(shapes[0][k][axis], shapes[1][k][axis], FloatMath.Clamp01(2f * progress))
            : FloatMath.LerpUnclamped(shapes[1][k][axis], shapes[2][k][axis], FloatMath.Clamp01((2f * progress) - 1f));
    }

    // Why the shapes cannot be morphed, or null when they can.
    private string? ShapeProblem()
    {
        if (GetComponent<MeshFilter>() is null)
            return "the object has no mesh holder";
        // -1 means no shape has been counted yet, so the first one sets the count the others must
        // match.
        var count = -1;
        var shapes = 0;
        foreach (var shape in _interpolatedMeshes)
        {
            if (!shape.IsAlive() || shape.SharedMesh is not { } mesh)
                return "a shape has no mesh";
            if (count >= 0 && mesh.VertexCount != count)
                return "the shapes' vertex counts differ";
            count = mesh.VertexCount;
            shapes++;
        }
        if (shapes < 2)
            return "it needs at least two shapes";
        // Bouncy indexes the final mesh by the same vertex numbers, so its count must match as
        // well. A final mesh holder without a mesh passes.
        if (finalMesh.IsAlive() && finalMesh!.SharedMesh is { } final && final.VertexCount != count)
            return "the final mesh's vertex count differs from the shapes'";
        return null;
    }
}
