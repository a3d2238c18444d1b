/*
 * Exercises the GameUtil helpers that need live scene objects: child lookup, badges, rectangles,
 * input relays, animation clips, colliders, transparent picking and pointer rays. Each test builds
 * its own objects with the small factories here, feeds mouse states through the InputScope one
 * frame at a time, and then queries GameUtil. The order matters, because pointer queries read the
 * state left by the last stepped frame. xUnit creates a new instance per test, so each gets its
 * own scope, which Dispose ends.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.Utilities;

public sealed class GameUtilSceneTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        // Passing false keeps the child's local transform as it is instead of preserving its world
        // position.
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static SceneObject Sized(string name, float w, float h)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(w, h);
        return obj;
    }

    /// <summary>
    /// Pointer helpers find the camera by its tag, so a test that needs one must call this before
    /// its first query.
    /// </summary>
    private static Camera MainCamera(Vector3 position, Quaternion rotation)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(position, rotation);
        return camera;
    }

    /// <summary>
    /// Compares each axis within 0.001, because rotation and ray arithmetic leave small rounding
    /// errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.x, actual.x, 1e-3f);
        Assert.Equal(expected.y, actual.y, 1e-3f);
        Assert.Equal(expected.z, actual.z, 1e-3f);
    }

    /// <summary>
    /// A path is followed from the root, and a bare name is searched at any depth. "Deep" sits two
    /// levels below B under an inactive node and is still found, the root matches its own name, and
    /// an unknown name gives null.
    /// </summary>
    [Theory]
    [InlineData("A/A1", "A1")]
    [InlineData("A", "A")]
    [InlineData("Deep", "Deep")]
    [InlineData("Root", "Root")]
    [InlineData("Missing", null)]
    public void FindChild_by_path_then_anywhere_below_inactive_included(string query, string? found)
    {
        var root = new SceneObject("Root");
        var a = Child(root, "A");
        Child(a, "A1");
        var hidden = Child(Child(root, "B"), "Hidden");
        hidden.SetActive(false);
        Child(hidden, "Deep");

        Assert.Equal(found, GameUtil.FindChild(root.Transform, query)?.Owner.Name);
    }

    /// <summary>
    /// The badge ends up inside the corner: half of 100 less half of 20 puts x at -40, and half of
    /// 60 less half of 20 puts y at 20. The optional offset is added to that position, giving (1,
    /// 2, 0) at the centre.
    /// </summary>
    [Fact]
    public void A_badge_sits_in_its_corner_once_and_goes_on_removal()
    {
        var target = Sized("Button", 100, 60);
        var badge = Sized("dot", 20, 20);

        Assert.True(GameUtil.AddRedDot(badge, target.Transform, RedDotPos.TopLeft));
        // Repeating a corner still reports success but adds no second node, because the added node
        // is named after its position. One badge object serves two positions, so it acts as a
        // template.
        Assert.True(GameUtil.AddRedDot(badge, target.Transform, RedDotPos.TopLeft));
        Assert.True(GameUtil.AddRedDot(badge, target.Transform, RedDotPos.Center, new Vector3(1, 2, 0)));
        Assert.False(GameUtil.AddRedDot(null, target.Transform, RedDotPos.BottomRight));
        Assert.False(GameUtil.AddRedDot(badge, null, RedDotPos.BottomRight));

        Assert.Equal(["TopLeft", "Center"], target.Transform.Children.Select(c => c.Owner.Name));
        AssertNear(new Vector3(-40, 20, 0), target.Transform.Find("TopLeft")!.LocalPosition);
        AssertNear(new Vector3(1, 2, 0), target.Transform.Find("Center")!.LocalPosition);

        Assert.True(GameUtil.RemoveRedDot(target.Transform, RedDotPos.TopLeft));
        // Removing a badge that is not there also succeeds; only a null target returns false.
        Assert.True(GameUtil.RemoveRedDot(target.Transform, RedDotPos.BottomLeft));
        Assert.False(GameUtil.RemoveRedDot(null, RedDotPos.TopLeft));
        // Children are counted only after a frame has passed, which leaves room for deferred
        // destruction.
        m_scope.Frame();
        Assert.Equal(["Center"], target.Transform.Children.Select(c => c.Owner.Name));
    }

    [Fact]
    public void Badge_points_are_found_by_name_and_a_missing_one_is_logged()
    {
        // The missing node logs an error, so the expectation is declared before the call that
        // causes it.
        m_scope.Expect("找不到节点: Nowhere");
        var parent = new SceneObject("Point");
        Child(parent, "dot");
        Child(parent, "other");
        m_scope.CaptureLog();

        Assert.False(GameUtil.CheckCanAddRedDot("Point", "dot"));
        Assert.True(GameUtil.CheckCanAddRedDot("Point", "new"));
        // With no badge name given, existing children do not block the point.
        Assert.True(GameUtil.CheckCanAddRedDot("Point"));
        Assert.False(GameUtil.CheckCanAddRedDot("Nowhere"));
        Assert.Contains(m_scope.Logged, l => l.Contains("找不到节点: Nowhere", StringComparison.Ordinal));

        // The second argument does not filter: both "dot" and "other" are gone after the frame.
        GameUtil.RemoveRedDot("Point", "ignored");
        m_scope.Frame();
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void The_size_changes_around_the_pivot()
    {
        var rect = Sized("Panel", 100, 100);
        // With the pivot a quarter from the left and at the top, widening from 100 to 200 adds 25
        // on the left and 75 on the right, and the height shrinks from the bottom. The anchored
        // position therefore stays put.
        rect.GetComponent<UiRect>()!.Pivot = new Vector2(0.25f, 1f);
        rect.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(10, 20);

        GameUtil.SetRectTransformSize(rect.GetComponent<UiRect>()!, new Vector2(200, 50));

        var after = rect.GetComponent<UiRect>()!;
        Assert.Equal(new Vector2(200, 50), after.SizeDelta);
        Assert.Equal(new Vector2(10, 20), after.AnchoredPosition);
    }

    /// <summary>
    /// The first frame sets the start of the drag and the next two move it up by 30 each. The
    /// callback runs once over the whole drag, and the relay's owner is destroyed afterwards.
    /// </summary>
    [Fact]
    public void A_relay_from_GameUtil_runs_its_callback_on_an_upward_drag()
    {
        int fired = 0;
        var relay = GameUtil.Relayer(() => fired++);
        m_scope.Frame(s => s.MouseDown(0, new Vector2(100, 100)));
        m_scope.Frame(s => s.MouseDown(0, new Vector2(100, 130)));
        m_scope.Frame(s => s.MouseDown(0, new Vector2(100, 160)));
        Assert.Equal(1, fired);
        Assert.False(relay.Owner.IsAlive());
    }

    [Fact]
    public void Animation_length_by_clip_name()
    {
        var controller = new AnimatorController("hero");
        controller.AddState("Run", new AnimClip("run", 1.5f, loop: true));
        controller.AddState("Jump", new AnimClip("jump", 0.75f));
        var animator = new SceneObject("Hero").AddComponent<Animator>();
        animator.Controller = controller;

        Assert.Equal(1.5f, GameUtil.GetAnimationLength(animator, "run"));
        Assert.Equal(0.75f, GameUtil.GetAnimationLength(animator, "jump"));
        // Lookup goes by clip name, not state name, so the state "Run" yields 0, as does a null
        // animator.
        Assert.Equal(0f, GameUtil.GetAnimationLength(animator, "Run"));
        Assert.Equal(0f, GameUtil.GetAnimationLength(null, "run"));
    }

    [Fact]
    public void An_event_trigger_answers_a_click_and_the_pointer_is_seen_over_the_ui()
    {
        m_scope.AddHubAndBox();
        var box = SceneObject.Find("Box")!;
        int clicks = 0, downs = 0;
        var trigger = GameUtil.AddEventTrigger(box, _ => clicks++);
        GameUtil.AddEventTrigger(box, UiEventKind.PointerDown, _ => downs++);
        // Without a kind the trigger listens for a click. The pointer-down handler added after it
        // does not appear among this trigger's entries.
        Assert.Equal([UiEventKind.PointerClick], trigger.Entries.Select(e => e.Kind));

        // Hover, press and release take one frame each; the click is complete only once the button
        // is up in the third.
        m_scope.Frame(s => s.MouseAt(new Vector2(50, 50)));
        m_scope.Frame(s => s.MouseDown(0, new Vector2(50, 50)));
        m_scope.Frame(s => s.MouseAt(new Vector2(50, 50)));
        Assert.Equal((1, 1), (clicks, downs));
        Assert.True(GameUtil.IsPointerOverUIObject());

        m_scope.Frame(s => s.MouseAt(new Vector2(500, 500)));
        m_scope.Frame(s => s.MouseAt(new Vector2(500, 500)));
        Assert.False(GameUtil.IsPointerOverUIObject());
    }

    /// <summary>
    /// Centres 0.5 apart overlap and centres 3 apart do not. An object without a collider, or null,
    /// counts as no contact.
    /// </summary>
    [Fact]
    public void Collider_bounds_meet()
    {
        static SceneObject Box(float x)
        {
            var obj = new SceneObject("box");
            obj.AddComponent<BoxCollider>();
            obj.Transform.Position = new Vector3(x, 0, 0);
            return obj;
        }
        var a = Box(0);
        var near = Box(0.5f);
        var far = Box(3);
        Assert.True(GameUtil.ImpactSceneObject(a, near));
        Assert.False(GameUtil.ImpactSceneObject(a, far));
        Assert.False(GameUtil.ImpactSceneObject(a, new SceneObject("bare")));
        Assert.False(GameUtil.ImpactSceneObject(a, null));
    }

    // A quad facing the ray whose texture is clear on its left half and solid on its right, or solid throughout.
    private static SceneObject Pane(string name, float z, bool readable = true, bool body = false, bool solid = false)
    {
        var pane = new SceneObject(name);
        pane.Transform.Position = new Vector3(0, 0, z);
        pane.AddComponent<MeshFilter>().SharedMesh = Primitives.CreateQuad();
        pane.AddComponent<MeshCollider>();
        var texture = new Texture2D(2, 2);
        float left = solid ? 1 : 0;
        // Pixels run row by row from the left, so the first and third entries form the left
        // column, which is clear unless the pane is solid.
        texture.SetPixels([new Colour(1, 1, 1, left), new Colour(1, 1, 1, 1), new Colour(1, 1, 1, left), new Colour(1, 1, 1, 1)]);
        if (!readable)
            texture.Apply(makeNoLongerReadable: true);
        var material = new Material(Shader.Find(Shader.LitName)!) { MainTexture = texture };
        pane.AddComponent<MeshRenderer>().SharedMaterial = material;
        if (body)
            pane.AddComponent<RigidBody>().IsKinematic = true;
        return pane;
    }

    /// <summary>
    /// At x = -0.25 the ray crosses the clear half of the front pane and goes on to the solid back
    /// one; at 0.25 it stops at the front.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, "back")]
    [InlineData(0.25f, "front")]
    public void The_first_opaque_texel_along_the_ray_wins(float x, string expected)
    {
        Pane("front", 1);
        Pane("back", 3, solid: true);
        var ray = new Ray(new Vector3(x, 0, -5), Vector3.Forward);
        Assert.Equal(expected, GameUtil.RayFitterTransparency(ray, Layers.Everything)?.Name);
    }

    [Fact]
    public void Unreadable_textures_bodies_short_rays_and_masks_skip_a_pane()
    {
        Pane("locked", 1, readable: false);
        Pane("moving", 2, body: true);
        // The ray meets the solid half of each pane, so a null result comes from the unreadable
        // texture and the rigid body, not from transparency.
        var ray = new Ray(new Vector3(0.25f, 0, -5), Vector3.Forward);
        Assert.Null(GameUtil.RayFitterTransparency(ray, Layers.Everything));

        // From z = -5 this pane is 205 away, beyond the default reach but within 300. The last
        // check passes a mask without the pane's layer.
        Pane("far", 200);
        Assert.Null(GameUtil.RayFitterTransparency(ray, Layers.Everything));
        Assert.Equal("far", GameUtil.RayFitterTransparency(ray, Layers.Everything, 300)?.Name);
        Assert.Null(GameUtil.RayFitterTransparency(ray, 1 << 3, 300));
    }

    [Fact]
    public void World_points_where_pointer_rays_meet_a_height()
    {
        // The camera hangs at height 10 looking straight down, so the central ray meets height 0
        // at the origin and height 2 at (0, 2, 0).
        MainCamera(new Vector3(0, 10, 0), Quaternion.Euler(90, 0, 0));
        m_scope.Frame(s => s.MouseAt(InputScope.ScreenCentre));

        AssertNear(new Vector3(0, 0, 0), GameUtil.GetWorldPositionByHeight(0));
        AssertNear(new Vector3(0, 2, 0), GameUtil.GetWorldPositionByHeightCenter(2));
        AssertNear(new Vector3(0, -1, 0), GameUtil.worldRay.Direction);
        var lb = GameUtil.GetWorldPositionByHeightLB(0);
        var rb = GameUtil.GetWorldPositionByHeightRB(0);
        Assert.Equal(0f, lb.y, 1e-3f);
        // The two corner points mirror each other: opposite x, equal z, both on the requested
        // height.
        Assert.True(lb.x < 0 && rb.x > 0);
        Assert.Equal(lb.z, rb.z, 1e-3f);
        Assert.Equal(-lb.x, rb.x, 1e-3f);
    }

    [Fact]
    public void Pointer_queries_read_the_main_camera()
    {
        MainCamera(Vector3.Zero, Quaternion.Identity);
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(0, 0, 10);
        var land = new SceneObject("Ground") { Layer = Layers.NameToLayer("Land") };
        land.AddComponent<BoxCollider>();
        land.Transform.Position = new Vector3(0, 0, 5);
        m_scope.Frame(s => s.MouseAt(InputScope.ScreenCentre));

        // The target supplies the depth, so the pointer maps to z = 10 although the ground lies
        // nearer, at 5.
        AssertNear(new Vector3(0, 0, 10), GameUtil.GetCurMousePos(target.Transform));
        Assert.True(GameUtil.IsTouch("Land"));
        // A known layer with nothing under the pointer gives false, whereas an unknown layer name
        // throws.
        Assert.False(GameUtil.IsTouch("Water"));
        Assert.Throws<ArgumentException>(() => GameUtil.IsTouch("NoSuchLayer"));
    }

    [Fact]
    public void Pointer_queries_without_a_main_camera_say_so() =>
        Assert.Throws<InvalidOperationException>(() => GameUtil.GetWorldPositionByHeight(0));
}
