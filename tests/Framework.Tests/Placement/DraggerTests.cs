/*
 * Checks the panel draggers, which turn a screen point into a position on a flat or curved area
 * and move a target there, and DragTarget, which drives a dragger from mouse and touch input. The
 * dragger tests call DragBegin, DragUpdate and DragEnd directly with pixels, so no frame has to
 * run unless time matters. The DragTarget tests script whole frames instead and compare the
 * ordered list of events. Draggers start unrotated at the origin, so area coordinates and ground
 * positions agree on the flat ones until a test moves them.
 */
using Engine;
using Vek;

namespace Framework.Tests.Placement;

public sealed class DraggerTests : IDisposable
{
    private readonly PlacementScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static T Dragger<T>() where T : PanelDragger => new SceneObject(typeof(T).Name).AddComponent<T>();

    private static Transform Thing(Vector3 at)
    {
        var t = new SceneObject("thing").Transform;
        t.Position = at;
        return t;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).Magnitude < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The flat areas reach 0.5 from the centre by default. On the curved ones x is a length along
    /// the arc, so its limit is angle × radius: π/2 × 0.5 = 0.785 for the cylinder, whose z is held
    /// at 0.5, and π/2 × 1 for the sphere, where z = 0.7 is still inside. The expected y is 0 in
    /// every row.
    /// </summary>
    [Theory]
    [InlineData("circle", 2f, 3f, 0f, 0.5f, 0f)] // outside: on the rim in the pointer's direction, y dropped
    [InlineData("circle", 0.2f, 1f, -0.1f, 0.2f, -0.1f)]
    [InlineData("circle", 9e-6f, 0f, 0f, 0f, 0f)] // at the centre within 1e-5
    [InlineData("circle", 0f, 0f, -0.6f, 0f, -0.5f)]
    [InlineData("oval", 0f, 0f, -0.6f, 0f, -0.5f)] // the default curve is a circle
    [InlineData("rect", 3f, 1f, -3f, 0.5f, -0.5f)]
    [InlineData("rect", -0.49f, 0f, 0.51f, -0.49f, 0.5f)]
    [InlineData("cylinder", 2f, 0f, 0.7f, 0.7853982f, 0.5f)] // half the arc of 180° at radius 0.5
    [InlineData("sphere", -2f, 0f, 0.7f, -1.5707964f, 0.7f)] // radius 1: a quarter turn each way
    public void Each_shape_clamps_to_its_area(string shape, float x, float y, float z, float ex, float ez)
    {
        PanelDragger dragger = shape switch
        {
            "circle" => Dragger<CircleDragger>(),
            "oval" => Dragger<OvalDragger>(),
            "rect" => Dragger<RectangleDragger>(),
            "cylinder" => Dragger<CylinderDragger>(),
            _ => Dragger<SphereDragger>(),
        };
        if (dragger is SphereDragger sphere)
            sphere.radius = 1f;
        Near(new Vector3(ex, 0f, ez), dragger.ClosestPointInAreaByLocalPosition(new Vector3(x, y, z)), 1e-5f);
    }

    [Fact]
    public void An_oval_reads_its_limit_from_the_heading()
    {
        var oval = Dragger<OvalDragger>();
        oval.radius = 1f;
        // The curve falls from 1 at fraction 0 to 0.5 at fraction 1, so the limit is 1 - 0.5 ×
        // fraction: 0.875 a quarter turn round and 0.625 at three quarters. Radius 1 leaves these
        // values unscaled.
        oval.curve = Curve.Linear(0f, 1f, 1f, 0.5f);
        // Forward is fraction 0, right a quarter turn, left three quarters.
        Near(new Vector3(0f, 0f, 1f), oval.ClosestPointInAreaByLocalPosition(new Vector3(0f, 0f, 5f)));
        Near(new Vector3(0.875f, 0f, 0f), oval.ClosestPointInAreaByLocalPosition(new Vector3(5f, 0f, 0f)));
        Near(new Vector3(-0.625f, 0f, 0f), oval.ClosestPointInAreaByLocalPosition(new Vector3(-5f, 0f, 0f)));
    }

    [Theory]
    [InlineData(0.3f, -0.2f)]
    [InlineData(-0.6f, 0.45f)]
    public void Curved_areas_round_trip_and_stand_the_target_on_the_surface(float x, float z)
    {
        var cylinder = Dragger<CylinderDragger>();
        var sphere = Dragger<SphereDragger>();
        foreach (PanelDragger dragger in new PanelDragger[] { cylinder, sphere })
        {
            // Moved and turned, so a conversion that left out the dragger's own transform would
            // fail the checks below.
            dragger.Transform.Position = new Vector3(1f, 2f, 3f);
            dragger.Transform.Rotation = Quaternion.Euler(10f, 30f, 0f);
            var target = Thing(Vector3.Zero);
            dragger.Target = target;
            // Area coordinates are lengths on the surface: 0.3 × 0.5 = 0.15 along the arc stands
            // for an angle of 0.3 rad at the default radius of 0.5.
            var area = new Vector3(x * 0.5f, 0f, z * 0.5f);
            dragger.UpdateTargetTransform(area);

            Near(area, dragger.ConvertTargetPositionToLocalPosition());
            var local = dragger.Transform.InverseTransformPoint(target.Position);
            // The sphere's normal runs from its centre to the target. The cylinder's axis is its
            // local z, so z is dropped and the rest points straight out from the axis; either way
            // the length is the radius.
            var normal = dragger is SphereDragger ? local : new Vector3(local.x, local.y, 0f);
            Assert.Equal(0.5f, normal.Magnitude, 4);
            Near(dragger.Transform.TransformDirection(normal.Normalized), target.Up);
        }
        Assert.Equal("point", cylinder.point!.Owner.Name);
        Assert.Same(cylinder.Transform, cylinder.point.Parent);
        Assert.Same(sphere.Transform, sphere.point!.Parent);
    }

    [Fact]
    public void The_sphere_caps_its_across_angle_just_short_of_a_right_angle()
    {
        var sphere = Dragger<SphereDragger>();
        sphere.radius = 2f;
        // 1.5550884 is 99 % of a right angle in radians, and × 2 makes it an arc length at radius
        // 2. The angles 1.6 and 3 must give the same point as the cap, while 1.54, just under it,
        // must give another.
        var capped = sphere.ConvertLocalPositionToTargetPosition(new Vector3(1.5550884f * 2f, 0f, 0f));
        Near(capped, sphere.ConvertLocalPositionToTargetPosition(new Vector3(1.6f * 2f, 0f, 0f)));
        Near(capped, sphere.ConvertLocalPositionToTargetPosition(new Vector3(3f * 2f, 0f, 0f)));
        Assert.True((capped - sphere.ConvertLocalPositionToTargetPosition(new Vector3(1.54f * 2f, 0f, 0f))).Magnitude > 1e-3f);
        Assert.Equal(2f, capped.Magnitude, 4);
        Assert.True(float.IsFinite(capped.x) && capped.x > 1.99f);
    }

    /// <summary>
    /// The target starts at x = 3, outside the circle of radius 0.5. Absolute mode puts it at the
    /// pointer, (0.3, 0.2), which is inside. Relative mode clamps it to (0.5, 0) and from then on
    /// adds the pointer's movement, so the step from 0.3 to 0.1 takes it to 0.3 while the absolute
    /// target goes to 0.1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f, 0.2f)] // absolute: jumps under the pointer
    [InlineData(true, 0.5f, 0f)] // relative: only pulled onto the rim, then keeps its offset
    public void Begin_places_the_target_by_mode(bool relative, float ex, float ez)
    {
        var circle = Dragger<CircleDragger>();
        circle.isRelative = relative;
        var target = Thing(new Vector3(3f, 0f, 0f));
        var began = 0;
        circle.OnDragBegin = () => began++;

        circle.DragBegin(target, m_scope.Screen(new Vector3(0.3f, 0f, 0.2f)));
        Near(new Vector3(ex, 0f, ez), target.Position, 1e-3f);
        Assert.Equal(1, began);
        Assert.True(circle.IsDragging);

        circle.DragUpdate(m_scope.Screen(new Vector3(0.1f, 0f, 0.2f)));
        Near(new Vector3(ex - 0.2f, 0f, ez), target.Position, 1e-3f);
        circle.DragUpdate(m_scope.Screen(new Vector3(4f, 0f, 0.2f)));
        Assert.Equal(0.5f, target.Position.Magnitude, 3);

        // A null target drops the current drag and raises no begin, hence the count stays at 1.
        circle.DragBegin(null, Vector2.Zero);
        Assert.False(circle.IsDragging);
        Assert.Equal(1, began);
    }

    [Fact]
    public void Drag_scale_stretches_x_and_shrinks_z_and_smoothing_follows_a_fraction_a_frame()
    {
        var panel = Dragger<PanelDragger>();
        // The plain panel has no edge, so the pointer's (1, 1) becomes (1 × 2, 1 × 0.5) without
        // being clamped.
        panel.dragScale = new Vector2(2f, 0.5f);
        var target = Thing(Vector3.Zero);
        panel.DragBegin(target, m_scope.Screen(Vector3.Zero));
        panel.DragUpdate(m_scope.Screen(new Vector3(1f, 0f, 1f)));
        Near(new Vector3(2f, 0f, 0.5f), target.Position, 1e-3f);

        var smooth = Dragger<PanelDragger>();
        smooth.isLerpPos = true;
        var other = Thing(Vector3.Zero);
        smooth.DragBegin(other, m_scope.Screen(Vector3.Zero));
        m_scope.Frame(); // a frame of 0.02 s: 0.02 × 3 of the way
        smooth.DragUpdate(m_scope.Screen(new Vector3(1f, 0f, 0f)));
        Near(new Vector3(0.06f, 0f, 0f), other.Position, 1e-3f);
    }

    /// <summary>
    /// The area ends at 0.5; the pointer goes to 2, then back by 0.1. With the realtime offset that
    /// step counts from where the target stands: 0.5 - 0.1 = 0.4. Without it the whole way since
    /// the begin counts, and 1.9 is still past the edge, so the target stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, 0.4f)] // turns back at once
    [InlineData(false, 0.5f)] // still pushing against the edge
    public void A_realtime_offset_reverses_at_once_off_the_edge(bool realtime, float expected)
    {
        var rect = Dragger<RectangleDragger>();
        rect.isRelative = true;
        rect.isRealtimeOffset = realtime;
        var target = Thing(Vector3.Zero);
        rect.DragBegin(target, m_scope.Screen(Vector3.Zero));
        rect.DragUpdate(m_scope.Screen(new Vector3(2f, 0f, 0f)));
        Assert.Equal(0.5f, target.Position.x, 3);
        rect.DragUpdate(m_scope.Screen(new Vector3(1.9f, 0f, 0f)));
        Assert.Equal(expected, target.Position.x, 3);
    }

    [Fact]
    public void The_free_rectangle_stays_still_on_its_first_update_then_moves_without_clamping()
    {
        var rect = Dragger<RectangleDraggerEx>();
        var target = Thing(Vector3.Zero);
        rect.DragBegin(target, m_scope.Screen(new Vector3(0.2f, 0f, 0f)));
        var start = target.LocalPosition;
        // The first update only takes the reference point, 0.3. The next one moves the target by
        // the difference from it, 2.3 - 0.3 = 2, well past the default edge at 0.5.
        rect.DragUpdate(m_scope.Screen(new Vector3(0.3f, 0f, 0f)));
        Near(start, target.LocalPosition, 1e-3f);
        rect.DragUpdate(m_scope.Screen(new Vector3(2.3f, 0f, 1f)));
        Near(start + new Vector3(2f, 0f, 1f), target.LocalPosition, 1e-3f);

        // The end clears the stored point. If it stayed, the first update of the next drag would
        // jump by the distance between the two strokes.
        rect.DragEnd();
        Assert.Equal(Vector3.Zero, rect.m_currentPos);
        rect.DragBegin(target, m_scope.Screen(new Vector3(5f, 0f, 0f)));
        var again = target.LocalPosition;
        rect.DragUpdate(m_scope.Screen(new Vector3(-1f, 0f, 0f)));
        Near(again, target.LocalPosition, 1e-3f);
    }

    [Fact]
    public void A_pointer_ray_along_the_plane_moves_nothing_and_a_begin_keeps_the_target_where_it_is()
    {
        var panel = Dragger<PanelDragger>();
        panel.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f); // the plane now stands along the camera's view
        var target = Thing(new Vector3(0f, 2f, 0.3f));
        var centre = new Vector2(ScreenInfo.Width / 2f, ScreenInfo.Height / 2f);
        panel.DragBegin(target, centre);
        Near(new Vector3(0f, 2f, 0.3f), target.Position);
        // With no crossing point to start from, the begin takes the target's own local position; a
        // begin position of zero would not match where the target stands.
        Near(panel.ConvertTargetPositionToLocalPosition(), panel.m_beginPos);
        panel.DragUpdate(centre);
        Near(new Vector3(0f, 2f, 0.3f), target.Position);
        Assert.Equal(Vector3.Zero, panel.ConvertScreenPositionToLocalPositionOnPanel(centre));
    }

    /// <summary>
    /// Radius 2 keeps the strokes, at most about 1.12 from the centre, off the rim. All three
    /// events go into one list, so their order is checked as well as their number.
    /// </summary>
    private (DragTarget Drag, List<string> Events) DragTargetOnCircle()
    {
        var circle = Dragger<CircleDragger>();
        circle.radius = 2f;
        var drag = new SceneObject("dragged").AddComponent<DragTarget>();
        drag.dragger = circle;
        var events = new List<string>();
        drag.OnDragBegin.AddListener(() => events.Add("begin"));
        drag.OnDragUpdate.AddListener(() => events.Add("update"));
        drag.OnDragEnd.AddListener(() => events.Add("end"));
        return (drag, events);
    }

    [Fact]
    public void A_drag_target_follows_a_scripted_stroke_and_ends_on_release()
    {
        var (drag, events) = DragTargetOnCircle();
        m_scope.Press(new Vector3(0.5f, 0f, 0f));
        m_scope.Hold(new Vector3(1f, 0f, 0.5f));
        m_scope.Hold(new Vector3(1f, 0f, 0.5f)); // no movement: no update
        Near(new Vector3(1f, 0f, 0.5f), drag.Transform.Position, 1e-3f);
        m_scope.Release(new Vector3(1f, 0f, 0.5f));
        // The release comes at the last held point, so no second update precedes the end.
        Assert.Equal(["begin", "update", "end"], events);
        Assert.False(drag.dragger!.IsDragging);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_press_over_the_ui_starts_no_drag_while_masked(bool mask, bool begins)
    {
        var (drag, events) = DragTargetOnCircle();
        drag.isMaskUI = mask;
        new SceneObject("Events").AddComponent<UiEventHub>();
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        canvas.Owner.AddComponent<UiHitTester>();
        var box = new SceneObject("Box") { Layer = Layers.NameToLayer("UI") };
        box.Transform.SetParent(canvas.Transform, false);
        var rect = box.AddComponent<UiRect>();
        // With both anchors and the pivot in one corner, SizeDelta is the plain size, so the box
        // covers the whole screen and the press is sure to land on it.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(ScreenInfo.Width, ScreenInfo.Height);
        box.AddComponent<UiHitArea>();
        m_scope.Frame();

        m_scope.Press(new Vector3(0.5f, 0f, 0f));
        Assert.Equal(begins, drag.dragger!.IsDragging);
        Assert.Equal(begins ? ["begin"] : [], events);
    }

    /// <summary>
    /// The mouse button tells press from release, and the touches give the number of fingers. Two
    /// fingers block begin and update, but the end does not look at them, so a drag cannot stay
    /// stuck when several fingers lift together.
    /// </summary>
    [Fact]
    public void Extra_fingers_hold_begin_and_update_but_a_release_still_ends_the_drag()
    {
        var (drag, events) = DragTargetOnCircle();
        var p = m_scope.Screen(new Vector3(0.5f, 0f, 0f));
        var q = m_scope.Screen(new Vector3(1f, 0f, 0f));
        m_scope.Frame(s => s.MouseDown(0, p).Touch(0, p).Touch(1, q)); // two fingers: no begin
        Assert.False(drag.dragger!.IsDragging);
        // The button has to be up for a frame, or the next MouseDown would only continue the old
        // press and begin nothing.
        m_scope.Frame(s => s.MouseAt(p));
        m_scope.Frame(s => s.MouseDown(0, p).Touch(0, p));
        m_scope.Frame(s => s.MouseDown(0, q).Touch(0, q).Touch(1, p)); // moved, but two fingers: no update
        Near(new Vector3(0.5f, 0f, 0f), drag.Transform.Position, 1e-3f);
        m_scope.Frame(s => s.MouseAt(q).Touch(0, q).Touch(1, p)); // every finger lifts in a skipped frame
        Assert.False(drag.dragger.IsDragging);
        Assert.Equal(["begin", "end"], events);
    }

    [Fact]
    public void Disabling_a_drag_target_mid_drag_ends_its_drag_but_not_another_objects()
    {
        var (drag, events) = DragTargetOnCircle();
        m_scope.Press(new Vector3(0.5f, 0f, 0f));
        drag.Enabled = false;
        Assert.False(drag.dragger!.IsDragging);
        Assert.Equal(["begin", "end"], events);

        // The dragger now carries another target. Disabling has to check whose drag it is, or it
        // would end one that this component did not begin.
        var other = Thing(Vector3.Zero);
        drag.dragger.DragBegin(other, m_scope.Screen(Vector3.Zero));
        drag.Enabled = true;
        drag.Enabled = false;
        Assert.Same(other, drag.dragger.Target);
        Assert.Equal(["begin", "end"], events);
    }
}
