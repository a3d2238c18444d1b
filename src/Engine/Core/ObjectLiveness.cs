namespace Engine;

/// <summary>The one liveness test for engine objects: null and destroyed objects are both "not alive".</summary>
public static class ObjectLiveness
{
    /// <summary>False for null and for destroyed objects, true otherwise (including pending destroys).</summary>
    public static bool IsAlive(this EngineObject? target) => target is not null && !target.IsDestroyed;

    /// <summary>True when a deferred destroy has been requested and not yet carried out.</summary>
    public static bool IsPendingDestroy(this EngineObject? target) =>
        target is not null && !target.IsDestroyed && target.DestroyRequested;
}
