/*
 * Supplies the evidence for the lifecycle and frame-order tests: a component that logs its hooks,
 * and two subclasses that differ only in execution order. Tests compare whole journals, so a new
 * entry here changes their expected lists.
 */
using Engine;

namespace Engine.Tests.Core;

// Writes every hook it receives to the journal as "<label>.<hook>".
internal class Probe : Component, IFrameUpdate, IFixedUpdate, ILateUpdate
{
    public string Label = "";

    /// <summary>
    /// Read at each hook, so a label set after AddComponent on an active object comes too late for
    /// wake and enable.
    /// </summary>
    private string Tag2 => Label.Length > 0 ? Label : Name;

    protected internal override void OnWake() => HostScope.Journal.Add(Tag2 + ".wake");
    protected internal override void OnEnabled() => HostScope.Journal.Add(Tag2 + ".enable");
    protected internal override void OnStart() => HostScope.Journal.Add(Tag2 + ".start");
    protected internal override void OnDisabled() => HostScope.Journal.Add(Tag2 + ".disable");
    protected internal override void OnDestroyed() => HostScope.Journal.Add(Tag2 + ".destroy");
    public void OnFrame() => HostScope.Journal.Add(Tag2 + ".frame");
    public void OnFixedStep() => HostScope.Journal.Add(Tag2 + ".fixed");
    public void OnLateFrame() => HostScope.Journal.Add(Tag2 + ".late");
}

/// <summary>
/// Lower values run first, so this one precedes a plain Probe and LateProbe follows it.
/// </summary>
[ExecutionOrder(-100)]
internal sealed class EarlyProbe : Probe { }

[ExecutionOrder(100)]
internal sealed class LateProbe : Probe { }
