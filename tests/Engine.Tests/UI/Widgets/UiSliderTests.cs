/*
 * Checks how a slider turns pointer positions and assigned values into its value, its fill and its
 * change event. The pointer test maps x along a 400 px track to a fraction, with direction and
 * whole-number rounding applied; the other test sets values directly and covers the limits.
 */
using Engine.Tests.UI.Events;

namespace Engine.Tests.UI.Widgets;

public sealed class UiSliderTests : IDisposable
{
    private readonly UiEventScope m_ui = new();

    public void Dispose() => m_ui.Dispose();

    // The track spans x 100..500; the pointer presses at 200 (a quarter) and drags to `to`.
    [Theory]
    [InlineData(UiSliderDirection.LeftToRight, false, 400, 0.75f)]
    [InlineData(UiSliderDirection.LeftToRight, false, 900, 1f)]
    [InlineData(UiSliderDirection.RightToLeft, false, 400, 0.25f)]
    [InlineData(UiSliderDirection.LeftToRight, true, 330, 0.5f)]
    public void Pressing_and_dragging_moves_the_value_to_the_pointer(UiSliderDirection direction, bool wholeNumbers, float to, float expected)
    {
        var track = UiEventScope.Box("Slider", m_ui.Root, 100, 100, 400, 40);
        var fill = UiEventScope.Box("Fill", track, 0, 0, 0, 40).GetComponent<UiRect>()!;
        var slider = track.AddComponent<UiSlider>();
        slider.Direction = direction;
        slider.MaxValue = wholeNumbers ? 4f : 1f;
        slider.WholeNumbers = wholeNumbers;
        slider.FillRect = fill;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        m_ui.Settle();

        // The press gets a frame of its own, so the jump to the pointer is read before any drag:
        // (200 - 100) / 400 = 0.25, or 0.75 from the right.
        m_ui.Frame(f => f.MouseDown(0, new Vector2(200, 120)));
        var atPress = slider.NormalizedValue;
        m_ui.Drag(new Vector2(200, 120), new Vector2(to, 120), frames: 2);

        Assert.Equal(direction == UiSliderDirection.RightToLeft ? 0.75f : 0.25f, atPress, 3);
        // At 330 the fraction is 230 / 400 = 0.575, which is 2.3 of 4; whole numbers round it to
        // 2, so 0.5. At 900 the pointer is past the track and the value stops at 1.
        Assert.Equal(expected, slider.NormalizedValue, 3);
        Assert.Equal(slider.Value, heard[^1]);
        // The fill grows from the side where the value starts, so right to left moves its minimum
        // anchor and left to right its maximum.
        var filled = direction == UiSliderDirection.RightToLeft ? 1f - fill.AnchorMin.x : fill.AnchorMax.x;
        Assert.Equal(expected, filled, 3);
    }

    [Fact]
    public void The_value_stays_within_the_limits_and_quiet_sets_do_not_notify()
    {
        var slider = UiEventScope.Box("Slider", m_ui.Root, 0, 0, 100, 10).AddComponent<UiSlider>();
        slider.MinValue = 2f;
        slider.MaxValue = 4f;
        var heard = 0;
        slider.OnValueChanged.AddListener(_ => heard++);

        slider.Value = 9f;
        // The first set is cut to 4 and notifies; this one gives 4 again, so nothing has changed
        // and heard stays 1.
        slider.Value = 9f;
        // NaN falls back to the minimum, 2, without raising the event.
        slider.SetValueWithoutNotify(float.NaN);

        Assert.Equal((2f, 1), (slider.Value, heard));
        Assert.Throws<ArgumentOutOfRangeException>(() => slider.MaxValue = float.PositiveInfinity);
    }
}
