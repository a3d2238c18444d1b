/*
 * Checks how SwipeMgr turns pointer travel into a direction and a distance. The constructor
 * installs a callback that collects reports and runs one frame, then the drag helpers script one
 * input state per frame: press, moves, release. By default travel is checked on each frame of the
 * drag, and a report restarts the measurement from that point. Mouse input is used on the desktop
 * platform the scope starts with, touches only after switching to a phone.
 */
using Engine;
using Vek;

namespace Framework.Tests.Presentation;

public sealed class SwipeMgrTests : IDisposable
{
    private static readonly Vector2 Start = new(300f, 400f);
    private readonly PresentationScope m_scope;
    private readonly List<(ESwipeDir Dir, float Distance)> m_reports = new();

    public SwipeMgrTests()
    {
        m_scope = new PresentationScope();
        SwipeMgr.Instance.swipeAction = (dir, distance) => m_reports.Add((dir, distance));
        m_scope.Frame();
    }

    public void Dispose() => m_scope.Dispose();

    // Press at Start, move the held mouse through the offsets one frame each, release at the last one.
    private void MouseDrag(params Vector2[] offsets)
    {
        // The press gets a frame of its own so that Start becomes the origin. The release repeats
        // the last offset and so adds no travel that could cause another report.
        m_scope.Frame(s => s.MouseDown(0, Start));
        foreach (var offset in offsets)
            m_scope.Frame(s => s.MouseDown(0, Start + offset));
        var last = offsets.Length > 0 ? offsets[^1] : Vector2.Zero;
        m_scope.Frame(s => s.MouseAt(Start + last));
    }

    /// <summary>
    /// The threshold is 20 and must be exceeded: 20 gives nothing, 21 reports. The longer axis
    /// decides, so (25, -24) is a right swipe of 25, while equal axes such as (30, 30) give no
    /// direction. The distance is reported without its sign.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, ESwipeDir.kNone, 0f)]
    [InlineData(21f, 0f, ESwipeDir.kRight, 21f)]
    [InlineData(-21f, 0f, ESwipeDir.kLeft, 21f)]
    [InlineData(0f, 20f, ESwipeDir.kNone, 0f)]
    [InlineData(0f, 21f, ESwipeDir.kUp, 21f)]
    [InlineData(0f, -30f, ESwipeDir.kDown, 30f)]
    [InlineData(30f, 30f, ESwipeDir.kNone, 0f)]
    [InlineData(-40f, 40f, ESwipeDir.kNone, 0f)]
    [InlineData(25f, -24f, ESwipeDir.kRight, 25f)]
    public void Travel_must_pass_the_threshold_on_the_longer_axis(float dx, float dy, ESwipeDir expected, float distance)
    {
        MouseDrag(new Vector2(dx, dy));

        if (expected == ESwipeDir.kNone)
            Assert.Empty(m_reports);
        else
            Assert.Equal((expected, distance), Assert.Single(m_reports));
    }

    [Fact]
    public void A_long_drag_checked_each_frame_reports_each_time_the_travel_since_the_last_report_passes_the_threshold()
    {
        // Offsets 5 to 20 stay within the threshold, 25 reports and becomes the new origin, and 50
        // reports another 25. The remaining 70 - 50 = 20 does not exceed the threshold and is
        // still readable as the horizontal offset after release.
        MouseDrag(Enumerable.Range(1, 14).Select(i => new Vector2(5f * i, 0f)).ToArray()); // 70 px in 5 px steps

        Assert.Equal([(ESwipeDir.kRight, 25f), (ESwipeDir.kRight, 25f)], m_reports);
        Assert.Equal(20f, SwipeMgr.Instance.HorizontalMoveOffset());
        Assert.Equal(0f, SwipeMgr.Instance.VerticalMoveOffset());
    }

    [Fact]
    public void Only_after_release_one_report_covers_the_whole_drag()
    {
        SwipeMgr.Instance.detectSwipeOnlyAfterRelease = true;

        MouseDrag(Enumerable.Range(1, 14).Select(i => new Vector2(5f * i, 0f)).ToArray());

        Assert.Equal([(ESwipeDir.kRight, 70f)], m_reports);
    }

    [Fact]
    public void Off_a_phone_touches_are_ignored()
    {
        TouchDrag(m_scope);

        Assert.Empty(m_reports);
    }

    [Fact]
    public void On_a_phone_touches_are_tracked()
    {
        // Set after SwipeMgr already exists and has run a frame, so the switch must still take
        // effect then.
        Platform.Current = RuntimePlatformKind.Android;

        TouchDrag(m_scope);

        Assert.Equal([(ESwipeDir.kUp, 30f)], m_reports);
    }

    private static void TouchDrag(PresentationScope scope)
    {
        scope.Frame(s => s.Touch(0, Start));
        scope.Frame(s => s.Touch(0, Start + new Vector2(0f, 10f)));
        scope.Frame(s => s.Touch(0, Start + new Vector2(0f, 30f)));
        // A frame without the touch ends it. The move to 10 stayed under the threshold, so the
        // only report is 30, measured from Start.
        scope.Frame();
    }
}
