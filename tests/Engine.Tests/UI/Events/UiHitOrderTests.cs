/*
 * Checks which objects a screen point hits, in what order from front to back, and what each hit
 * reports. The ordering test builds three overlapping boxes, changes one thing about them
 * according to the name of the case, settles a frame and compares the joined names from
 * UiEventScope.Hits. The other two call UiHits.RaycastAll directly, to read the details of hits on
 * an overlay canvas and on a canvas seen through a camera.
 */
namespace Engine.Tests.UI.Events;

public sealed class UiHitOrderTests : IDisposable
{
    /// <summary>
    /// Made anew for each case, since xUnit creates one instance of the class per case; changes to
    /// the boxes do not carry over.
    /// </summary>
    private readonly UiEventScope m_ui = new();

    public void Dispose() => m_ui.Dispose();

    // A spans 100..300 and B 150..350 on both axes; B is the later sibling. A1 is a child of A spanning 250..450.
    [Theory]
    [InlineData("as built", 200, 200, "B,A")]
    [InlineData("earlier sibling moved last", 200, 200, "A,B")]
    [InlineData("raycast target off passes through", 200, 200, "A")]
    [InlineData("inactive object", 200, 200, "A")]
    [InlineData("disabled graphic", 200, 200, "A")]
    [InlineData("fade group lets rays through", 200, 200, "A")]
    [InlineData("fade group ignoring its parents blocks again", 200, 200, "B,A")]
    [InlineData("canvas without hit tester", 200, 200, "A")]
    [InlineData("nested canvas with its own sorting beats later siblings", 200, 200, "A,B")]
    [InlineData("higher root canvas first", 200, 200, "C,B,A")]
    [InlineData("child without clip outside its parent", 400, 400, "A1")]
    [InlineData("clip cuts a child outside its parent", 400, 400, "")]
    [InlineData("clip keeps a child inside its parent", 280, 280, "B,A1,A")]
    [InlineData("polygon image, inside its shape", 450, 450, "P")]
    [InlineData("polygon image, outside its shape", 580, 580, "")]
    [InlineData("outside everything", 20, 20, "")]
    public void Hits_come_front_to_back(string setup, float x, float y, string expected)
    {
        var a = UiEventScope.Box("A", m_ui.Root, 100, 100, 200, 200);
        var b = UiEventScope.Box("B", m_ui.Root, 150, 150, 200, 200);
        var a1 = UiEventScope.Box("A1", a.Transform, 150, 150, 200, 200);
        // The case name is more than a label: A1 is active only in cases whose name contains
        // "child", and the switch matches the full text. A name without its own branch, such as
        // "as built", runs on the unchanged boxes.
        a1.SetActive(setup.Contains("child", StringComparison.Ordinal));
        switch (setup)
        {
            case "earlier sibling moved last":
                a.Transform.SetAsLastSibling();
                break;
            case "raycast target off passes through":
                b.GetComponent<UiHitArea>()!.RaycastTarget = false;
                break;
            case "inactive object":
                b.SetActive(false);
                break;
            case "disabled graphic":
                b.GetComponent<UiHitArea>()!.Enabled = false;
                break;
            case "fade group lets rays through":
                b.AddComponent<UiFadeGroup>().BlocksRaycasts = false;
                break;
            case "fade group ignoring its parents blocks again":
                var holder = UiEventScope.Box("Holder", m_ui.Root, 0, 0, 750, 1334, graphic: false);
                // The holder fills the canvas from its corner, so B keeps its place, and has no
                // graphic, so it adds no hit. Its group alone would hide B; B's own group ignores
                // it and blocks again.
                holder.AddComponent<UiFadeGroup>().BlocksRaycasts = false;
                b.Transform.SetParent(holder.Transform, false);
                b.AddComponent<UiFadeGroup>().IgnoreParentGroups = true;
                break;
            case "canvas without hit tester":
                // Order 5 would put B in front, but a canvas without a UiHitTester yields no hits,
                // so only A is left.
                b.Transform.SetParent(UiEventScope.AddCanvas("Bare", 5, hitTester: false, parent: m_ui.Root).Transform, false);
                break;
            case "nested canvas with its own sorting beats later siblings":
                var sorted = UiEventScope.AddCanvas("Sorted", 5, parent: m_ui.Root);
                // As first sibling the canvas would lie behind B; its sorting order of 5 must
                // outweigh that.
                sorted.Transform.SetAsFirstSibling();
                a.Transform.SetParent(sorted.Transform, false);
                break;
            case "higher root canvas first":
                var top = UiEventScope.AddCanvas("Top", 1);
                // Sibling order must not matter between root canvases either: order 1 beats the 0
                // of the main root.
                top.Transform.SetAsFirstSibling();
                UiEventScope.Box("C", top, 100, 100, 200, 200);
                break;
            case "polygon image, inside its shape":
            case "polygon image, outside its shape":
                // A triangle over the lower-left half of a box spanning 400..600.
                UiEventScope.Box("P", m_ui.Root, 400, 400, 200, 200, graphic: false).AddComponent<UiPolygonImage>()
                    .SetPoints([new Vector2(0, 0), new Vector2(200, 0), new Vector2(0, 200)]);
                break;
            case "clip cuts a child outside its parent":
            case "clip keeps a child inside its parent":
                // A ends at 300, so the clip removes A1 at (400, 400) and keeps it at (280, 280),
                // where B still lies in front.
                a.AddComponent<UiClip>();
                break;
        }
        m_ui.Settle();

        Assert.Equal(expected, m_ui.Hits(x, y));
    }

    [Fact]
    public void Hits_carry_object_layer_depth_and_positions()
    {
        UiEventScope.Box("A", m_ui.Root, 100, 100, 200, 200);
        var b = UiEventScope.Box("B", m_ui.Root, 150, 150, 200, 200);
        b.Layer = 0;
        m_ui.Settle();

        var hits = new List<UiHit>();
        // x and y differ so that swapped axes would show up in the positions below.
        UiHits.RaycastAll(new Vector2(200, 210), hits);

        Assert.Equal(["Default", "UI"], hits.Select(h => Layers.LayerToName(h.Layer)));
        Assert.True(hits[0].Depth > hits[1].Depth);
        Assert.All(hits, h => Assert.Equal(new Vector2(200, 210), h.ScreenPosition));
        // On an overlay canvas world units are screen pixels, so the world position is the screen
        // point with z = 0, and no camera is involved.
        Assert.All(hits, h => Assert.Equal(new Vector3(200, 210, 0), h.WorldPosition));
        Assert.All(hits, h => Assert.Null(h.Module.EventCamera));
        Assert.Same(b.GetComponent<UiHitArea>(), hits[0].Graphic);
    }

    [Fact]
    public void A_camera_canvas_is_hit_through_its_camera()
    {
        var camera = new SceneObject("UiCamera").AddComponent<Camera>();
        var canvas = UiEventScope.AddCanvas("CameraCanvas");
        canvas.RenderMode = UiRenderMode.Camera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 10f;
        // The canvas has no scaler and fills the camera's view, so the box still spans 100..300 in
        // screen pixels.
        UiEventScope.Box("Far", canvas, 100, 100, 200, 200);
        m_ui.Settle();

        var hits = new List<UiHit>();
        UiHits.RaycastAll(new Vector2(150, 150), hits);
        var hit = Assert.Single(hits);
        Assert.Same(camera, hit.Module.EventCamera);
        // The point is far from the screen's centre, yet the distance equals PlaneDistance: it is
        // depth along the view, not the length of a slanted ray.
        Assert.Equal(10f, hit.Distance, 3);
        Assert.Equal("", m_ui.Hits(50, 50));
    }
}
