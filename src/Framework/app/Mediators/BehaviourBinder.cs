using Engine;

namespace Vek;

/// <summary>Forwards the engine's start and per-frame passes to plain callbacks and hosted component-like entities.</summary>
public class BehaviourBinder : Component, IFrameUpdate, IFixedUpdate, ILateUpdate, IVisibilityListener
{
    public Action? updateCallback;
    public Action? fixedUpdateCallback;
    public Action? lateUpdateCallback;
    public Action? startCallback;

    protected readonly List<ComponentLikeEntity> _hotfixComps = new();

    // Bumped on every removal so a pass can skip entities removed by an earlier entity of the same pass.
    private int m_removals;

    protected override void OnStart() => startCallback?.Invoke();

    public virtual void OnFrame()
    {
        updateCallback?.Invoke();
        Pump(static e => e.Update());
    }

    public virtual void OnFixedStep()
    {
        fixedUpdateCallback?.Invoke();
        Pump(static e => e.FixedUpdate());
    }

    public virtual void OnLateFrame()
    {
        lateUpdateCallback?.Invoke();
        Pump(static e => e.LateUpdate());
    }

    public virtual void OnBecameVisible() { }

    public virtual void OnBecameInvisible() { }

    protected override void OnDestroyed() => _hotfixComps.Clear();

    public ComponentLikeEntity AddHotFixComponent(ComponentLikeEntity tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        _hotfixComps.Add(tmp);
        tmp.OnEnable();
        tmp.Start();
        return tmp;
    }

    public ComponentLikeEntity? GetHotFixComponent(Type monoLikeType)
    {
        ArgumentNullException.ThrowIfNull(monoLikeType);
        foreach (var entity in _hotfixComps)
        {
            if (string.Equals(ShortName(entity), monoLikeType.Name, StringComparison.Ordinal))
                return entity;
        }
        return null;
    }

    public void RemoveHotFixComponent(ComponentLikeEntity entity)
    {
        if (entity is null || !_hotfixComps.Remove(entity))
            return;
        m_removals++;
        entity.OnDestroy();
    }

    // The text form cut after its last '.' ('+' too, so nested classes still match by their short name).
    internal static string ShortName(object entity)
    {
        var text = entity.ToString() ?? string.Empty;
        return text[(text.LastIndexOfAny(['.', '+']) + 1)..];
    }

    private void Pump(Action<ComponentLikeEntity> call)
    {
        if (_hotfixComps.Count == 0)
            return;
        // A snapshot, so entities may add or remove entities while the pass runs.
        var snapshot = _hotfixComps.ToArray();
        var removals = m_removals;
        foreach (var entity in snapshot)
        {
            if (removals != m_removals && !_hotfixComps.Contains(entity))
                continue;
            if (entity.needUpdate)
                call(entity);
        }
    }
}
