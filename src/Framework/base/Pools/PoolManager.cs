/*
 * Keeps one ObjectPool per template and lends out inactive copies instead of creating and
 * destroying objects on each use. SpawnObject warms a pool on a template's first use, takes a copy
 * from it, places, activates and notifies it, then records which pool it came from. ReleaseObject,
 * at once or through a timer, leads to Release, which uses that record to put the copy back under
 * the manager. ClearPool destroys the copies and empties the three lookups together, which must
 * stay in step.
 */
using Engine;

namespace Vek;

/// <summary>The scene-surviving pool of template copies: idle copies wait inactive under the manager.</summary>
public sealed class PoolManager : SingletonComponentAutoCreateNoDestroy<PoolManager>
{
    private const string SpawnedMessage = "OnSpawned";
    private const string DespawnedMessage = "OnDespawned";

    public Transform? root;

    private Dictionary<SceneObject, ObjectPool<SceneObject>> m_templateLookup = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds a copy only from its spawn until its release, so a second release finds no entry and
    /// does nothing.
    /// </summary>
    private Dictionary<SceneObject, ObjectPool<SceneObject>> m_instanceLookup = new(ReferenceEqualityComparer.Instance);

    // Counts spawns per copy, so a delayed release only ever returns the spawn it was asked for.
    private readonly Dictionary<SceneObject, int> m_spawnSerial = new(ReferenceEqualityComparer.Instance);

    protected override void Init()
    {
        m_templateLookup = new Dictionary<SceneObject, ObjectPool<SceneObject>>(ReferenceEqualityComparer.Instance);
        m_instanceLookup = new Dictionary<SceneObject, ObjectPool<SceneObject>>(ReferenceEqualityComparer.Instance);
        root = Transform;
    }

    /// <summary>
    /// Works once per template: a later call with a larger size adds nothing. A size of zero or
    /// less creates an empty pool, which grows when GetItem finds no free copy.
    /// </summary>
    public void WarmPool(SceneObject template, int size)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (m_templateLookup.ContainsKey(template))
            return;
        m_templateLookup[template] = new ObjectPool<SceneObject>(
            () =>
            {
                var copy = InstantiateTemplate(template);
                copy.SetActive(false);
                return copy;
            },
            size);
    }

    public SceneObject SpawnObject(SceneObject template) => SpawnObject(template, Vector3.Zero, Quaternion.Identity);

    public SceneObject SpawnObject(SceneObject template, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!m_templateLookup.ContainsKey(template))
            WarmPool(template, 1);
        var pool = m_templateLookup[template];
        // The pool prunes destroyed copies itself, so the pool is kept and a dead copy is never handed out.
        var clone = pool.GetItem();

        clone.Transform.SetPositionAndRotation(position, rotation);
        clone.SetActive(true);
        clone.Broadcast(SpawnedMessage);
        m_instanceLookup[clone] = pool;
        m_spawnSerial[clone] = m_spawnSerial.GetValueOrDefault(clone) + 1;
        return clone;
    }

    /// <summary>
    /// True means released or scheduled; false means null or not currently out.
    /// </summary>
    public bool ReleaseObject(SceneObject clone, float delay = 0f)
    {
        if (clone is null || !m_instanceLookup.ContainsKey(clone))
            return false;
        if (delay <= 0f)
        {
            Release(clone);
            return true;
        }
        // With serial 1 captured, an early release and a respawn raise the count to 2, so the
        // timer does nothing. After ClearPool the lookup gives 0, which matches no spawn, since
        // serials start at 1.
        var serial = m_spawnSerial.GetValueOrDefault(clone);
        QoTimer.In(delay, () =>
        {
            // Released (and perhaps spawned again) meanwhile: this request is spent.
            if (m_spawnSerial.GetValueOrDefault(clone) == serial)
                Release(clone);
        });
        return true;
    }

    public void Release(SceneObject clone)
    {
        if (clone is null || !m_instanceLookup.TryGetValue(clone, out var pool))
            return;
        if (clone.IsAlive())
        {
            clone.Broadcast(DespawnedMessage);
            clone.SetActive(false);
            clone.Transform.SetParent(Transform);
        }
        // Also for a destroyed copy: its container is freed so the pool prunes it instead of keeping it used forever.
        pool.ReleaseItem(clone);
        // A live copy keeps its serial here; restarting at 1 on the next spawn could let an old
        // delayed release match.
        m_instanceLookup.Remove(clone);
        if (!clone.IsAlive())
            m_spawnSerial.Remove(clone);
    }

    /// <summary>
    /// Called directly, this gives a copy that no pool tracks, so ReleaseObject returns false for
    /// it.
    /// </summary>
    public SceneObject InstantiateTemplate(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = EngineObject.Copy(template);
        copy.SetActive(false);
        if (root.IsAlive())
            copy.Transform.SetParent(root);
        return copy;
    }

    /// <summary>
    /// Copies still in use are destroyed too, because a pool's container list holds them alongside
    /// the idle ones.
    /// </summary>
    public void ClearPool()
    {
        foreach (var pool in m_templateLookup.Values)
        {
            pool.Clear();
            var containers = pool.GetObjPoolContainerList();
            foreach (var container in containers)
            {
                if (container.Item.IsAlive())
                    EngineObject.Destroy(container.Item);
            }
            containers.Clear();
        }
        foreach (var pool in m_instanceLookup.Values)
            pool.Clear();
        m_templateLookup.Clear();
        m_instanceLookup.Clear();
        m_spawnSerial.Clear();
    }

    internal int TemplateCount => m_templateLookup.Count;

    /// <summary>
    /// Stays true for a copy destroyed while out, until Release or ClearPool drops its entry.
    /// </summary>
    internal bool IsOut(SceneObject clone) => m_instanceLookup.ContainsKey(clone);
}
