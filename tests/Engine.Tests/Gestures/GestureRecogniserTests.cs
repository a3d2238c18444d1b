/*
 * Drives a GestureRecogniser with scripted fingers and checks which events it raises, in what
 * order and with what numbers. The constructor creates the recogniser once the field initialiser
 * has built the scope, and Listen turns its events into short strings in m_frame. Frame runs one
 * step and folds those strings into one m_log entry, so a test compares whole frames as text.
 * xUnit builds a new instance per test, so both lists start empty.
 */
using System.Globalization;

namespace Engine.Tests.Gestures;

public sealed class GestureRecogniserTests : IDisposable
{
    private readonly GestureScope m_scope = new();
    private readonly GestureRecogniser m_recogniser;
    private readonly List<string> m_frame = new();
    private readonly List<string> m_log = new();

    public GestureRecogniserTests()
    {
        m_recogniser = new SceneObject("Gestures").AddComponent<GestureRecogniser>();
        Listen(m_recogniser);
    }

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Two decimals hide float noise, and the invariant culture keeps a decimal point where the
    /// machine's locale would write a comma.
    /// </summary>
    private static string N(float v) => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture);

    private void Listen(GestureRecogniser r)
    {
        r.TouchStarted += g => m_frame.Add("start");
        r.TwoFingerTouchStarted += g => m_frame.Add("two");
        r.TouchDown += g => m_frame.Add($"down {g.TouchCount} {N(g.DeltaPosition.x)},{N(g.DeltaPosition.y)}");
        r.DragStarted += g => m_frame.Add($"dragStart {N(g.Position.x)}");
        r.Dragged += g => m_frame.Add($"drag {N(g.DeltaPosition.x)}");
        r.Pinched += g => m_frame.Add($"pinch {N(g.PinchDelta)}");
        r.PinchedIn += g => m_frame.Add("in");
        r.PinchedOut += g => m_frame.Add("out");
        r.PinchEnded += g => m_frame.Add("pinchEnd");
        r.Twisted += g => m_frame.Add($"twist {N(g.TwistDelta)}");
        r.TwistEnded += g => m_frame.Add("twistEnd");
        r.TouchUp += g => m_frame.Add($"up {N(g.Position.x)},{N(g.Position.y)}");
    }

    // Runs one frame and logs its events joined with " | " (or "-" for none).
    private void Frame(params (int Id, float X, float Y)[] fingers)
    {
        // The handlers run inside Fingers, so clearing first leaves just this frame's events to
        // join.
        m_frame.Clear();
        m_scope.Fingers(fingers);
        m_log.Add(m_frame.Count == 0 ? "-" : string.Join(" | ", m_frame));
    }

    [Fact]
    public void A_one_finger_drag_starts_past_the_threshold_reports_each_move_and_ends_with_touch_up()
    {
        Frame((1, 100, 100));
        Frame((1, 105, 100));   // 5 px: still a press
        Frame((1, 115, 100));   // 15 px from the start: the drag starts
        // Dragged is first logged on the frame after DragStarted, with this frame's own 15 px and
        // not the 30 px since the press.
        Frame((1, 130, 100));
        Frame((1, 130, 100));   // held still
        Frame();
        Frame();

        Assert.Equal(
        [
            "start | down 1 0,0",
            "down 1 5,0",
            "down 1 10,0 | dragStart 115",
            "down 1 15,0 | drag 15",
            "down 1 0,0",
            "up 130,100",
            "-",
        ], m_log);
    }

    [Fact]
    public void Two_fingers_closing_report_a_pinch_in_once_past_the_threshold_and_its_end_when_one_lifts()
    {
        // The distances run 200, 198, 194, 180, 200, which gives the pinches -4, -14 and 20. While
        // both are held, "down" carries finger 1's movement: 100 to 101 is 1,0.
        Frame((1, 100, 500), (2, 300, 500));
        Frame((1, 101, 500), (2, 299, 500));    // 2 px closer: below the 5 px threshold
        Frame((1, 103, 500), (2, 297, 500));    // 6 px in all: the pinch begins with this frame's 4 px
        Frame((1, 110, 500), (2, 290, 500));
        Frame((1, 100, 500), (2, 300, 500));    // apart again
        // Finger 2 is measured against its own last position, so the change of leading finger
        // gives 0,0 and no jump.
        Frame((2, 300, 500));
        Frame();

        Assert.Equal(
        [
            "start | two | down 2 0,0",
            "down 2 1,0",
            "down 2 2,0 | pinch -4 | in",
            "down 2 7,0 | pinch -14 | in",
            "down 2 -10,0 | pinch 20 | out",
            "down 1 0,0 | pinchEnd",
            "up 300,500",
        ], m_log);
    }

    [Fact]
    public void Two_fingers_turning_report_a_twist_once_past_the_threshold_counter_clockwise_positive()
    {
        // The fingers stay opposite each other, 100 px from (400, 600), so their distance does not
        // change and no pinch events mix in.
        static (int, float, float)[] At(float degrees)
        {
            var r = degrees * MathF.PI / 180f;
            var (c, s) = (100f * MathF.Cos(r), 100f * MathF.Sin(r));
            return [(1, 400 - c, 600 - s), (2, 400 + c, 600 + s)];
        }

        Frame(At(0));
        Frame(At(3));
        // The turn now totals 6 degrees, but the event carries this frame's 3; going back to 2
        // then gives -4.
        Frame(At(6));
        Frame(At(2));
        Frame((2, 500, 600));

        Assert.Equal(["start", "two", "twist 3", "twist -4", "twistEnd"], m_log.SelectMany(l => l.Split(" | ")).Where(e => !e.StartsWith("down", StringComparison.Ordinal)));
        Assert.Equal(1, m_recogniser.TouchCount);
    }

    [Fact]
    public void Destroying_the_recogniser_drops_its_subscribers_and_a_destroyed_subscriber_is_not_called()
    {
        var listener = new SceneObject("Listener").AddComponent<Counter>();
        // One subscriber for each handler added in Listen, so a new line there changes this
        // number.
        Assert.Equal(12, m_recogniser.SubscriberCount);
        m_recogniser.TouchDown += listener.Count;
        Frame((1, 10, 10));
        EngineObject.DestroyNow(listener);
        Frame((1, 10, 10));
        Assert.Equal(1, listener.Calls);

        EngineObject.DestroyNow(m_recogniser);
        Frame((1, 10, 10));
        // The frame logs nothing although a finger is down, because Listen's handlers went with
        // the recogniser.
        Assert.Equal("-", m_log[^1]);
        Assert.Null(GestureRecogniser.Current);
        Assert.Equal(0, m_recogniser.SubscriberCount);
    }

    private sealed class Counter : Component
    {
        public int Calls { get; private set; }

        public void Count(GestureInfo info) => Calls++;
    }
}
