/*
 * Places node markers along a progress bar's fill image and can run the bar by itself. OnWake
 * measures the fill, GetNodeOffset turns a value into a place from that length, and both the node
 * routine started by Init and the tween started by Runing rely on it. SetValue moves only the bar;
 * the knob moves only during Runing.
 */
using System.Collections;
using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A progress bar with node markers that fly in, and a knob that follows the value.</summary>
public sealed class QoDynamicNodeProg : Component
{
    public List<float> m_nodeValues = [];
    public SceneObject? nodeTemplate;
    public QoProgressBar? qoProgressBar;
    /// <summary>
    /// The fill's length along the chosen axis, measured once in OnWake. Without a live fill then,
    /// it is not set there, and a length of 0 puts every value at the same offset.
    /// </summary>
    [NotSaved] public float m_progWidth;
    public EDynamicNodeType eDynamicNodeType = EDynamicNodeType.kHorizontal;
    public float gap;
    [NotSaved] public bool m_initComplete;
    public UiRect? handle;

    private Tween? m_running;

    /// <summary>
    /// Checked afresh at each use, since the bar or its image may be destroyed while a routine or
    /// tween still runs.
    /// </summary>
    private UiImage? Fill => qoProgressBar.IsAlive() && qoProgressBar!.forground.IsAlive() ? qoProgressBar.forground : null;

    protected override void OnWake()
    {
        if (Fill is { } fill)
        {
            var size = fill.UiRect.Size;
            m_progWidth = eDynamicNodeType == EDynamicNodeType.kHorizontal ? size.x : size.y;
        }
    }

    public void SetValue(float prog) => qoProgressBar?.SetValue(prog);

    public float GetValue() => qoProgressBar.IsAlive() ? qoProgressBar!.GetValue() : 0f;

    public void Reset() => SetValue(0f);

    /// <summary>The place along the fill image, in its parent's space, of a value from 0 to 1.</summary>
    public Vector3 GetNodeOffset(float value)
    {
        var p = Fill?.Transform.LocalPosition ?? Vector3.Zero;
        // Centred on zero: with a length of 200, value 0 gives -100, 0.5 gives 0 and 1 gives 100.
        // Values outside 0 to 1 are not clamped and land beyond the ends.
        var v = (value - 0.5f) * m_progWidth;
        return eDynamicNodeType == EDynamicNodeType.kHorizontal ? new Vector3(v, p.y, p.z) : new Vector3(p.x, v, p.z);
    }

    /// <summary>Flies a node marker in for each value, last first, then calls <paramref name="initComplete"/>.</summary>
    public void Init(List<float> nodeValues, bool immediately, Action? initComplete)
    {
        ArgumentNullException.ThrowIfNull(nodeValues);
        // The routine can span many frames, so it works on a snapshot that later changes to the
        // caller's list cannot disturb.
        StartRoutine(PlaceNodes(nodeValues.ToArray(), immediately, initComplete));
    }

    /// <summary>Runs the bar and the knob from 0 to 1 over <paramref name="duration"/> seconds.</summary>
    public void Runing(float duration)
    {
        // A second call replaces the run in progress; otherwise two tweens would write the bar and
        // knob together.
        m_running?.Kill();
        m_running = Tweens.Virtual(0f, 1f, duration, value =>
        {
            SetValue(value);
            if (handle.IsAlive())
                handle!.Transform.LocalPosition = GetNodeOffset(value);
        }).SetEase(Ease.Linear);
    }

    protected override void OnDestroyed() => m_running?.Kill();

    private IEnumerator PlaceNodes(float[] values, bool immediately, Action? initComplete)
    {
        var width = GameApp.Instance is { } app ? app.SCREEN_WIDTH : GameApp.DefaultScreenWidth;
        for (var i = values.Length - 1; i >= 0; i--)
        {
            if (nodeTemplate is not null && Fill is { } fill)
            {
                var target = GetNodeOffset(values[i]);
                var node = EngineObject.Copy(nodeTemplate, fill.Transform);
                var at = fill.Transform.Position;
                node.Transform.SetPositionAndRotation(new Vector3(target.x - width, at.y, at.z), Quaternion.Identity);
                node.Transform.LocalMoveTo(target, 0.5f);
            }
            // With immediately true the routine pauses for gap after each node, the final one
            // included; with false it goes through all of them without waiting.
            if (immediately)
                yield return new Engine.WaitSeconds(gap);
        }
        // Comes after the last node is placed, not after it lands: the 0.5 flights are not
        // awaited.
        initComplete?.Invoke();
    }
}
#pragma warning restore CA1050
