namespace Engine;

/// <summary>Plays the states of an <see cref="AnimatorController"/> on its object and the children below it.</summary>
/// <remarks>
/// <para>Each frame of <see cref="FrameStage.Animation"/> (once <see cref="AnimationSystem.Install"/> ran) an enabled
/// animator takes pending trigger transitions, advances every layer by the scaled delta × <see cref="Speed"/> ×
/// the state's speed, and writes the pose. <see cref="Play"/> and <see cref="CrossFade"/> change the state
/// information at once; the pose follows at the next evaluation, or at once with <c>Update(0)</c>.</para>
/// <para>Normalized time is state time ÷ clip length and keeps growing past 1, on looping and non-looping states
/// alike; a non-looping state holds its last pose. Nothing moves a layer out of a state except a play, a cross-fade
/// or an authored trigger transition.</para>
/// <para>A cross-fade lasts its normalized duration × the source state's clip length in seconds and advances with
/// the delta × <see cref="Speed"/>; until it ends the current state is the source and the next state the target.
/// A member that only one side animates blends against its rest value (its value when first bound), and a member
/// no state animates any more goes back to its rest value once and is then left alone.</para>
/// <para>Root motion: with <see cref="ApplyRootMotion"/> off, curves on the object's own local position are ignored,
/// so animation never moves the object; with it on they set the local position like any other curve.</para>
/// </remarks>
public sealed class Animator : Component, IAnimated
{
    [Saved("controller")] private AnimatorController? m_controller;
    [Saved("speed")] private float m_speed = 1f;
    [Saved("applyRootMotion")] private bool m_applyRootMotion;

    private readonly HashSet<int> m_triggers = new();
    private readonly HashSet<int> m_knownTriggers = new();
    private readonly HashSet<string> m_warned = new(StringComparer.Ordinal);
    private readonly List<AnimClip> m_clips = new();
    private readonly PoseBuffer m_final = new();
    private readonly PoseBuffer m_previous = new();
    private readonly PoseBuffer m_from = new();
    private readonly PoseBuffer m_to = new();
    private AnimLayerRuntime[] m_layers = [];
    private PoseChannels? m_channels;
    private AnimatorController? m_builtFor;
    private bool m_built;

    /// <summary>The controller played; setting another restarts every layer in its default state and rebinds.</summary>
    public AnimatorController? Controller
    {
        get => m_controller;
        set
        {
            if (ReferenceEquals(m_controller, value))
                return;
            m_controller = value;
            m_built = false;
        }
    }

    /// <summary>Playback rate of every layer (0 freezes states and fades); may be negative.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set to a value that is not finite.</exception>
    public float Speed
    {
        get => m_speed;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "An animator speed must be a finite number (1 is normal speed, 0 freezes).");
            m_speed = value;
        }
    }

    /// <summary>Whether curves on the object's own local position move it; off by default.</summary>
    public bool ApplyRootMotion
    {
        get => m_applyRootMotion;
        set => m_applyRootMotion = value;
    }

    /// <summary>Number of layers of the controller (0 without one).</summary>
    public int LayerCount
    {
        get
        {
            EnsureBuilt();
            return m_layers.Length;
        }
    }

    /// <summary>The controller's clips (name and length), each once, in layer and state order.</summary>
    public IReadOnlyList<AnimClip> Clips
    {
        get
        {
            EnsureBuilt();
            return m_clips;
        }
    }

    /// <summary>The stable hash used for state and trigger names (<see cref="AnimStateInfo.ShortNameHash"/>).</summary>
    public static int StringToHash(string name) => StableHash.Of(name ?? "");

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (the default, negative infinity, starts it from 0, even when it is the current state).</summary>
    /// <remarks>Layer −1 plays the first layer that has the state. An unknown state or layer logs a warning and changes nothing; a fade in progress on that layer ends.</remarks>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (!TryFind(stateName, layer, out var runtime, out var state))
            return;
        runtime.Enter(state, StartTime(state, normalizedTime));
    }

    /// <summary>Cross-fades to a state over <paramref name="normalizedTransition"/> × the current state's clip length, the target starting at <paramref name="normalizedTime"/> (default 0).</summary>
    /// <remarks>A duration of 0 (or no current state) switches at once. Fading while a fade runs blends from the pose on screen.</remarks>
    public void CrossFade(string stateName, float normalizedTransition, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (!TryFind(stateName, layer, out var runtime, out var state))
            return;
        BeginFade(runtime, state, normalizedTransition, StartTime(state, normalizedTime));
    }

    /// <summary>Sets a trigger; it stays set until a transition consumes it or <see cref="ResetTrigger(string)"/> clears it.</summary>
    /// <remarks>A trigger the controller neither declares nor uses logs a warning and is ignored.</remarks>
    public void SetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        EnsureBuilt();
        var hash = StableHash.Of(name);
        if (!m_knownTriggers.Contains(hash))
        {
            WarnOnce("trigger\n" + name, $"Animator on '{Name}': controller '{m_controller?.Name}' has no trigger '{name}'; declare it or add a transition that uses it.");
            return;
        }
        m_triggers.Add(hash);
    }

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        m_triggers.Remove(StableHash.Of(name));
    }

    /// <summary>True while a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return m_triggers.Contains(StableHash.Of(name));
    }

    /// <summary>True when the layer has a state whose name hashes to <paramref name="stateNameHash"/>.</summary>
    public bool HasState(int layer, int stateNameHash)
    {
        EnsureBuilt();
        return (uint)layer < (uint)m_layers.Length && m_layers[layer].Layer.Find(stateNameHash) is not null;
    }

    /// <summary>The layer's current state; during a cross-fade, the source until the fade ends. The default value for no state or a bad layer.</summary>
    public AnimStateInfo GetCurrentStateInfo(int layer) => Layer(layer)?.Info(next: false) ?? default;

    /// <summary>The target of the layer's cross-fade; the default value when none runs.</summary>
    public AnimStateInfo GetNextStateInfo(int layer) => Layer(layer)?.Info(next: true) ?? default;

    /// <summary>True while the layer cross-fades.</summary>
    public bool IsInTransition(int layer) => Layer(layer)?.InTransition ?? false;

    /// <summary>Advances by <paramref name="deltaSeconds"/> × <see cref="Speed"/> and writes the pose now (also while disabled); <c>Update(0)</c> only writes it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The delta is not finite.</exception>
    public void Update(float deltaSeconds)
    {
        if (!float.IsFinite(deltaSeconds))
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "Pass a finite delta in seconds (0 applies the pose without advancing).");
        Step(deltaSeconds);
    }

    /// <summary>Resolves every curve binding again (after children were added or renamed), taking new rest values; states are kept.</summary>
    public void Rebind()
    {
        m_channels?.Clear();
        m_previous.Clear(0);
    }

    void IAnimated.Animate(float deltaSeconds) => Step(deltaSeconds);

    /// <inheritdoc />
    protected internal override void OnEnabled() => AnimationSystem.CurrentRegistry?.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => AnimationSystem.CurrentRegistry?.Remove(this);

    private void Step(float deltaSeconds)
    {
        EnsureBuilt();
        var delta = (double)deltaSeconds * m_speed;
        foreach (var layer in m_layers)
        {
            if (!layer.InTransition)
                TakeTriggerTransition(layer);
            layer.Advance(delta);
        }
        WritePose();
    }

    private void TakeTriggerTransition(AnimLayerRuntime layer)
    {
        if (m_triggers.Count == 0 || layer.CurrentState is not { } state)
            return;
        foreach (var transition in state.Transitions)
        {
            if (transition is null || !m_triggers.Contains(StableHash.Of(transition.Trigger)))
                continue;
            if (layer.Layer.Find(StableHash.Of(transition.Target)) is not { } target)
            {
                WarnOnce("target\n" + layer.Index + "\n" + state.Name + "\n" + transition.Target,
                    $"Animator on '{Name}': the '{transition.Trigger}' transition of state '{state.Name}' leads to '{transition.Target}', which layer '{layer.Layer.Name}' does not have; it is skipped.");
                continue;
            }
            m_triggers.Remove(StableHash.Of(transition.Trigger));
            BeginFade(layer, target, transition.Blend, 0d);
            return;
        }
    }

    private static void BeginFade(AnimLayerRuntime layer, AnimState target, float normalizedTransition, double startTime)
    {
        var duration = layer.CurrentState is { } source && float.IsFinite(normalizedTransition) && normalizedTransition > 0f
            ? normalizedTransition * (double)source.TimingLength
            : 0d;
        if (duration <= 0d)
            layer.Enter(target, startTime);
        else
            layer.StartFade(target, startTime, duration);
    }

    private void WritePose()
    {
        if (m_layers.Length == 0)
            return;
        var channels = m_channels ??= new PoseChannels(this);
        foreach (var layer in m_layers)
            SampleLayer(channels, layer);
        var count = channels.Count;
        m_final.Clear(count);
        foreach (var layer in m_layers)
        {
            var shown = layer.Shown;
            shown.Fit(count);
            var weight = layer.Index == 0 ? 1f : layer.Layer.Weight;
            for (var i = 0; i < count; i++)
            {
                if (!shown.Covered[i])
                    continue;
                var below = m_final.Covered[i] ? m_final.Values[i] : channels.Rest(i);
                m_final.Values[i] = below + ((shown.Values[i] - below) * weight);
                m_final.Covered[i] = true;
            }
        }
        channels.Apply(m_final, m_previous, restore: true, m_applyRootMotion);
        m_previous.CopyFrom(m_final, count);
    }

    private void SampleLayer(PoseChannels channels, AnimLayerRuntime layer)
    {
        var shown = layer.Shown;
        if (!layer.InTransition)
        {
            shown.Clear(channels.Count);
            Sample(channels, layer.CurrentState, layer.CurrentTime, shown);
            return;
        }
        if (layer.FadeFromSnapshot)
        {
            m_from.CopyFrom(layer.Snapshot, layer.Snapshot.Values.Length);
        }
        else
        {
            m_from.Clear(channels.Count);
            Sample(channels, layer.CurrentState, layer.CurrentTime, m_from);
        }
        m_to.Clear(channels.Count);
        Sample(channels, layer.NextState, layer.NextTime, m_to);
        var count = channels.Count;
        m_from.Fit(count);
        m_to.Fit(count);
        shown.Clear(count);
        var w = layer.FadeWeight;
        for (var i = 0; i < count; i++)
        {
            if (!m_from.Covered[i] && !m_to.Covered[i])
                continue;
            var rest = channels.Rest(i);
            var a = m_from.Covered[i] ? m_from.Values[i] : rest;
            var b = m_to.Covered[i] ? m_to.Values[i] : rest;
            shown.Values[i] = a + ((b - a) * w);
            shown.Covered[i] = true;
        }
    }

    private static void Sample(PoseChannels channels, AnimState? state, double time, PoseBuffer into)
    {
        if (state?.Clip is { } clip)
            channels.Sample(clip, AnimLayerRuntime.ClipTime(state, time), into);
    }

    private static double StartTime(AnimState state, float normalizedTime) =>
        float.IsFinite(normalizedTime) ? normalizedTime * (double)state.TimingLength : 0d;

    private bool TryFind(string stateName, int layer, out AnimLayerRuntime runtime, out AnimState state)
    {
        EnsureBuilt();
        runtime = null!;
        state = null!;
        if (m_controller is null)
        {
            WarnOnce("controller", $"Animator on '{Name}' has no controller: assign one before playing '{stateName}'.");
            return false;
        }
        var hash = StableHash.Of(stateName);
        if (layer == -1)
        {
            foreach (var candidate in m_layers)
            {
                if (candidate.Layer.Find(hash) is { } found)
                {
                    (runtime, state) = (candidate, found);
                    return true;
                }
            }
            WarnOnce("state\n" + stateName, $"Animator on '{Name}': controller '{m_controller.Name}' has no state '{stateName}'; nothing changes.");
            return false;
        }
        if (Layer(layer) is not { } chosen)
            return false;
        if (chosen.Layer.Find(hash) is not { } inLayer)
        {
            WarnOnce("state\n" + layer + "\n" + stateName, $"Animator on '{Name}': layer '{chosen.Layer.Name}' of controller '{m_controller.Name}' has no state '{stateName}'; nothing changes.");
            return false;
        }
        (runtime, state) = (chosen, inLayer);
        return true;
    }

    private AnimLayerRuntime? Layer(int index)
    {
        EnsureBuilt();
        if ((uint)index < (uint)m_layers.Length)
            return m_layers[index];
        // Without a controller there is nothing to report, and pollers ask every frame: only a bad index warns.
        if (m_controller is not null)
            WarnOnce("layer\n" + index, $"Animator on '{Name}' has no layer {index} (it has {m_layers.Length}); nothing changes.");
        return null;
    }

    private void EnsureBuilt()
    {
        if (m_built && ReferenceEquals(m_builtFor, m_controller))
            return;
        m_built = true;
        m_builtFor = m_controller;
        m_triggers.Clear();
        m_knownTriggers.Clear();
        m_clips.Clear();
        m_channels?.Clear();
        m_previous.Clear(0);
        var layers = new List<AnimLayerRuntime>();
        if (m_controller is { } controller)
        {
            foreach (var name in controller.Triggers)
            {
                if (name is not null)
                    m_knownTriggers.Add(StableHash.Of(name));
            }
            foreach (var layer in controller.Layers)
            {
                if (layer is null)
                    continue;
                layers.Add(new AnimLayerRuntime(layer, layers.Count));
                foreach (var state in layer.States)
                {
                    if (state is null)
                        continue;
                    if (state.Clip is { } clip && !m_clips.Contains(clip))
                        m_clips.Add(clip);
                    foreach (var transition in state.Transitions)
                    {
                        if (transition is not null)
                            m_knownTriggers.Add(StableHash.Of(transition.Trigger));
                    }
                }
            }
        }
        m_layers = layers.ToArray();
    }

    private void WarnOnce(string key, string message)
    {
        if (m_warned.Add(key))
            ConsoleLog.Warning(message);
    }
}
