/*
 * Tests a component that gives an object its drawing order in one of two ways, chosen by isUI. For
 * UI it puts the order on an overriding canvas and makes sure there is a hit tester; otherwise it
 * writes the order to the renderers below the object. The UI test calls Init directly, while the
 * effect test lets the first frame start the component, so both set the fields beforehand.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.Components;

public sealed class CRendererOrderTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// One hit tester is expected even with isRaycast false, and one already on the object must be
    /// reused, not doubled.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void UI_objects_become_a_sorting_canvas_with_one_hit_tester(bool isRaycast, bool hadHitTester)
    {
        var obj = new SceneObject("Page");
        if (hadHitTester)
            obj.AddComponent<UiHitTester>();
        var order = obj.AddComponent<CRendererOrder>();
        order.order = 120;
        order.isRaycast = isRaycast;

        order.Init();

        var canvas = obj.GetComponent<UiCanvas>()!;
        Assert.Equal((true, 120), (canvas.OverrideSorting, canvas.SortingOrder));
        Assert.Single(obj.GetComponents<UiHitTester>());
    }

    [Fact]
    public void Effects_set_every_renderer_of_the_object_and_its_active_children_on_start()
    {
        var root = new SceneObject("Effect");
        var own = root.AddComponent<MeshRenderer>();
        var shown = Child(root, "Shown").AddComponent<MeshRenderer>();
        var deep = Child(shown.Owner, "Deep").AddComponent<SkinnedMeshRenderer>();
        var hiddenObj = Child(root, "Hidden");
        var hidden = hiddenObj.AddComponent<MeshRenderer>();
        // Hidden before the component starts, so its renderer is skipped and keeps order 0, while
        // the nested "Deep" is still reached.
        hiddenObj.SetActive(false);
        var order = root.AddComponent<CRendererOrder>();
        order.order = 7;
        order.isUI = false;

        m_scope.Frame();

        Assert.Equal([7, 7, 7, 0], new[] { own.SortingOrder, shown.SortingOrder, deep.SortingOrder, hidden.SortingOrder });
        Assert.Null(root.GetComponent<UiCanvas>());
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
