/*
 * Tests three small helpers built around tweens and settings: JuicyBounce, DelayedObjectDisabler
 * and the value toggles. A TweenScope lives as long as each test instance, and its frames move the
 * bounces and the disabler's delay forward. The toggles are plain calls and need no frames.
 */
using Engine;
using Vek;

namespace Framework.Tests.Tween;

public sealed class BounceAndToggleTests : IDisposable
{
    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// X and Z stay at 1, so only the Y curve shows how depth changes the scale.
    /// </summary>
    private static JuicyBounce Bounce(Curve y) => new()
    {
        transform = new SceneObject("ball").Transform,
        bounceDuration = 0.5f,
        maxBounceDepth = 1.08f,
        bounceScaleX = Curve.Constant(0f, 1f, 1f),
        bounceScaleY = y,
        bounceScaleZ = Curve.Constant(0f, 1f, 1f),
    };

    [Fact]
    public void Interrupted_bounces_deepen_up_to_the_cap_and_a_finished_one_resets()
    {
        var bounce = Bounce(Curve.EaseInOut(0f, 1f, 1f, 2f));

        bounce.Bounce();
        m_scope.Frame();
        bounce.Bounce();
        m_scope.Frame();
        // Each interruption adds depth: 1 becomes 1.05, and the next step would pass 1.08, so it
        // stops at that cap.
        Assert.Equal(1.05f, bounce.bounceDepth, 4);
        bounce.Bounce();
        m_scope.Frame();
        Assert.Equal(1.08f, bounce.bounceDepth, 4);
        m_scope.Frames(30);

        Assert.Equal((0f, 1f), (bounce.bounceValue, bounce.bounceDepth));
        // The end is applied at the depth it ran with; only then does the depth reset.
        Assert.Equal(MathF.Pow(2f, 1.08f), bounce.transform!.LocalScale.y, 4);
    }

    [Fact]
    public void A_curve_that_never_matches_starts_where_the_bounce_stands_and_a_cleared_one_stays_still()
    {
        // The curve is flat at 1 up to 0.5 and at 5 from 0.5001. The bounce stands inside that
        // tiny rise, where neither flat part has its value.
        var jump = new Curve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(0.5001f, 5f), new Keyframe(1f, 5f));
        var bounce = Bounce(jump);
        bounce.bounceValue = 0.50005f;

        bounce.Bounce();

        Assert.Equal(0.50005f, ((TweenCaseJuicyBounce)bounce.bounceCase!).startValue, 5);
        bounce.Clear();
        Assert.False(bounce.IsActive);
        // After Clear a bounce request is ignored and creates no case, until Activate is called.
        bounce.Bounce();
        Assert.Null(bounce.bounceCase);
        bounce.Activate();
        Assert.True(bounce.IsActive);
    }

    [Fact]
    public void The_disabler_hides_its_object_its_delay_after_each_enable()
    {
        var obj = new SceneObject("hint");
        // Inactive while the component is added, so the delay is set before the first enable.
        obj.SetActive(false);
        obj.AddComponent<DelayedObjectDisabler>().delay = 0.1f;
        obj.SetActive(true);

        // Hidden on neither side too early nor too late: still shown after four frames, gone by
        // the sixth.
        m_scope.Frames(4);
        Assert.True(obj.ActiveSelf);
        m_scope.Frames(2);
        Assert.False(obj.ActiveSelf);
        obj.SetActive(true);
        m_scope.Frames(6);
        Assert.False(obj.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 3, 9)]
    public void A_toggle_passes_the_value_through_unless_enabled(bool enabled, int value, int expected)
    {
        Assert.Equal(expected, new IntToggle { enabled = enabled, newValue = 9 }.Handle(value));
        Assert.Equal(enabled ? "on" : "x", new StringToggle { enabled = enabled, newValue = "on" }.Handle("x"));
    }
}
