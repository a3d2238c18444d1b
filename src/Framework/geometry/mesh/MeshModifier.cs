#pragma warning disable CA1051, CA1707 // Scene-editor fields and members keep the names the scenes use.
using System.Diagnostics;
using Engine;

namespace Vek;

/// <summary>Presses dents into its object's mesh wherever a target comes within a radius, and lets them grow back on request.</summary>
/// <remarks>
/// With <see cref="ppMultithreadingSupported"/> each press is queued for the component's worker thread, which applies it
/// exactly once to <see cref="storedVertices"/>; the mesh itself is only ever written on the main thread.
/// </remarks>
public class MeshModifier : Component, IFixedUpdate, ILateUpdate
{
    private static readonly TimeSpan s_stopLimit = TimeSpan.FromSeconds(5);

    public bool ppMultithreadingSupported;
    [NotSaved] public Thread? Multithread;
    public Vector3 ppVerticeDirection = new(0f, -1f, 0f);
    public float ppRadius = 0.8f;
    [NotSaved] public List<Vector3> originalVertices = [];
    [NotSaved] public List<Vector3> storedVertices = [];
    [NotSaved] public List<Vector3> startingVertices = [];
    [NotSaved] public MeshFilter? meshF;
    public bool ppRepair;
    public float ppRepairSpeed = 0.5f;
    [NotSaved] public bool checkForUpdate_Repair;
    public List<Transform> targets = [];
    [NotSaved] public Vector3 Thrd_AtPoint;
    [NotSaved] public float Thrd_Radius;
    [NotSaved] public Vector3 Thrd_Dir;
    [NotSaved] public Vector3 Thrd_RealPos;
    [NotSaved] public Vector3 Thrd_RealSca;
    [NotSaved] public Quaternion Thrd_RealRot;

    // Guards the hand-over fields, the queue and storedVertices between the main thread and the worker.
    private readonly Lock m_gate = new();
    private readonly Queue<HandOver> m_pending = new();
    private volatile bool m_stopWorker;
    private bool m_workerApplied;

    /// <summary>Presses queued for the worker and not yet applied (the worker applies under the lock, so none is half done).</summary>
    internal int PendingHandOvers
    {
        get
        {
            lock (m_gate)
                return m_pending.Count;
        }
    }

    private bool WorkerRunning => Multithread is { IsAlive: true } && !m_stopWorker;

    protected override void OnWake()
    {
        if (!AppInfo.IsPlaying || GetComponent<MeshFilter>() is not { } filter)
            return;
        meshF = filter;
        var mesh = filter.Mesh;
        mesh.MarkDynamic();
        mesh.GetVertices(originalVertices);
        mesh.GetVertices(startingVertices);
        mesh.GetVertices(storedVertices);
    }

    protected override void OnStart()
    {
        if (!ppMultithreadingSupported || !AppInfo.IsPlaying)
            return;
        lock (m_gate)
        {
            Thrd_RealRot = Transform.Rotation;
            Thrd_RealPos = Transform.Position;
            Thrd_RealSca = Transform.LocalScale;
        }
        m_stopWorker = false;
        Multithread = new Thread(MD_FUNCT_ModifyMesh_Thread) { IsBackground = true, Name = "Mesh modifier " + Owner.Name };
        Multithread.Start();
    }

    /// <summary>Each physics step every target presses once, in list order.</summary>
    public virtual void OnFixedStep() => PressAllTargets();

    /// <summary>Late in the frame: shows what the worker applied, then the recovery step.</summary>
    public void OnLateFrame()
    {
        var upload = false;
        lock (m_gate)
        {
            if (m_workerApplied)
            {
                m_workerApplied = false;
                upload = true;
            }
        }
        if (AppInfo.IsPlaying && ppRepair && storedVertices.Count > 0 && checkForUpdate_Repair)
        {
            Repair();
            return;
        }
        if (upload)
            UploadStored();
    }

    /// <summary>One press: vertices within <see cref="ppRadius"/> of the point move by the direction's y, fully at the centre and not at all at the rim.</summary>
    public void InteractiveLandscape_ModifyMesh(Vector3 AtPoint, float Radius, Vector3 VerticeDirection)
    {
        if (ppMultithreadingSupported && WorkerRunning)
        {
            var placement = Transform.LocalToWorldMatrix;
            lock (m_gate)
            {
                Thrd_AtPoint = AtPoint;
                Thrd_Radius = Radius;
                Thrd_Dir = VerticeDirection;
                Thrd_RealPos = Transform.Position;
                Thrd_RealRot = Transform.Rotation;
                Thrd_RealSca = Transform.LocalScale;
                m_pending.Enqueue(new HandOver(AtPoint, Radius, VerticeDirection, placement));
            }
        }
        else
        {
            // The field, not the argument, bounds a press made here.
            Press(Transform.LocalToWorldMatrix, AtPoint, ppRadius, VerticeDirection.y);
        }
        UploadStored();
        checkForUpdate_Repair = true;
    }

    /// <summary>A point placed by a translation, rotation and scale (scale first, then rotation, then translation).</summary>
    public Vector3 TransformPoint(Vector3 WorldPos, Quaternion WorldRot, Vector3 WorldScale, Vector3 Point) =>
        Matrix4x4.TRS(WorldPos, WorldRot, WorldScale).MultiplyPoint3x4(Point);

    /// <summary>The worker: applies each queued press once, then sleeps 1 ms, until the component stops it.</summary>
    public void MD_FUNCT_ModifyMesh_Thread()
    {
        try
        {
            while (!m_stopWorker)
            {
                lock (m_gate)
                {
                    while (m_pending.TryDequeue(out var press))
                    {
                        Apply(press);
                        m_workerApplied = true;
                    }
                }
                Thread.Sleep(1);
            }
        }
#pragma warning disable CA1031 // the worker must never take the process down; whatever it meets is logged
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Exception(ex);
        }
    }

    /// <summary>Waits (up to a limit) until the worker has applied every queued press; true when it has.</summary>
    internal bool WaitForWorker(TimeSpan limit)
    {
        var clock = Stopwatch.StartNew();
        while (PendingHandOvers > 0)
        {
            if (clock.Elapsed > limit || Multithread is not { IsAlive: true })
                return PendingHandOvers == 0;
            Thread.Sleep(1);
        }
        return true;
    }

    protected override void OnDestroyed() => StopWorker();

    protected override void OnApplicationQuit() => StopWorker();

    /// <summary>Presses once for each target, in list order.</summary>
    protected void PressAllTargets()
    {
        foreach (var target in targets)
        {
            if (target.IsAlive())
                InteractiveLandscape_ModifyMesh(target.Position, ppRadius, ppVerticeDirection);
        }
    }

    private void Apply(in HandOver press) => Press(press.Placement, press.AtPoint, press.Radius, press.Direction.y);

    // Lifts every stored vertex within the radius of the point: fully at the centre, not at all at the rim.
    private void Press(Matrix4x4 toWorld, Vector3 atPoint, float radius, float lift)
    {
        for (var i = 0; i < storedVertices.Count; i++)
        {
            var v = storedVertices[i];
            var d = Vector3.Distance(toWorld.MultiplyPoint3x4(v), atPoint);
            if (d < radius)
            {
                v.y += lift * MathF.Cos(d * 90f / radius * MathF.PI / 180f);
                storedVertices[i] = v;
            }
        }
    }

    private void Repair()
    {
        lock (m_gate)
        {
            var count = 0;
            var t = FloatMath.Clamp(ppRepairSpeed * Clock.SmoothDeltaTime, 0f, 1f);
            for (var i = 0; i < storedVertices.Count; i++)
            {
                var stored = storedVertices[i];
                if (originalVertices[i] == stored)
                    count++;
                storedVertices[i] = stored + ((startingVertices[i] - stored) * t);
            }
            // A press still queued for the worker is a dent the vertices do not show yet.
            if (count == storedVertices.Count && m_pending.Count == 0)
                checkForUpdate_Repair = false;
        }
        UploadStored();
    }

    private void UploadStored()
    {
        if (meshF is not { IsDestroyed: false } || meshF.SharedMesh is not { } mesh)
            return;
        lock (m_gate)
            mesh.SetVertices(storedVertices);
        mesh.RecalculateNormals();
    }

    private void StopWorker()
    {
        if (Multithread is not { } worker)
            return;
        m_stopWorker = true;
        if (worker.IsAlive && !worker.Join(s_stopLimit))
            ConsoleLog.Warning($"The mesh modifier worker of '{Owner.Name}' did not stop within {s_stopLimit.TotalSeconds} s.");
        lock (m_gate)
            m_pending.Clear();
    }

    // One press as the worker sees it: the point, radius and direction with the object's local-to-world placement then.
    private readonly record struct HandOver(Vector3 AtPoint, float Radius, Vector3 Direction, Matrix4x4 Placement);
}
