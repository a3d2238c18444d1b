/*
 * Checks SlidingRaycast, which casts a ray at regular intervals along a pointer stroke and raises
 * an event for each hit. The constructor lays down a ground box, adds a listener that writes each
 * probe's x to m_probes and runs a frame. The tests then press, hold and release at points on the
 * x axis and compare that list.
 */
using Engine;
using Vek;

namespace Framework.Tests.Placement;

public sealed class SlidingRaycastTests : IDisposable
{
    private const int Ground = 8;
    private readonly PlacementScope m_scope = new();
    private readonly SlidingRaycast m_slider;
    private readonly List<float> m_probes = new();

    public SlidingRaycastTests()
    {
        // One unit thick and centred at -0.5, so its top lies at y = 0, where At puts its points.
        PlacementScope.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), Quaternion.Identity, Ground);
        m_slider = new SceneObject("slider").AddComponent<SlidingRaycast>();
        m_slider.raycastMask = 1 << Ground;
        m_slider.OnSlideRaycast.AddListener(_ => m_probes.Add(m_slider._raycastPosition.x));
        m_scope.Frame();
    }

    public void Dispose() => m_scope.Dispose();

    private static Vector3 At(float x) => new(x, 0f, 0f);

    /// <summary>
    /// The press probes at 0. The hold at 1.2 adds probes at 0.5 and 1 and leaves 0.2 over for the
    /// next frame.
    /// </summary>
    [Fact]
    public void A_stroke_probes_every_interval_and_carries_the_remainder()
    {
        m_scope.Press(At(0f));
        m_scope.Hold(At(1.2f));
        Assert.Equal([0f, 0.5f, 1f], m_probes.Select(p => MathF.Round(p, 3)));
        m_scope.Hold(At(1.6f)); // 0.2 carried + 0.4: 0.6 reaches one more probe
        Assert.Equal(1.5f, m_probes[^1], 3);
        Assert.Equal(4, m_probes.Count);
        Assert.IsType<BoxCollider>(m_slider._hit.Collider);
    }

    [Fact]
    public void The_release_frame_never_probes_and_a_probe_off_the_mask_raises_nothing()
    {
        m_scope.Press(At(0f));
        m_scope.Release(At(3f));
        Assert.Single(m_probes);
        // Nothing stands on layer 9, so these rays find nothing and the count stays at 1.
        m_slider.raycastMask = 1 << 9;
        m_scope.Press(At(0f));
        m_scope.Hold(At(3f));
        Assert.Single(m_probes);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_press_over_the_ui_starts_no_stroke_while_masked(bool mask, int probes)
    {
        m_slider.isMaskUI = mask;
        new SceneObject("Events").AddComponent<UiEventHub>();
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        canvas.Owner.AddComponent<UiHitTester>();
        var box = new SceneObject("Box") { Layer = Layers.NameToLayer("UI") };
        box.Transform.SetParent(canvas.Transform, false);
        var rect = box.AddComponent<UiRect>();
        // Corner anchors make SizeDelta the full size, so the box covers the whole screen.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(ScreenInfo.Width, ScreenInfo.Height);
        box.AddComponent<UiHitArea>();
        m_scope.Frame();

        m_scope.Press(At(0f));
        Assert.Equal(probes, m_probes.Count);
        Assert.Equal(mask ? false : true, m_slider._isDraging);
    }

    [Fact]
    public void A_listener_that_disables_the_component_stops_the_walk_at_once()
    {
        // The recording listener was added first and has already counted the probe. The press
        // makes 1 and the first step of the hold makes 2; at 0.5 apart, the hold would otherwise
        // make six.
        m_slider.OnSlideRaycast.AddListener(_ =>
        {
            if (m_probes.Count == 2)
                m_slider.Enabled = false;
        });
        m_scope.Press(At(0f));
        m_scope.Hold(At(3f));
        Assert.Equal(2, m_probes.Count);
        Assert.False(m_slider._isDraging);
    }

    /// <summary>
    /// An interval of 0 or less cannot divide the way into steps, so each pointer position gives
    /// one probe. The three frames together must log a single warning.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_non_positive_interval_probes_only_at_the_pointer_and_warns_once(float interval)
    {
        m_slider.raycastInterval = interval;
        m_scope.Press(At(0f));
        m_scope.Hold(At(1f));
        m_scope.Hold(At(2.5f));
        Assert.Equal([0f, 1f, 2.5f], m_probes.Select(p => MathF.Round(p, 3)));
        Assert.Single(m_scope.Lines, l => l.Text.Contains("raycastInterval", StringComparison.Ordinal));
    }
}
