using System.Collections;
using Engine;

namespace Vek;

/// <summary>One loaded thing with the count of references its callers hold; a routine can wait on it.</summary>
public class Asset : BundleLogger, IEnumerator
{
    public Asset(string? path, Type? type)
    {
        assetPath = path;
        assetType = type ?? typeof(EngineObject);
    }

    public int references { get; set; }

    public string? assetPath { get; set; }

    public Type assetType { get; set; }

    public Action<Asset>? completed { get; set; }

    public Action? unloadCallback { get; set; }

    public EngineObject? asset { get; set; }

    public EngineObject[]? assetsArray { get; set; }

    /// <summary>Open instances of this scene that hold no reference on this record (given back before the next scene, or opened before the record existed); their unload gives back nothing.</summary>
    internal int sceneInstancesNotHeld { get; set; }

    public virtual bool MoveNext() => !isDone;

    public virtual object? Current => null;

    public virtual void Reset()
    {
    }

    public virtual bool isDone => true;

    public void Load() => OnLoad();

    public void LoadAll() => OnLoadAll();

    /// <summary>True while still loading; once done, fires the completion listeners once.</summary>
    public bool Update()
    {
        if (!isDone)
            return true;
        var listeners = completed;
        completed = null;
        listeners?.Invoke(this);
        return false;
    }

    public void Retain()
    {
        references++;
        Update();
    }

    public void Release()
    {
        if (references > 0)
            references--;
    }

    public void ForceRelease() => references = 0;

    public void Unload()
    {
        asset = null;
        OnUnload();
        unloadCallback?.Invoke();
        assetPath = null;
    }

    public void AddCompletedLisenter(Action<Asset> lisenter) => completed += lisenter;

    public void RemoveCompletedLisenter(Action<Asset> lisenter) => completed -= lisenter;

    protected internal virtual void OnLoad()
    {
    }

    protected internal virtual void OnLoadAll()
    {
    }

    protected internal virtual void OnUnload()
    {
    }
}
