/*
 * Tests two touch widgets on the shared widget page: the QoJoystick knob and the QoRingMarker
 * timing ring. The constructor builds the page once per test, and Widget finds a component on it
 * by object name. Joystick tests hold and release the simulated mouse around JoystickAt and read
 * the reported axis. Ring tests either set the fields directly to pin one state, or go through
 * Init and StartRun and let time pass.
 */
using Engine;
using Vek;
using static WindowSmokeHost.WidgetLayout;

namespace Framework.Tests.Widgets;

public sealed class TouchWidgetTests : IDisposable
{
    private readonly WidgetScope m_scope = new();
    private readonly SceneObject m_page;

    /// <summary>
    /// m_scope is a field initialiser, so the scope is already up when this body asks it for a
    /// page.
    /// </summary>
    public TouchWidgetTests() => m_page = m_scope.Page();

    public void Dispose() => m_scope.Dispose();

    private T Widget<T>(string name) where T : Component => m_page.Transform.FindDescendant(name)!.Owner.GetComponent<T>()!;

    /// <summary>
    /// The last point is (160, 120) away, 200 units long, which gives the unit vector (0.8, 0.6).
    /// With one axis allowed, the other is dropped before normalising, so the remaining one reads
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(JoystickDir.Both, 0.8f, 0.6f)]
    [InlineData(JoystickDir.Horizontal, 1f, 0f)]
    [InlineData(JoystickDir.Vertical, 0f, 1f)]
    public void A_knob_dragged_past_the_rim_reports_a_unit_axis_along_its_allowed_axes_and_repeats_the_move_each_frame(JoystickDir dir, float x, float y)
    {
        var stick = Widget<QoJoystick>("Knob");
        stick.dir = dir;
        var moves = new List<Vector2>();
        var begins = 0;
        var ends = 0;
        stick.OnJoyStickTouchBegin += _ => begins++;
        stick.OnJoyStickTouchMove += moves.Add;
        stick.OnJoyStickTouchEnd += () => ends++;

        m_scope.Hold(JoystickAt);
        m_scope.Hold(JoystickAt + new Vector2(80f, 60f));
        m_scope.Hold(JoystickAt + new Vector2(160f, 120f));
        var before = moves.Count;
        // The pointer does not move during these five frames, so further events can only come from
        // the per-frame repeat.
        m_scope.Hold(JoystickAt + new Vector2(160f, 120f), 5);

        Assert.Equal(1, begins);
        Assert.Equal(x, stick.TouchedAxis.x, 3);
        Assert.Equal(y, stick.TouchedAxis.y, 3);
        Assert.True(moves.Count - before >= 5, $"the move event repeated {moves.Count - before} times in 5 held frames");
        Assert.Equal(1f, moves[^1].Magnitude, 3);

        // Letting go must end the touch once, clear the axis and put the knob back at its centre.
        m_scope.Release(JoystickAt + new Vector2(160f, 120f));
        Assert.Equal(1, ends);
        Assert.Equal(Vector2.Zero, stick.TouchedAxis);
        Assert.Equal(Vector2.Zero, UiRect.Of(stick.Owner)!.AnchoredPosition);
    }

    [Fact]
    public void Inside_the_rim_the_axis_is_the_offset_over_the_radius()
    {
        var stick = Widget<QoJoystick>("Knob");
        m_scope.Hold(JoystickAt);
        m_scope.Hold(JoystickAt + new Vector2(30f, 40f));

        // The radius is 100 units, so 30 and 40 give 0.3 and 0.4 without normalising.
        Assert.Equal(0.3f, stick.TouchedAxis.x, 3);
        Assert.Equal(0.4f, stick.TouchedAxis.y, 3);
    }

    // The window centred at 179 degrees and 10 wide runs from 174 across 180 to -176.
    [Theory]
    [InlineData(176f, true)]
    [InlineData(-178f, true)]
    [InlineData(0f, false)]
    [InlineData(174.1f, true)]
    [InlineData(173.9f, false)]
    [InlineData(-176.1f, true)]
    [InlineData(-175.9f, false)]
    public void The_arc_is_red_while_the_needle_is_inside_a_window_across_180_degrees(float needle, bool inside)
    {
        var ring = Widget<QoRingMarker>("Ring");
        var arc = m_page.Transform.FindDescendant("Arc")!.Owner.GetComponent<UiImage>()!;
        // A speed of zero keeps the needle at the angle under test while the frame runs. The
        // remaining fields are set by hand to stand in for Init and StartRun, with
        // m_canStartMarker set so the frame does the hit check.
        ring.speed = 0f;
        ring.m_destAngle = 179f;
        ring.m_markerAngle = 10f;
        ring.marker!.Transform.Rotation = Quaternion.Euler(0f, 0f, needle);
        ring.m_canStartMarker = true;

        m_scope.Frame();

        Assert.Equal(inside, QoRingMarker.IsInside(needle, 179f, 10f));
        Assert.Equal(inside ? QoRingMarker.HitColour : QoRingMarker.MissColour, arc.Colour);
    }

    [Fact]
    public void Init_measures_the_window_from_the_marker_and_spins_the_ring_and_start_run_turns_the_arc_then_runs_the_needle()
    {
        var ring = Widget<QoRingMarker>("Ring");
        Vector3? handle = null;
        // Keeps the latest position passed to the callback; the last assertion compares it with
        // the handle after the needle has moved.
        ring.BindHandle3d(p => handle = p);
        ring.Init();

        // Half the needle's width 120 units above the centre: 2 atan(20 / 120).
        Assert.Equal(2f * MathF.Atan(20f / 120f) * 57.29578f, ring.m_markerAngle, 2);
        Assert.Equal("Handle", ring.handle3d!.Name);
        m_scope.Seconds(2f);
        Assert.Equal(300f, ring.ringer!.LocalEulerAngles.z, 0);

        ring.StartRun(90f);
        // The needle waits while the arc turns to its new place, and is released within the 0.6
        // seconds below.
        Assert.False(ring.m_canStartMarker);
        m_scope.Seconds(0.6f);
        Assert.True(ring.m_canStartMarker);
        Assert.InRange(MathF.Abs(ring.m_destAngle), 45f, 90f);
        // From 0 the needle heads for the window the short way.
        Assert.Equal(ring.m_destAngle > 0f ? 1 : -1, ring.nagtive);
        var before = ring.marker!.Transform.EulerAngles.z;
        m_scope.Frame();
        // One frame turns the needle by 5 degrees in the chosen direction. Both sides go through
        // StandardRot because Euler angles wrap: a step from 0 to -5 may read back as 355.
        Assert.Equal(GameUtil.StandardRot(before + (5f * ring.nagtive)), GameUtil.StandardRot(ring.marker.Transform.EulerAngles.z), 2);
        Assert.Equal(ring.handle3d.Position, handle);
    }

    [Fact]
    public void Random_degrees_lie_between_half_and_all_of_the_maximum_either_way_round()
    {
        // With 200 draws, a run of only one sign is practically impossible if both signs are
        // equally likely.
        var seen = Enumerable.Range(0, 200).Select(_ => QoRingMarker.RandomDegree(90f)).ToList();

        Assert.All(seen, d => Assert.InRange(Math.Abs(d), 45, 90));
        Assert.Contains(seen, d => d > 0);
        Assert.Contains(seen, d => d < 0);
    }
}
