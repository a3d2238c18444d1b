/*
 * Drives DragBrush through scripted presses, holds and releases, from a quick tap to a full
 * painted stroke. PlacementScope turns world points into pixels and runs one 0.02 s frame per
 * call, so the number of calls decides which animation state the brush has reached. Hand builds
 * the brush with or without an animator, and the tests then read its bend, its in-hand flag and
 * its current animation. The last test joins it to a surface projector and a copy painter, whose
 * begin, update and end the test itself calls after the frames.
 */
using Engine;
using Vek;

namespace Framework.Tests.Placement;

public sealed class DragBrushTests : IDisposable
{
    private const int Ground = 8;
    /// <summary>
    /// Ten frames of 0.02 s, so one held frame ends well inside the press animation and twenty (0.4
    /// s) run past it.
    /// </summary>
    private const float ControlSeconds = 0.2f;
    private readonly PlacementScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static RectangleDragger Area(float height)
    {
        var area = new SceneObject("area").AddComponent<RectangleDragger>();
        area.Transform.Position = new Vector3(0f, height, 0f);
        area.rectSize = new Vector2(4f, 4f);
        return area;
    }

    // The brush's states as the fixture names them: "control" plays once, the others loop.
    private static AniWrapper Animated(SceneObject obj)
    {
        var controller = new AnimatorController("brush");
        controller.AddState("idle", new AnimClip("idle", 1f, loop: true));
        controller.AddState("control", new AnimClip("control", ControlSeconds));
        controller.AddState("front", new AnimClip("front", 1f, loop: true));
        controller.AddState("back", new AnimClip("back", 1f, loop: true));
        obj.AddComponent<Animator>().Controller = controller;
        return obj.AddComponent<AniWrapper>();
    }

    /// <summary>
    /// The area may be null, which the error test relies on. Without an animator brushAni stays
    /// unset, and the press itself puts the brush in hand, with no animation to wait for.
    /// </summary>
    private static DragBrush Hand(PanelDragger? area, bool animated)
    {
        var obj = new SceneObject("hand");
        var hand = obj.AddComponent<DragBrush>();
        hand.dragArea = area;
        if (animated)
            hand.brushAni = Animated(obj);
        return hand;
    }

    [Fact]
    public void In_hand_the_bend_follows_the_steps_clamped_and_a_release_resets_it()
    {
        var hand = Hand(Area(0f), animated: false);
        m_scope.Frame();
        hand.OnMoved(4f);
        Assert.Equal(0f, hand.m_brushBending); // not in hand yet
        m_scope.Press(Vector3.Zero);
        Assert.True(hand.m_isControl);
        // A step counts for half: 4 would give 2 and is held at 1, and the later -1 takes 0.5 off
        // that stored 1. Had the unclamped 2 been kept, the result would be 1.5.
        hand.OnMoved(4f);
        Assert.Equal(1f, hand.m_brushBending);
        hand.OnMoved(-1f);
        Assert.Equal(0.5f, hand.m_brushBending);
        m_scope.Release(Vector3.Zero);
        Assert.Equal(0f, hand.m_brushBending);
        Assert.False(hand.m_isControl);
        Assert.False(hand.dragArea!.IsDragging);
    }

    [Theory]
    [InlineData(1, false)] // a quick tap: released before "control" ends
    [InlineData(20, true)] // held past its end: in hand, the animator stopped
    public void The_brush_is_in_hand_only_when_held_past_the_press_animation(int heldFrames, bool inHand)
    {
        var hand = Hand(Area(0f), animated: true);
        m_scope.Frame();
        var animator = hand.GetComponent<Animator>()!;
        m_scope.Press(Vector3.Zero);
        Assert.Equal("control", hand.brushAni!.GetCurAniName());
        for (var i = 0; i < heldFrames; i++)
            m_scope.Hold(Vector3.Zero);
        Assert.Equal(inHand, hand.m_isControl);
        Assert.Equal(inHand ? 0f : 1f, animator.Speed);
        if (inHand)
        {
            // Half of -0.6 bends the brush to -0.3, far enough for "back"; the extra frame lets
            // the animation switch before the check.
            hand.OnMoved(-0.6f);
            m_scope.Hold(Vector3.Zero);
            Assert.Equal("back", hand.brushAni.GetCurAniName());
        }

        m_scope.Release(Vector3.Zero);
        // 30 frames are 0.6 s, enough for the 0.2 s press animation to finish after a tap before
        // idle is checked.
        m_scope.Frames(30);
        Assert.False(hand.m_isControl);
        Assert.Equal(1f, animator.Speed);
        Assert.Equal("idle", hand.brushAni.GetCurAniName());
        Assert.True(animator.GetCurrentStateInfo(0).IsName("idle"));
    }

    [Fact]
    public void A_hand_without_an_area_reports_once_and_does_nothing()
    {
        m_scope.Expect("DragBrush on 'hand' has no dragArea");
        var hand = Hand(null, animated: false);
        // Two frames pass here, so the single line counted below shows that the report is not
        // repeated each frame.
        m_scope.Press(Vector3.Zero);
        m_scope.Release(Vector3.Zero);
        Assert.False(hand.m_isControl);
        Assert.Single(m_scope.Lines, l => l.Text.Contains("dragArea", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scripted_stroke_paints_copies_space_apart_on_a_tilted_surface_and_leaves_the_brush_idle()
    {
        var tilt = Quaternion.Euler(0f, 0f, 15f);
        PlacementScope.Box("slope", Vector3.Zero, new Vector3(10f, 1f, 10f), tilt, Ground);
        var normal = tilt * Vector3.Up;
        var area = Area(3f);
        var hand = Hand(area, animated: true);
        var obj = hand.Owner;
        obj.Transform.Position = new Vector3(-1f, 3f, 0f);
        var surface = obj.AddComponent<ProjectToSurface>();
        surface.projTarget = obj.Transform;
        surface.projMask = 1 << Ground;
        surface.isUpLerp = false;
        var turning = obj.AddComponent<MoveTurning>();
        var brush = obj.AddComponent<BrushInstantiate>();
        var root = new SceneObject("painted").Transform;
        var template = new SceneObject("flower");
        template.SetActive(false);
        brush.Root = root;
        brush.AddTemplate(template, 50);
        brush._connect = true;
        brush.Space = 0.3f;
        brush.Radius = 0.1f;
        brush.EachCount = 2;
        brush.MaxCount = 11; // six batches of two: the limit cuts the last
        var batches = new List<Vector3>();
        brush.OnInstantiate.AddListener(() => batches.Add(brush._position));
        hand.projSurface = surface;
        hand.moveTurning = turning;

        m_scope.Frame();
        // The rays start at height 10 and cross the area's height of 3 after 0.7 of their way
        // down, so the pointer runs there from (-0.7, -0.7) to (0.7, 0). That is inside the 4 by 4
        // area, whose edges are 2 from the centre.
        m_scope.Press(new Vector3(-1f, 0f, -1f));
        brush.BrushBegin();
        for (var i = 1; i <= 20; i++)
        {
            m_scope.Hold(new Vector3(-1f + (i * 0.1f), 0f, -1f + (i * 0.05f)));
            brush.BrushUpdate();
        }
        m_scope.Release(new Vector3(1f, 0f, 0f));
        brush.BrushEnd();
        m_scope.Frames(30);

        Assert.True(batches.Count >= 6, $"only {batches.Count} batches");
        for (var i = 1; i < batches.Count; i++)
            Assert.Equal(0.3f, Vector3.Distance(batches[i - 1], batches[i]), 3);
        // On the slope's top face, half its thickness above its centre.
        Assert.All(batches, b => Assert.Equal(0.5f, Vector3.Dot(b, normal), 2));
        var copies = root.Children;
        Assert.Equal(11, copies.Count);
        // Scatter of up to 0.1 on each of two axes puts the farthest copy at a square's corner,
        // 0.1 × √2 = 0.141 from its batch; the rest is rounding slack.
        Assert.All(copies, c => Assert.Contains(batches, b => (c.Position - b).Magnitude <= (0.1f * MathF.Sqrt(2f)) + 1e-3f));
        Assert.Equal("idle", hand.brushAni!.GetCurAniName());
        Assert.Equal(0f, hand.m_brushBending);
        Assert.False(hand.m_isControl);
        Assert.False(brush.IsBrushing);
    }
}
