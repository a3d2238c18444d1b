/*
 * Checks touches: their phases, order and tap counts, and how mouse and touch stand in for each
 * other on phones. A test steps scripted frames through an InputScope and reads the result with
 * Input.TouchCount and Input.GetTouch. The scope starts on a desktop platform, and a test that
 * needs another one calls UsePlatform before its first frame. Touch phases come from comparing
 * consecutive frames, so a finger missing from a frame has been lifted.
 */
namespace Engine.Tests.Inputs;

public sealed class TouchTests : IDisposable
{
    private InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Swaps the scope, which is why the field is not readonly. The old scope is disposed first
    /// because the constructor of the new one sets static state such as Input.Backend and
    /// Platform.Current. Frames stepped before the call are lost with the old scope.
    /// </summary>
    private void UsePlatform(RuntimePlatformKind platform)
    {
        m_scope.Dispose();
        m_scope = new InputScope(platform);
    }

    private static Touch[] Touches() => Enumerable.Range(0, Input.TouchCount).Select(Input.GetTouch).ToArray();

    /// <summary>
    /// Returns the single touch and fails if there are more or none, so a stray finger cannot go
    /// unnoticed.
    /// </summary>
    private static Touch Only()
    {
        Assert.Equal(1, Input.TouchCount);
        return Input.GetTouch(0);
    }

    [Fact]
    public void A_finger_begins_holds_moves_and_ends_with_deltas_from_consecutive_frames()
    {
        m_scope.Frame(f => f.Touch(5, new Vector2(10, 10)));
        Assert.Equal(new Touch(5, new Vector2(10, 10), Vector2.Zero, TouchPhase.Began, 1), Only());

        m_scope.Frame(f => f.Touch(5, new Vector2(10, 10)));
        Assert.Equal(TouchPhase.Stationary, Only().Phase);

        m_scope.Frame(f => f.Touch(5, new Vector2(15, 30)));
        Assert.Equal((TouchPhase.Moved, new Vector2(5, 20)), (Only().Phase, Only().DeltaPosition));

        // The raw frame no longer has the finger, so its end is reported at the last known
        // position with no movement. It leaves the list one frame later.
        m_scope.Frame();
        Assert.Equal(new Touch(5, new Vector2(15, 30), Vector2.Zero, TouchPhase.Ended, 1), Only());

        m_scope.Frame();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Fingers_keep_their_index_until_they_are_gone_and_new_ones_come_last()
    {
        m_scope.Frame(f => f.Touch(1, new Vector2(1, 1)).Touch(2, new Vector2(2, 2)));
        m_scope.Frame(f => f.Touch(2, new Vector2(2, 2)).Touch(3, new Vector2(3, 3)));

        // Finger 1 has been lifted but keeps index 0 for the frame that reports its end, so finger
        // 2 does not change index in the middle of a gesture.
        Assert.Equal(
            [(1, TouchPhase.Ended), (2, TouchPhase.Stationary), (3, TouchPhase.Began)],
            Touches().Select(t => (t.FingerId, t.Phase)));

        // Finger 1 is now gone and the others move up. A cancelled finger is reported once as
        // Canceled and then disappears without an Ended phase.
        m_scope.Frame(f => f.Touch(2, new Vector2(2, 2)).TouchCanceled(3, new Vector2(3, 4)));
        Assert.Equal([(2, TouchPhase.Stationary), (3, TouchPhase.Canceled)], Touches().Select(t => (t.FingerId, t.Phase)));

        m_scope.Frame(f => f.Touch(2, new Vector2(2, 2)));
        Assert.Equal([2], Touches().Select(t => t.FingerId));
        // One touch is left, so index 1 is already out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(1));
    }

    [Theory]
    [InlineData(RuntimePlatformKind.Android, true)]
    [InlineData(RuntimePlatformKind.IPhone, true)]
    [InlineData(RuntimePlatformKind.LinuxPlayer, false)]
    [InlineData(RuntimePlatformKind.Editor, false)]
    public void On_a_phone_the_mouse_also_drives_touch_0(RuntimePlatformKind platform, bool touches)
    {
        UsePlatform(platform);
        var seen = new List<(TouchPhase Phase, Vector2 At, Vector2 Delta)>();
        // Adds to the list only when there is a touch, so on a desktop platform it must stay
        // empty. A touch made from the mouse has finger id 0.
        void Record()
        {
            if (Input.TouchCount > 0)
                seen.Add((Only().Phase, Only().Position, Only().DeltaPosition));
            Assert.Equal(0, Input.TouchCount == 0 ? 0 : Only().FingerId);
        }

        m_scope.Frame(f => f.MouseDown(0, new Vector2(100, 100)));
        Record();
        m_scope.Frame(f => f.MouseDown(0, new Vector2(120, 90)));
        Record();
        m_scope.Frame(f => f.MouseDown(0));
        Record();
        m_scope.Frame();
        Record();
        // Only the primary button acts as a finger; the secondary one must add nothing to the
        // list.
        m_scope.Frame(f => f.MouseDown(1));
        Record();

        Assert.Equal(touches
            ?
            [
                (TouchPhase.Began, new Vector2(100, 100), Vector2.Zero),
                (TouchPhase.Moved, new Vector2(120, 90), new Vector2(20, -10)),
                (TouchPhase.Stationary, new Vector2(120, 90), Vector2.Zero),
                (TouchPhase.Ended, new Vector2(120, 90), Vector2.Zero),
            ]
            : [], seen);
    }

    [Theory]
    [InlineData(RuntimePlatformKind.Android, true)]
    [InlineData(RuntimePlatformKind.WindowsPlayer, false)]
    public void On_a_phone_the_first_touch_drives_mouse_button_0_and_the_pointer(RuntimePlatformKind platform, bool drives)
    {
        UsePlatform(platform);
        // Parks the mouse away from the fingers, so that the checks can tell which of the two sets
        // the pointer.
        m_scope.Frame(f => f.MouseAt(new Vector2(1, 1)));

        // The first touch in the list leads, here finger 9, even though finger 4 has the lower id.
        m_scope.Frame(f => f.Touch(9, new Vector2(300, 400)).Touch(4, new Vector2(50, 50)));
        Assert.Equal(drives, Input.GetMouseButtonDown(0));
        Assert.Equal(drives ? new Vector3(300, 400, 0) : new Vector3(1, 1, 0), Input.MousePosition);
        Assert.Equal(0f, Input.GetAxis("Mouse X")); // a finger landing elsewhere is not pointer motion

        m_scope.Frame(f => f.Touch(9, new Vector2(320, 390)).Touch(4, new Vector2(50, 50)));
        Assert.Equal(drives, Input.GetMouseButton(0));
        // The finger moved by (20, -10), and a tenth per pixel gives (2, -1). The comparison
        // allows a small float error.
        Assert.Equal(drives ? (2f, -1f) : (0f, 0f), (Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")), new ApproxPair());

        m_scope.Frame();
        Assert.Equal(drives, Input.GetMouseButtonUp(0));
        // The pointer stays where the finger left, not where the unmoved mouse was.
        Assert.Equal(drives ? new Vector3(320, 390, 0) : new Vector3(1, 1, 0), Input.MousePosition);
        Assert.Equal(Vector2.Zero, Input.MousePositionDelta);
    }

    [Theory]
    [InlineData(RuntimePlatformKind.Android, KeyCode.LeftControl)]
    [InlineData(RuntimePlatformKind.LinuxPlayer, KeyCode.RightControl)]
    public void Ctrl_with_the_mouse_down_adds_touch_1_mirrored_about_the_window_centre(RuntimePlatformKind platform, KeyCode ctrl)
    {
        UsePlatform(platform);
        // Puts the centre at (400, 300), so a pointer at (100, 200) is mirrored to (800 - 100, 600
        // - 200) = (700, 400).
        ScreenInfo.SetSize(800, 600);

        m_scope.Frame(f => f.MouseDown(0, new Vector2(100, 200)).KeyDown(ctrl));
        Assert.Equal(
            [(0, new Vector2(100, 200), TouchPhase.Began), (1, new Vector2(700, 400), TouchPhase.Began)],
            Touches().Select(t => (t.FingerId, t.Position, t.Phase)));

        // A pinch: the mouse moving out moves the mirror the opposite way, keeping the centre between them.
        m_scope.Frame(f => f.MouseDown(0, new Vector2(90, 195)).KeyDown(ctrl));
        // The mirror is now at (710, 405), which is (10, 5) further out.
        var t = Touches();
        Assert.Equal((new Vector2(-10, -5), new Vector2(10, 5)), (t[0].DeltaPosition, t[1].DeltaPosition));
        Assert.Equal(new Vector2(400, 300), (t[0].Position + t[1].Position) / 2f);

        // Letting go of Ctrl lifts the mirrored finger; on a phone the mouse's own touch goes on.
        m_scope.Frame(f => f.MouseDown(0, new Vector2(90, 195)));
        // On a desktop platform the mouse makes no touch of its own, so both fingers existed only
        // through Ctrl and end together.
        Assert.Equal(
            Platform.IsPhone ? [(0, TouchPhase.Stationary), (1, TouchPhase.Ended)] : [(0, TouchPhase.Ended), (1, TouchPhase.Ended)],
            Touches().Select(x => (x.FingerId, x.Phase)));
    }

    [Fact]
    public void Quick_taps_at_one_place_count_up_and_a_slow_far_or_dragged_one_starts_again()
    {
        var p = new Vector2(200, 200);
        // Touches down, moves if asked to, and lifts. The count is read on the first frame because
        // it is settled when the finger lands. The final frame without input is what lifts the
        // finger, so the next call starts a new tap.
        int TapAt(Vector2 at, int moveBy = 0)
        {
            m_scope.Frame(f => f.Touch(1, at));
            var count = Only().TapCount;
            if (moveBy != 0)
                m_scope.Frame(f => f.Touch(1, at + new Vector2(moveBy, 0)));
            m_scope.Frame();
            return count;
        }

        Assert.Equal(1, TapAt(p));
        // A shift of (10, 10), about 14 pixels, still counts as the same place.
        Assert.Equal(2, TapAt(p + new Vector2(10, 10)));
        Assert.Equal(3, TapAt(p));
        // A pause of 0.6 seconds with no finger down breaks the series.
        m_scope.Frame(0.6f);
        Assert.Equal(1, TapAt(p));
        Assert.Equal(1, TapAt(p + new Vector2(100, 0)));
        // This starts at 1 because the tap before it was 100 pixels away. The 30-pixel drag
        // matters for the next call, which lands at the same starting point and still counts 1.
        Assert.Equal(1, TapAt(p, moveBy: 30));
        Assert.Equal(1, TapAt(p));
    }

    // Compares two axis readings with float tolerance.
    private sealed class ApproxPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f;

        /// <summary>
        /// Pairs that are equal within the tolerance must share a hash code. Hashing the floats
        /// could break that, while a constant cannot.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
