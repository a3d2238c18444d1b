/*
 * Checks the named input axes: mouse and wheel, keyboard, controller, and axes defined or removed
 * at run time. A test queues one raw frame through InputScope.Frame, which steps the host by 0.1
 * seconds unless told otherwise, and then reads the axes through the static Input class. A raw
 * frame lists what is held at that moment, so a key left out of the next frame counts as released.
 */
namespace Engine.Tests.Inputs;

public sealed class InputAxisTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Mouse_axes_are_the_pointer_delta_times_a_tenth_per_pixel_and_the_wheel_a_tenth_per_notch()
    {
        m_scope.Frame(f => f.MouseAt(new Vector2(100, 100)));
        Assert.Equal(0f, Input.GetAxis("Mouse X")); // the first frame has nothing to compare with

        // The pointer moves by (30, -20), which at a tenth per pixel gives 3 and -2.
        m_scope.Frame(f => f.MouseAt(new Vector2(130, 80)).Scroll(new Vector2(0, 1)));
        Assert.Equal(3f, Input.GetAxis("Mouse X"), 5);
        Assert.Equal(-2f, Input.GetAxisRaw("Mouse Y"), 5);
        Assert.Equal(0.1f, Input.GetAxis("Mouse ScrollWheel"), 5);

        // A locked cursor does not move; the backend's measured motion is used instead.
        m_scope.Frame(f => f.MouseMotion(new Vector2(-4, 0)));
        Assert.Equal((-0.4f, 0f), (Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y")));
        Assert.Equal(new Vector3(130, 80, 0), Input.MousePosition);

        // Motion and wheel belong to a single frame, so a frame without input brings the three
        // axes back to zero.
        m_scope.Frame();
        Assert.Equal((0f, 0f, 0f), (Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"), Input.GetAxis("Mouse ScrollWheel")));
    }

    [Fact]
    public void Keyboard_axes_read_arrows_or_wasd_raw_and_ease_at_three_units_a_second()
    {
        var raw = new List<float>();
        var eased = new List<float>();
        // Steps one frame with just these keys held and records both readings, so the two lists
        // stay in step with the calls below.
        void Frame(params KeyCode[] held)
        {
            m_scope.Frame(f => Array.ForEach(held, k => f.KeyDown(k)), dt: 0.1f);
            raw.Add(Input.GetAxisRaw("Horizontal"));
            eased.Add(Input.GetAxis("Horizontal"));
        }

        Frame(KeyCode.D);
        Frame(KeyCode.RightArrow);
        // Two keys for the same direction must not add up to 2.
        Frame(KeyCode.RightArrow, KeyCode.D);
        Frame(KeyCode.RightArrow, KeyCode.D);
        Frame(KeyCode.A);     // turning round starts from rest
        Frame(KeyCode.A, KeyCode.D);
        Frame(KeyCode.LeftArrow);

        Assert.Equal([1f, 1f, 1f, 1f, -1f, 0f, -1f], raw);
        // One frame eases by 3 × 0.1 = 0.3 and the value stops at 1 instead of reaching 1.2.
        // Turning to the left gives -0.3, not 1 - 0.3 = 0.7, because the old value is dropped
        // first. Opposite keys cancel out to 0.
        Assert.Equal([0.3f, 0.6f, 0.9f, 1f, -0.3f, 0f, -0.3f], eased, (a, b) => MathF.Abs(a - b) < 1e-5f);

        m_scope.Frame(f => f.KeyDown(KeyCode.W).KeyDown(KeyCode.UpArrow));
        Assert.Equal(1f, Input.GetAxisRaw("Vertical")); // both keys of a direction count once
        m_scope.Frame(f => f.KeyDown(KeyCode.S));
        Assert.Equal(-1f, Input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void Controller_axes_read_zero_unless_the_frame_sets_them_and_a_set_value_overrides_any_axis()
    {
        m_scope.Frame();
        Assert.Equal((0f, 0f, 0f), (Input.GetAxis("Right_3"), Input.GetAxis("Right_4"), Input.GetAxis("Right_5")));

        // The pointer does not move here, so the -1 on "Mouse X" can only come from the value set
        // in the frame.
        m_scope.Frame(f => f.Axis("Right_4", 0.75f).Axis("Mouse X", -1f));
        Assert.Equal((0.75f, -1f), (Input.GetAxisRaw("Right_4"), Input.GetAxis("Mouse X")));

        // A set value lasts for its own frame and has to be set again to persist.
        m_scope.Frame();
        Assert.Equal(0f, Input.GetAxis("Right_4"));
    }

    [Fact]
    public void An_undefined_axis_throws_a_named_exception_until_it_is_defined()
    {
        const string name = "Test_Trigger";
        Assert.False(Input.IsAxisDefined(name));
        var ex = Assert.Throws<UndefinedAxisException>(() => Input.GetAxis(name));
        Assert.Equal(name, ex.Axis);
        Assert.Contains($"'{name}'", ex.Message, StringComparison.Ordinal);
        Assert.Contains("Input.DefineAxis", ex.Message, StringComparison.Ordinal);
        Assert.Throws<UndefinedAxisException>(() => Input.GetAxisRaw(name));

        // An axis is a function of the input state. A custom one is not eased, so both readings
        // return its 0.5 at once.
        Input.DefineAxis(name, s => s.IsKeyDown(KeyCode.Space) ? 0.5f : 0f);
        m_scope.Frame(f => f.KeyDown(KeyCode.Space));

        Assert.Equal((0.5f, 0.5f), (Input.GetAxis(name), Input.GetAxisRaw(name)));
        Assert.True(Input.IsAxisDefined(name));
    }
    [Fact]
    public void A_removed_axis_throws_until_the_default_table_is_restored()
    {
        Input.DefineAxis("Test_Extra", _ => 1f);
        Assert.True(Input.RemoveAxis("Right_4"));
        // The result tells whether an axis was there to remove, so a second removal and an unknown
        // name both give false.
        Assert.False(Input.RemoveAxis("Right_4"));
        Assert.False(Input.RemoveAxis("Never_Defined"));
        Input.DefineAxis("Horizontal", _ => 0.25f);

        // A value set by the frame does not bring a removed axis back, and the neighbouring
        // "Right_5" is untouched by the removal.
        m_scope.Frame(f => f.Axis("Right_4", 0.5f));
        Assert.Throws<UndefinedAxisException>(() => Input.GetAxisRaw("Right_4"));
        Assert.Equal(0f, Input.GetAxisRaw("Right_5"));

        // Resetting undoes the three kinds of change made above: it restores the removed axis,
        // drops the added one and puts the built-in function back in place of the replaced one.
        Input.ResetAxes();
        m_scope.Frame(f => f.KeyDown(KeyCode.RightArrow));

        Assert.Equal(0f, Input.GetAxisRaw("Right_4"));
        Assert.False(Input.IsAxisDefined("Test_Extra"));
        // The keyboard axis is the built-in, eased one again.
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        // One frame of easing from rest, 3 × 0.1 = 0.3, where the replacement would have read
        // 0.25.
        Assert.Equal(InputAxes.KeySensitivity * 0.1f, Input.GetAxis("Horizontal"), 5);
    }
}
