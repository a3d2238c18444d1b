/*
 * Checks where values stand in the middle and at the end of loops, rotations, moves, scales and UI
 * tweens. The tests place objects through TweenScope, start tweens with a known ease, step a
 * chosen number of frames and compare with values worked out by hand. A frame is 0.02 s unless the
 * call names another length. Rotations go through AssertAngle, since one orientation can be read
 * back as different angles; positions and scales are mostly compared exactly, because a finished
 * tween must land on its end value.
 */
namespace Engine.Tests.Tweening;

public sealed class LoopAndRotationTests : IDisposable
{
    private readonly TweenScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Compares the short way round the circle, so -75 and 285 count as the same angle. The 0.05
    /// degree margin absorbs the rounding of reading angles back from a rotation.
    /// </summary>
    private static void AssertAngle(float expected, float actual) =>
        Assert.True(MathF.Abs(FloatMath.DeltaAngle(expected, actual)) < 0.05f, $"expected {expected}°, got {actual}°");

    // 0 → 10 in 1 s, linear, sampled a quarter into the first and second loops, and after the last.
    [Theory]
    [InlineData(LoopKind.Restart, 3, 2.5f, 2.5f, 10f)]
    [InlineData(LoopKind.Yoyo, 3, 2.5f, 7.5f, 10f)]
    [InlineData(LoopKind.Yoyo, 2, 2.5f, 7.5f, 0f)]
    [InlineData(LoopKind.Incremental, 3, 2.5f, 12.5f, 30f)]
    public void Loops_restart_go_back_and_forth_or_add_up(LoopKind kind, int loops, float firstQuarter, float secondQuarter, float end)
    {
        var value = 0f;
        var completed = 0;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, kind).OnComplete(() => completed++);

        m_scope.Frames(5, 0.05f);
        Assert.Equal(firstQuarter, value, 3);
        // Now at 1.25 s, a quarter into the second loop. Restart is again at 2.5, Yoyo runs back
        // from 10 to 7.5, and Incremental builds on the first loop's end for 12.5.
        m_scope.Frames(20, 0.05f);
        Assert.Equal(secondQuarter, value, 3);
        m_scope.Frames(60, 0.05f);

        // An even number of Yoyo loops ends on the start value and an odd one on the far end;
        // Incremental adds 10 per loop, so 3 loops end at 30.
        Assert.Equal(end, value);
        // The complete callback belongs to the whole run and fires once, not once per loop.
        Assert.Equal((loops, 1, true, false), (tween.CompletedLoops, completed, tween.IsComplete, tween.IsActive));
    }

    [Fact]
    public void The_ring_turns_30_degrees_more_every_second_and_the_pointer_swings_between_its_start_and_minus_40()
    {
        var ring = TweenScope.Thing("ringer");
        ring.LocalRotateTo(new Vector3(0f, 0f, -30f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Incremental);
        var pointer = TweenScope.Thing("pointer");
        pointer.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        pointer.LocalRotateTo(new Vector3(0f, 0f, -40f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Yoyo);

        var seen = new List<(float Ring, float Pointer)>();
        // Samples at half seconds, the middle and the end of the one-second loops. The ring drops
        // 15 degrees per sample; the pointer covers its 60 degrees from 20 to -40, with -10 at
        // half-way.
        for (var i = 0; i < 5; i++)
        {
            m_scope.Frames(25);
            seen.Add((ring.LocalEulerAngles.z, pointer.LocalEulerAngles.z));
        }
        // Ten more seconds are ten more loops: -300 for the ring, and an even number of swings for
        // the pointer, which brings it back to the same place.
        m_scope.Frames(500);

        float[] ringAt = [-15f, -30f, -45f, -60f, -75f];
        float[] pointerAt = [-10f, -40f, -10f, 20f, -10f];
        for (var i = 0; i < 5; i++)
        {
            AssertAngle(ringAt[i], seen[i].Ring);
            AssertAngle(pointerAt[i], seen[i].Pointer);
        }
        AssertAngle(-75f - 300f, ring.LocalEulerAngles.z);
        AssertAngle(-10f, pointer.LocalEulerAngles.z);
    }

    // From 10° about z toward 350°, half-way and at the end.
    [Theory]
    [InlineData(RotateKind.Fast, 0f, 350f)]
    [InlineData(RotateKind.FastBeyond360, 180f, 350f)]
    [InlineData(RotateKind.LocalAxisAdd, 185f, 0f)]
    [InlineData(RotateKind.WorldAxisAdd, 185f, 0f)]
    public void Rotate_kinds_go_the_short_way_the_full_way_or_add(RotateKind kind, float halfWay, float end)
    {
        var t = TweenScope.Thing();
        t.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        t.LocalRotateTo(new Vector3(0f, 0f, 350f), 1f, kind).SetEase(Ease.Linear);

        // Half-way from 10 toward 350: Fast goes back 20 degrees through 0, FastBeyond360 goes up
        // 340 and stands at 10 + 170 = 180. The two adding kinds treat 350 as an amount, giving 10
        // + 175 = 185 here and 360, the same as 0, at the end.
        m_scope.Frames(25);
        AssertAngle(halfWay, t.LocalEulerAngles.z);
        m_scope.Frames(25);

        AssertAngle(end, t.LocalEulerAngles.z);
    }

    [Fact]
    public void Added_turns_use_the_world_axes_or_the_objects_own()
    {
        var byWorld = TweenScope.Thing("world");
        var byOwn = TweenScope.Thing("own");
        foreach (var t in new[] { byWorld, byOwn })
            t.Rotation = Quaternion.Euler(0f, 90f, 0f); // facing +x
        // Both objects get the same 90 degree pitch from the same facing, so a difference in the
        // result can come only from the choice of axes.
        byWorld.RotateTo(new Vector3(90f, 0f, 0f), 0.5f, RotateKind.WorldAxisAdd);
        byOwn.RotateTo(new Vector3(90f, 0f, 0f), 0.5f, RotateKind.LocalAxisAdd);

        m_scope.Frames(30);

        Assert.True(Vector3.Distance(byWorld.Forward, Vector3.Right) < 1e-4f); // pitching about world x leaves a +x facing alone
        Assert.Equal(1f, MathF.Abs(byOwn.Forward.y), 4); // pitching about its own x tips it up or down
    }

    [Fact]
    public void A_relative_rotation_turns_the_full_amount_from_where_it_stands()
    {
        var activer = TweenScope.Thing();
        activer.LocalEulerAngles = new Vector3(0f, 0f, 100f);
        activer.LocalRotateTo(new Vector3(0f, 0f, 250f), 0.5f).SetRelative();

        m_scope.Frames(30);

        // 100 + 250 = 350; read as an absolute target, the same call would have ended at 250.
        AssertAngle(350f, activer.LocalEulerAngles.z);
    }

    [Fact]
    public void Moves_can_be_relative_per_axis_world_or_snapped()
    {
        var a = TweenScope.Thing("a");
        a.LocalPosition = new Vector3(5f, 5f, 5f);
        a.LocalMoveTo(new Vector3(1f, 2f, 3f), 1f).SetRelative();
        var b = TweenScope.Thing("b");
        b.LocalPosition = new Vector3(0f, 1f, 7f);
        b.LocalMoveXTo(4f, 1f);
        b.LocalMoveYBy(2f, 1f).SetEase(Ease.OutBounce);
        var parent = TweenScope.Thing("parent");
        parent.Position = new Vector3(10f, 0f, 0f);
        var child = TweenScope.Thing("child");
        // Without keeping its world placement the child sits at local zero, which is world x 10
        // under this parent. MoveTo aims at world x 1, so the local x must end at 1 - 10 = -9.
        child.SetParent(parent, keepWorldPlacement: false);
        child.MoveTo(new Vector3(1f, 0f, 0f), 1f);
        var snapped = TweenScope.Thing("snapped");
        snapped.LocalMoveTo(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetSnapping();

        // After 0.34 s the linear value is 3.4, which snapping writes as the whole number 3.
        m_scope.Frames(17);
        Assert.Equal(3f, snapped.LocalPosition.x);
        m_scope.Frames(50);

        Assert.Equal(new Vector3(6f, 7f, 8f), a.LocalPosition);
        Assert.Equal(new Vector3(4f, 3f, 7f), b.LocalPosition); // the x and y tweens of one object leave each other's axis alone
        Assert.Equal(new Vector3(-9f, 0f, 0f), child.LocalPosition);
    }

    [Fact]
    public void Uniform_and_vector_scales_reach_their_ends_and_UI_values_tween_too()
    {
        var uniform = TweenScope.Thing("uniform");
        uniform.ScaleTo(2f, 0.5f);
        var pulse = TweenScope.Thing("multiple");
        pulse.ScaleTo(new Vector3(1.5f, 1.5f, 1f), 0.7f).SetEase(Ease.Linear).SetLoops(2, LoopKind.Yoyo);
        var panel = new SceneObject("panel");
        var group = panel.AddComponent<UiFadeGroup>();
        var text = new SceneObject("label").AddComponent<UiText>();
        // The rect is found without having been added here: the test relies on it being there once
        // the text component is.
        var rect = text.GetComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(100f, 40f);
        group.FadeTo(0f, 0.5f).SetEase(Ease.Linear);
        text.FadeTo(0.25f, 0.5f);
        var sizing = rect.SizeTo(new Vector2(100f, 80f), 0.5f);

        // Exactly 0.7 s, the turning point of the pulse, so its scale must equal the far end. The
        // 40 frames that follow reach 1.5 s, past the 1.4 s of both loops, and it is back at one.
        m_scope.Frames(35);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), pulse.LocalScale);
        m_scope.Frames(40);

        Assert.Equal(Vector3.One * 2f, uniform.LocalScale);
        Assert.Equal(Vector3.One, pulse.LocalScale);
        Assert.Equal((0f, 0.25f), (group.Alpha, text.Colour.a));
        // No ease was asked for: SizeTo brings its own instead of taking the general default.
        Assert.Equal(Ease.OutElastic, sizing.Ease);
        Assert.Equal(new Vector2(100f, 80f), rect.SizeDelta);
    }
}
