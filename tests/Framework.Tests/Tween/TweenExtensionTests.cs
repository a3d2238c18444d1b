/*
 * Checks the tween extension methods by calling them on transforms, a UI rect and a tween case.
 * Some tests read the timing, easing and worked-out values straight from the returned case,
 * casting it to its concrete type where those fields live there. Others step the headless host
 * through the scope and look at where the target ends up. xUnit builds the class anew for each
 * test, so no runner or clock state passes between them.
 */
using Engine;
using Vek;

namespace Framework.Tests.Tween;

public sealed class TweenExtensionTests : IDisposable
{
    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Every_call_sets_the_timing_and_starts_with_linear_easing()
    {
        var obj = new SceneObject("target");

        var tween = obj.Transform.DOCustomLocalMove(Vector3.One, 0.4f, 0.1f, true, TweenType.LateStep);

        // The values differ from one another so that swapped arguments show. The current delay is
        // still 0 because no frame has been stepped since the call.
        Assert.Equal((0.4f, 0.1f, 0f, TweenType.LateStep, true, true), (tween.duration, tween.delay, tween.currentDelay, tween.tweenType, tween.isUnscaled, tween.isActive));
        Assert.Same(CustomEase.GetFunction(CustomEase.Type.Linear), tween.easeFunction);
    }

    [Fact]
    public void Argument_orders_hold_where_they_differ_from_the_shared_pattern()
    {
        var obj = new SceneObject("target");
        var chased = new SceneObject("chased").Transform;

        // result, up offset, time, right offset, delay
        var bezier = (TweenCaseBezierTransfomPosition)obj.Transform.DOCustomBezierMove(new Vector3(0f, 0f, 10f), 1f, 0.5f, 3f, 0.2f);
        // target, speed, minimum distance, delay (no time, no default delay)
        var follow = (TweenCaseTransfomFollow)obj.Transform.DOCustomFollow(chased, 4f, 0.5f, 0.3f);
        // no pass argument: always the per-frame pass
        var pingPong = obj.Transform.DOCustomPingPongScale(1f, 2f, 0.6f, CustomEase.Type.QuadIn, CustomEase.Type.QuadOut, 0.1f, true);

        Assert.Equal((0.5f, 0.2f), (bezier.duration, bezier.delay));
        // For a move along z, the right offset of 3 lands in x and the up offset of 1 in y.
        Assert.Equal(3f, bezier.keyPoint1.x, 4);
        Assert.Equal(1f, bezier.keyPoint1.y, 4);
        // The minimum distance is kept squared, 0.5 * 0.5 = 0.25. With no time argument the
        // duration is Forever, so distance ends the follow.
        Assert.Equal((4f, 0.25f, 0.3f, CustomTween.Forever), (follow.speed, follow.minimumDistanceSqr, follow.delay, follow.duration));
        Assert.Equal((0.6f, 0.1f, true, TweenType.Update), (pingPong.duration, pingPong.delay, pingPong.isUnscaled, pingPong.tweenType));
    }

    [Fact]
    public void Size_scale_uniform_scale_and_push_scale_work_out_their_values()
    {
        var rect = new SceneObject("panel").AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(100f, 50f);
        var obj = new SceneObject("target");

        var size = (TweenCaseRectTransformSizeScale)rect.DOCustomSizeScale(2f, 1f);
        var scale = (TweenCaseTransfomScale)obj.Transform.DOCustomScale(0.5f, 1f);
        var push = obj.Transform.DOCustomPushScale(1.2f, 1f, 0.2f, 0.3f);

        Assert.Equal(new Vector2(200f, 100f), size.resultValue);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), scale.resultValue);
        // The push has two stages whose times add up: 0.2 + 0.3 = 0.5.
        Assert.Equal(0.5f, push.duration, 5);
    }

    [Fact]
    public void A_follow_chases_at_its_speed_and_ends_within_the_minimum_distance()
    {
        var obj = new SceneObject("chaser");
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(1f, 0f, 0f);
        var done = 0;

        obj.Transform.DOCustomFollow(target, 10f, 0.1f, 0f).OnComplete(() => done++);
        m_scope.Frame();
        Assert.Equal(0.2f, obj.Transform.Position.x, 4);
        // At speed 10 a 0.02 s frame covers 0.2, so five frames close the gap of 1. The sixth
        // would expose a second completion.
        m_scope.Frames(5);

        Assert.Equal(1, done);
        Assert.Equal(target.Position, obj.Transform.Position);
    }

    [Fact]
    public void A_look_at_2d_up_towards_a_point_straight_above_ends_at_zero()
    {
        var obj = new SceneObject("arrow");
        obj.Transform.EulerAngles = new Vector3(0f, 0f, 40f);

        var tween = (TweenCaseTransfomLookAt2D)obj.Transform.DOCustomLookAt2D(new Vector3(0f, 5f, 0f), LookAtType.Up, 0.1f);
        // Six frames of 0.02 s outlast the 0.1 s turn from 40 degrees to 0.
        m_scope.Frames(6);

        Assert.Equal(0f, tween.rotationZ, 4);
        Assert.Equal(0f, obj.Transform.EulerAngles.z, 3);
    }

    [Fact]
    public void Kill_active_answers_only_for_running_cases()
    {
        var tween = CustomTween.DelayedCall(0.02f, null)!;

        // The cast picks the extension method for a null receiver, which must answer false rather
        // than throw.
        Assert.False(((TweenCase?)null).KillActive());
        m_scope.Frames(2);
        Assert.False(tween.KillActive());
        var running = CustomTween.DelayedCall(1f, null)!;
        Assert.True(running.KillActive());
        Assert.False(running.KillActive());
    }
}
