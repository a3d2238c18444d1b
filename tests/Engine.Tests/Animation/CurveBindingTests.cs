/*
 * Shows how a clip's curves find and drive members: the path picks a child object, the type name a
 * component, and the property a member or one of its components. Playing puts an animator with a
 * single state on a root, and Child builds the hierarchy that the paths walk. UiStandIn offers
 * members of several types, including ones that can't be animated. Later tests cover what is
 * written back: root motion, the return to rest values and layer weights.
 */
namespace Engine.Tests.Animation;

public sealed class CurveBindingTests : IDisposable
{
    private readonly AnimScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static Animator Playing(AnimClip clip, SceneObject root)
    {
        var controller = new AnimatorController("c");
        // The controller's first state starts by itself, so no Play call is needed.
        controller.AddState(clip.Name, clip);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Fact]
    public void Ui_members_take_single_components_and_whole_floats_leaving_the_other_components_alone()
    {
        var root = new SceneObject("Page");
        var panel = Child(Child(root, "bottom"), "score").AddComponent<UiStandIn>();
        // The 7 has no curve, so it must still be there after y is driven to 40.
        panel.AnchoredPosition = new Vector2(7f, 0f);
        panel.Colour = new Colour(1f, 0.5f, 0.25f, 1f);
        var clip = new AnimClip("level", 1f);
        clip.AddCurve("bottom/score", "UiStandIn", "AnchoredPosition.y", Curve.Constant(0f, 1f, 40f));
        clip.AddCurve("bottom/score", "UiStandIn", "SizeDelta.x", Curve.Constant(0f, 1f, 300f));
        clip.AddCurve("bottom/score", "UiStandIn", "Colour.a", Curve.Linear(0f, 0f, 1f, 1f));
        // A component type is found by its full name as well as by its short one.
        clip.AddCurve("bottom/score", "Engine.Tests.Animation.UiStandIn", "Alpha", Curve.Constant(0f, 1f, 0.5f));
        Playing(clip, root);

        m_scope.Frames(4, 0.1f);

        Assert.Equal(new Vector2(7f, 40f), panel.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 0f), panel.SizeDelta);
        Assert.Equal((1f, 0.5f, 0.25f), (panel.Colour.r, panel.Colour.g, panel.Colour.b));
        // Four frames of 0.1 s along a curve from 0 to 1 over one second.
        Assert.Equal(0.4f, panel.Colour.a, 4);
        Assert.Equal(0.5f, panel.Alpha);
        Assert.Empty(m_scope.Warnings);
    }

    [Fact]
    public void A_curve_on_a_nested_child_moves_only_that_child_and_a_whole_vector_scales_uniformly()
    {
        var root = new SceneObject("Racer");
        var arm = Child(root, "Arm");
        var hand = Child(arm, "Hand");
        var clip = new AnimClip("wave", 1f);
        clip.AddCurve("Arm/Hand", "Transform", "LocalPosition.y", Curve.Linear(0f, 0f, 1f, 2f));
        // A single curve bound to a whole vector sets x, y and z alike.
        clip.AddCurve("Arm/Hand", "Transform", "LocalScale", Curve.Constant(0f, 1f, 3f));
        Playing(clip, root);

        m_scope.Frames(5, 0.1f);

        // Half of the clip's rise to 2.
        Assert.Equal(new Vector3(0f, 1f, 0f), hand.Transform.LocalPosition);
        Assert.Equal(new Vector3(3f, 3f, 3f), hand.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, arm.Transform.LocalPosition);
        Assert.Equal(Vector3.One, arm.Transform.LocalScale);
    }

    [Fact]
    public void Euler_curves_build_on_the_angles_they_wrote_not_on_a_re_read_of_the_rotation()
    {
        var root = new SceneObject("Racer");
        var leg = Child(root, "Leg");
        var clip = new AnimClip("kick", 1.2f);
        clip.AddCurve("Leg", "Transform", "LocalEulerAngles.x", Curve.Linear(0f, 0f, 1.2f, 120f));
        Playing(clip, root);

        m_scope.Frames(10, 0.1f); // x 100, which reads back as (80, 180, 180)
        // The eleventh frame adds 10 degrees. Had the animator read (80, 180, 180) back and
        // replaced only x, it would write (110, 180, 180), which is a different rotation.
        m_scope.Frames(1, 0.1f);

        // Compares rotations rather than angles, because several sets of Euler angles describe the
        // same one.
        Assert.True(leg.Transform.LocalRotation == Quaternion.Euler(new Vector3(110f, 0f, 0f)));
    }

    [Theory]
    [InlineData("Missing", "Transform", "LocalPosition.x", "not under the object")]
    [InlineData("Body", "UiStandIn", "Alpha", "has none")]
    [InlineData("Body", "Transform", "Nope", "no public member 'Nope'")]
    [InlineData("Body", "Transform", "LocalPosition.q", "component 'q'")]
    [InlineData("Body", "Transform", "LocalRotation.x", "LocalEulerAngles")]
    [InlineData("Panel", "UiStandIn", "Count", "Int32")]
    [InlineData("Panel", "UiStandIn", "Turn.y", "LocalEulerAngles")]
    [InlineData("Panel", "UiStandIn", "ReadOnly", "read and written")]
    public void A_binding_that_cannot_be_resolved_warns_once_and_the_rest_of_the_clip_still_plays(
        string path, string type, string property, string reason)
    {
        var root = new SceneObject("Rig");
        var body = Child(root, "Body");
        Child(root, "Panel").AddComponent<UiStandIn>();
        var clip = new AnimClip("mixed", 1f, loop: true);
        // The faulty curve comes first, so a failure that stopped the binding loop would also lose
        // the good curve after it.
        clip.AddCurve(path, type, property, Curve.Constant(0f, 1f, 9f));
        clip.AddCurve("Body", "Transform", "LocalPosition.z", Curve.Constant(0f, 1f, 2f));
        Playing(clip, root);

        m_scope.Frames(3);

        // The clip plays for three frames, so a warning repeated on each frame would fail here.
        var warning = Assert.Single(m_scope.Warnings);
        Assert.Contains(reason, warning, StringComparison.Ordinal);
        Assert.Contains("'mixed'", warning, StringComparison.Ordinal);
        // The zeros show that the 9 reached no part of Body's position.
        Assert.Equal(new Vector3(0f, 0f, 2f), body.Transform.LocalPosition);
    }

    [Fact]
    public void The_root_moves_only_with_root_motion_on_while_its_other_members_always_animate()
    {
        var root = new SceneObject("Racer");
        var clip = new AnimClip("step", 1f);
        clip.AddCurve("", "Transform", "LocalPosition.z", Curve.Constant(0f, 1f, 4f));
        clip.AddCurve("", "Transform", "LocalScale.y", Curve.Constant(0f, 1f, 2f));
        var animator = Playing(clip, root);
        // x has no curve, so the 1 must last through both halves of the test, with root motion off
        // and on.
        root.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        m_scope.Frames(2);
        Assert.Equal((new Vector3(1f, 0f, 0f), 2f), (root.Transform.LocalPosition, root.Transform.LocalScale.y));

        // Switched on while the animator is running; the next frame starts writing z, with no new
        // Play or controller.
        animator.ApplyRootMotion = true;
        m_scope.Frames(1);
        Assert.Equal(new Vector3(1f, 0f, 4f), root.Transform.LocalPosition);
    }

    [Fact]
    public void A_member_no_state_animates_any_more_returns_to_its_rest_value_once_and_is_then_left_to_code()
    {
        var controller = new AnimatorController("c");
        controller.AddState("slide", AnimScope.Clip("slide", 1f, loop: true, to: 8f));
        // A clip without curves, so entering this state leaves Body's x driven by nothing.
        controller.AddState("still", new AnimClip("still", 1f));
        var animator = AnimScope.Rig(controller);
        var body = AnimScope.Body(animator);
        body.LocalPosition = new Vector3(0f, 3f, 0f);
        m_scope.Frames(5);
        Assert.Equal(4f, body.LocalPosition.x, 4);

        animator.Play("still");
        m_scope.Frames(1);
        // x goes back from 4 to the 0 it had before animation; y was never driven and keeps its 3.
        Assert.Equal(new Vector3(0f, 3f, 0f), body.LocalPosition);

        body.LocalPosition = new Vector3(6f, 3f, 0f);
        m_scope.Frames(2);
        // Restoring the rest value on every frame would pull x back from 6 to 0.
        Assert.Equal(new Vector3(6f, 3f, 0f), body.LocalPosition);
    }

    [Fact]
    public void A_later_layer_covers_the_first_by_its_weight()
    {
        var controller = new AnimatorController("layered");
        controller.AddState("base", AnimScope.Clip("base", 1f, loop: true, to: 0f));
        var upper = controller.AddLayer("Upper");
        upper.Weight = 0.25f;
        var clip = new AnimClip("lift", 1f, loop: true);
        clip.AddCurve("Body", "Transform", "LocalPosition.x", Curve.Constant(0f, 1f, 8f));
        upper.AddState("lift", clip);
        var animator = AnimScope.Rig(controller);

        m_scope.Frames(1);

        // The upper layer's 8 covers the base layer's 0 by a quarter: 0 + 8 × 0.25 = 2.
        Assert.Equal(2f, AnimScope.Body(animator).LocalPosition.x, 4);
        // The state is matched here by its name qualified with the layer's.
        Assert.True(animator.GetCurrentStateInfo(1).IsName("Upper.lift"));
    }
}
