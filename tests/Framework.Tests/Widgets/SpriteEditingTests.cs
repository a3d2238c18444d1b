/*
 * Covers two editors that move, turn, scale and remove a picture: ZorImage on the UI page and
 * ZorSprite in the 3D scene, plus the EventListener that relays UI events. WidgetScope supplies
 * the host, the page and frames with simulated mouse input. The ZorImage tests press at design
 * points around EditorAt, while the ZorSprite tests build a scene with SpriteScene and turn world
 * points into screen points through its camera. The geometry helpers of ZorSprite are also called
 * directly with plain vectors.
 */
using Engine;
using Vek;
using static WindowSmokeHost.WidgetLayout;

namespace Framework.Tests.Widgets;

public sealed class SpriteEditingTests : IDisposable
{
    private readonly WidgetScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private ZorImage Editor(SceneObject page) => page.Transform.FindDescendant("Editor")!.Owner.GetComponent<ZorImage>()!;

    /// <summary>
    /// The limit looks at the scale before the step, so 1.9 * 1.5 may land on 2.85, while 2.1 * 1.5
    /// is ignored and stays 2.1. Shrinking from above the limit still works: 2.1 * 0.5 = 1.05. A
    /// step of 0.0001 would give 0.0001 and is held at 0.001.
    /// </summary>
    [Theory]
    [InlineData(1.9f, 1.5f, 2.85f)]
    [InlineData(2.1f, 1.5f, 2.1f)]
    [InlineData(2.1f, 1f, 2.1f)]
    [InlineData(2.1f, 0.5f, 1.05f)]
    [InlineData(1f, 0.0001f, 0.001f)]
    public void Zooming_stops_growing_past_an_x_scale_of_2_still_shrinks_and_never_steps_below_a_thousandth(float scale, float step, float result)
    {
        var editor = Editor(m_scope.Page());
        editor.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // The scale above is set directly, so the handle is still at its own scale of 1. Going
        // from 1.9 to 2.85 must then bring it to 1 / 1.5 = 0.667, which makes the product at the
        // end come to 1.
        var handle = editor._img_zoom!.Transform;

        editor.UpdateScale(step);

        Assert.Equal(result, editor.Transform.LocalScale.x, 4);
        Assert.Equal(result, editor.Transform.LocalScale.y, 4);
        // Handles keep their size on screen.
        Assert.Equal(1f, handle.LocalScale.x * editor.Transform.LocalScale.x / scale, 3);
    }

    [Fact]
    public void The_drag_handle_moves_the_image_by_the_pointer_and_reset_puts_everything_back()
    {
        var editor = Editor(m_scope.Page());
        var phases = new List<int>();
        editor.OnDrag = phases.Add;
        var start = UiRect.Of(editor.Owner)!.AnchoredPosition;

        // The pointer travels 60 by 20 in all. The ranges below accept an image that moved up to
        // 20 by 10 less, which leaves room for travel spent before the drag begins.
        m_scope.Drag(EditorAt, EditorAt + new Vector2(20f, 0f), EditorAt + new Vector2(40f, 10f), EditorAt + new Vector2(60f, 20f));

        Assert.Equal(ZorImage.PHASE_BEGIN, phases[0]);
        Assert.Equal(ZorImage.PHASE_END, phases[^1]);
        Assert.Contains(ZorImage.PHASE_UPDATE, phases);
        var moved = UiRect.Of(editor.Owner)!.AnchoredPosition - start;
        Assert.InRange(moved.x, 40f, 60f);
        Assert.InRange(moved.y, 10f, 20f);

        // Scaling first gives Reset a changed image scale and handle scale to undo, besides the
        // position.
        editor.UpdateScale(1.5f);
        editor.Reset();
        Assert.Equal(start, UiRect.Of(editor.Owner)!.AnchoredPosition);
        Assert.Equal(Vector3.One, editor.Transform.LocalScale);
        Assert.Equal(Vector3.One, editor._img_zoom!.Transform.LocalScale);
    }

    [Theory]
    [InlineData(-1f, "remove")]
    [InlineData(1f, "sure")]
    public void Removing_or_confirming_hides_the_image_before_the_callback_runs(float side, string which)
    {
        var editor = Editor(m_scope.Page());
        var log = new List<string>();
        editor.OnRemove = () => log.Add("remove " + editor.Owner.ActiveSelf);
        editor.OnSure = () => log.Add("sure " + editor.Owner.ActiveSelf);
        // Side -1 presses the left corner and 1 the right one, both at the positive y edge.
        m_scope.Click(EditorAt + new Vector2(side * EditorSize.x / 2f, EditorSize.y / 2f));

        // The callbacks log ActiveSelf as they run, so "False" proves the image was hidden first.
        // Comparing the whole list also proves that the other callback stayed silent.
        Assert.Equal([which + " False"], log);
    }

    [Fact]
    public void The_zoom_handle_turns_the_image_by_the_angle_the_pointer_swept()
    {
        var editor = Editor(m_scope.Page());
        // The zoom handle sits at the right edge on the negative y side, so moving the pointer up
        // from there sweeps counter-clockwise.
        var corner = EditorAt + new Vector2(EditorSize.x / 2f, -EditorSize.y / 2f);
        var zooms = new List<int>();
        editor.OnZoom = zooms.Add;

        m_scope.Drag(corner, corner + new Vector2(0f, 20f), corner + new Vector2(0f, 40f));

        Assert.Equal(ZorImage.PHASE_BEGIN, zooms[0]);
        Assert.Equal(ZorImage.PHASE_END, zooms[^1]);
        Assert.Contains(ZorImage.PHASE_UPDATE, zooms);
        // Counter-clockwise about the image's centre: a positive turn.
        Assert.InRange(GameUtil.StandardRot(editor.Transform.LocalEulerAngles.z), 5f, 40f);
    }

    /// <summary>
    /// The sprite is 1 by 0.5 units around the origin: its centre starts a move, the corner at
    /// (0.5, -0.25) a turn, and (3, 3) misses it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, ZorSprite.Status.kMove)]
    [InlineData(0.5f, -0.25f, ZorSprite.Status.kRotateScale)]
    [InlineData(3f, 3f, ZorSprite.Status.kIdle)]
    public void A_press_is_routed_to_the_sprite_by_what_it_hits(float x, float y, ZorSprite.Status status)
    {
        var (camera, sprite) = SpriteScene();
        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 0f));

        m_scope.Frame(s => s.MouseAt(new Vector2(screen.x, screen.y)).MouseDown(0));

        Assert.Equal(status, sprite.m_status);
    }

    [Fact]
    public void A_press_on_the_remove_corner_destroys_the_sprite()
    {
        var (camera, sprite) = SpriteScene();
        var screen = camera.WorldToScreenPoint(new Vector3(-0.5f, 0.25f, 0f));

        m_scope.Frame(s => s.MouseAt(new Vector2(screen.x, screen.y)).MouseDown(0));
        // A further frame without input lets the destruction take effect before the sprite is
        // checked.
        m_scope.Frame();

        Assert.False(sprite.IsAlive());
    }

    [Fact]
    public void Set_sprite_fits_the_collider_frame_and_corners_and_a_missing_sprite_is_logged()
    {
        var (_, sprite) = SpriteScene();

        // The 100 by 50 pixel picture measures 1 by 0.5 units. The corners lie at half of that,
        // and the collider size is twice the local position of m_change, signs included: 2 * (0.5,
        // -0.25, -0.1) = (1, -0.5, -0.2).
        Assert.Equal(new Vector3(0f, 0f, -1f), sprite.m_normal);
        Assert.Equal(new Vector3(1f, -0.5f, -0.2f), sprite.m_boxCollider!.Size);
        Assert.Equal(new Vector3(0.5f, -0.25f, -0.1f), sprite.m_change!.LocalPosition);
        Assert.Equal(new Vector3(-0.5f, 0.25f, -0.1f), sprite.m_remove!.LocalPosition);
        Assert.Equal(new Vector2(1f, 0.5f), sprite.m_frame!.Owner.GetComponent<SpriteRenderer>()!.Size);

        sprite.SetSprite(null);
        Assert.Equal(1, m_scope.Count("图片未设置"));
    }

    [Fact]
    public void A_move_follows_the_pointer_on_the_plane_and_the_next_press_starts_without_a_jump()
    {
        var (camera, sprite) = SpriteScene();
        Vector2 At(float x, float y)
        {
            var p = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
            return new Vector2(p.x, p.y);
        }

        // Off the world origin: a zero start point marks a drag not begun yet.
        m_scope.Frame(s => s.MouseAt(At(0.1f, 0.1f)).MouseDown(0));
        // Holding still for a second frame lets the drag take its start point before the pointer
        // travels. The two frames after it each add 1 by 0.5, which gives the total of 2 by 1.
        m_scope.Frame(s => s.MouseAt(At(0.1f, 0.1f)).MouseDown(0));
        m_scope.Frame(s => s.MouseAt(At(1.1f, 0.6f)).MouseDown(0));
        m_scope.Frame(s => s.MouseAt(At(2.1f, 1.1f)).MouseDown(0));
        // A frame with the button up ends the drag and returns the status to idle.
        m_scope.Frame(s => s.MouseAt(At(2.1f, 1.1f)));
        Assert.Equal(2f, sprite.Transform.Position.x, 3);
        Assert.Equal(1f, sprite.Transform.Position.y, 3);
        Assert.Equal(ZorSprite.Status.kIdle, sprite.m_status);

        // Pressing away from where the last drag ended, then moving a little, moves by that little only.
        m_scope.Frame(s => s.MouseAt(At(2.3f, 1.1f)).MouseDown(0));
        m_scope.Frame(s => s.MouseAt(At(2.3f, 1.1f)).MouseDown(0));
        m_scope.Frame(s => s.MouseAt(At(2.5f, 1.1f)).MouseDown(0));
        // Only the 0.2 from 2.3 to 2.5 counts. If the end of the last drag at 2.1 were still the
        // start point, the sprite would land on 2.4.
        Assert.Equal(2.2f, sprite.Transform.Position.x, 3);
    }

    [Fact]
    public void Turning_by_the_change_corner_rotates_about_z_and_scales_by_the_distance_ratio()
    {
        var (camera, sprite) = SpriteScene();
        Vector2 At(float x, float y)
        {
            var p = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
            return new Vector2(p.x, p.y);
        }

        m_scope.Frame(s => s.MouseAt(At(0.5f, -0.25f)).MouseDown(0));
        m_scope.Frame(s => s.MouseAt(At(0.5f, -0.25f)).MouseDown(0));
        m_scope.Frame(s => s.MouseAt(At(0.5f, 0.25f)).MouseDown(0));

        // The pointer goes from (0.5, -0.25) to (0.5, 0.25) about the origin, a turn of 2 *
        // atan(0.25 / 0.5) = 53.13 degrees. Both points are equally far from the centre, so the
        // ratio and with it the scale stay 1.
        Assert.Equal(53.13f, GameUtil.StandardRot(sprite.Transform.EulerAngles.z), 1);
        Assert.Equal(1f, sprite.Transform.LocalScale.x, 3);
    }

    /// <summary>
    /// Counter-clockwise turns are positive, exactly opposite vectors give +180, and a zero vector,
    /// which has no direction, gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void The_offset_angle_is_signed_by_the_turn_about_z(float ax, float ay, float bx, float by, float angle)
    {
        Assert.Equal(angle, ZorSprite.GetOffsetAngle(new Vector3(ax, ay, 0f), new Vector3(bx, by, 0f)), 3);
    }

    [Fact]
    public void A_ray_meets_the_plane_through_the_point()
    {
        // The direction has length 5, so it need not be a unit vector: the plane z = 3 is reached
        // at -10 + 2.6 * 5.
        var hit = ZorSprite.GetRayInPlanePosition(new Vector3(1f, 2f, -10f), new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, 3f));
        Assert.Equal(new Vector3(1f, 2f, 3f), hit);
    }

    [Fact]
    public void An_event_listener_is_added_once_and_takes_only_the_kinds_it_has_slots_for()
    {
        var obj = new SceneObject("Relay");
        var listener = EventListener.Get(obj);
        Assert.Same(listener, EventListener.Get(obj));
        Assert.False(listener.Receives(UiEventKind.Drag));
        SceneObject? heard = null;
        listener.onClick = (go, _) => heard = go;
        Assert.True(listener.Receives(UiEventKind.PointerClick));
        Assert.False(listener.Receives(UiEventKind.Drag));
        // An empty handler is enough, because Receives depends on whether the slot is filled.
        listener.onDrag = (_, _) => { };
        Assert.True(listener.Receives(UiEventKind.Drag));

        listener.OnPointerClick(new PointerData());
        Assert.Same(obj, heard);
    }

    /// <summary>
    /// Builds the camera first and fills the fields of SpriteLogic before the frame in which it
    /// creates the sprite from the template. Single throws unless exactly one ZorSprite exists
    /// afterwards. The camera looks at the z = 0 plane from -10, so world points there can be
    /// turned into mouse positions.
    /// </summary>
    private (Camera Camera, ZorSprite Sprite) SpriteScene()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var logic = new SceneObject("SpriteLogic").AddComponent<SpriteLogic>();
        logic.m_template = m_scope.Template(WindowSmokeHost.WidgetPage.SpriteTemplate);
        logic.m_sprite = (Sprite)AssetBundleManager.LoadResource<Sprite>(WidgetContentSource.Bundle, "picture")!.asset!;
        m_scope.Frame();
        var sprite = SceneObject.FindAll<ZorSprite>().Single();
        return (camera, sprite);
    }
}
