/*
 * Checks the SceneObject extensions that attach ComponentLikeEntity and GameView objects through a
 * binder component, and those that clear children or add a component only once. Adding an entity
 * creates the BehaviourBinder or ViewBinder when needed, while a lookup without one gives null and
 * creates nothing. The small nested types are subjects to attach, and m_scope supplies a fresh
 * host for the scene objects.
 */
using Engine;
using Vek;

namespace Framework.Tests.Routines;

public sealed class SceneObjectExtensionTests : IDisposable
{
    private readonly RoutineScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// Records its lifecycle callbacks so that a test can check their order.
    /// </summary>
    private sealed class Spinner : ComponentLikeEntity
    {
        public List<string> Calls { get; } = new();

        public override void OnEnable() => Calls.Add("enable");

        public override void Start() => Calls.Add("start");

        public override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>
    /// A second type with no behaviour, so that a binder can host something a Spinner lookup must
    /// not match.
    /// </summary>
    private sealed class Marker : ComponentLikeEntity
    {
        public override void Start() { }

        public override void OnDestroy() { }
    }

    private sealed class ItemView : GameView { }

    private sealed class Counter : Component { }

    [Fact]
    public void Hot_fix_components_are_added_through_a_binder_that_reading_never_creates()
    {
        var go = new SceneObject("Holder");

        Assert.Null(go.GetHotFixComponent(typeof(Spinner)));
        Assert.Null(go.GetComponent<BehaviourBinder>());
        // Removing an entity that was never added, from an object with no binder, must do nothing
        // and not throw.
        go.RemoveHotFixComponent(new Spinner());

        var spinner = new Spinner();
        Assert.Same(spinner, go.AddHotFixComponent(spinner));
        Assert.NotNull(go.GetComponent<BehaviourBinder>());
        Assert.Same(go.Transform, spinner.transform);
        Assert.Same(spinner, go.GetHotFixComponent(typeof(Spinner)));

        go.RemoveHotFixComponent(spinner);
        // The test runs no frame, so enable and start happen inside the add call and destroy
        // inside the remove call.
        Assert.Equal(["enable", "start", "destroy"], spinner.Calls);
        Assert.Null(go.GetHotFixComponent(typeof(Spinner)));
    }

    [Fact]
    public void In_children_gives_one_entry_per_binder_of_active_objects_depth_first()
    {
        // The tree is Root with children A, B and Hidden, and A1 below A.
        var root = new SceneObject("Root");
        var a = Child(root, "A");
        var a1 = Child(a, "A1");
        var b = Child(root, "B");
        var hidden = Child(root, "Hidden");
        var rootSpinner = (Spinner)root.AddHotFixComponent(new Spinner());
        a.AddHotFixComponent(new Marker());
        var a1Spinner = (Spinner)a1.AddHotFixComponent(new Spinner());
        b.AddComponent<BehaviourBinder>(); // hosts nothing, still an entry
        hidden.AddHotFixComponent(new Spinner());
        // Hidden does host a Spinner, so only its inactive state can keep it out of the result.
        hidden.SetActive(false);

        var found = root.GetHotFixComponentInChildren(typeof(Spinner));

        // Root gives its spinner, A null because it hosts only a Marker, A1 its spinner, and B
        // null for its empty binder. Callers must therefore expect nulls in the list.
        Assert.Equal(new ComponentLikeEntity?[] { rootSpinner, null, a1Spinner, null }, found);
        // The inactive rule also covers the object the search starts from, even though its own
        // binder has a match.
        Assert.Empty(hidden.GetHotFixComponentInChildren(typeof(Spinner)));
    }

    [Fact]
    public void Hot_fix_views_go_through_the_view_binder()
    {
        var go = new SceneObject("Page");
        Assert.Null(go.GetHotFixViewComponent(typeof(ItemView)));
        Assert.Null(go.GetComponent<ViewBinder>());

        var view = new ItemView();
        // The add returns the very instance passed in, and the lookup by type must find that same
        // one.
        Assert.Same(view, go.AddHotFixViewComponent(view));
        Assert.Same(view, go.GetHotFixViewComponent(typeof(ItemView)));

        go.RemoveHotFixViewComponent(view);
        Assert.Null(go.GetHotFixViewComponent(typeof(ItemView)));
    }

    [Fact]
    public void DestroyChildren_removes_every_child_by_the_end_of_the_frame_and_keeps_the_object()
    {
        var holder = new SceneObject("Holder");
        var first = Child(holder, "First");
        var grandChild = Child(first, "Grand");
        var second = Child(holder, "Second");
        // An inactive child has to be removed too.
        second.SetActive(false);

        holder.DestroyChildren();
        // Removal is only promised by the end of the frame, so one frame must run before the
        // checks.
        m_scope.Frames(1);

        Assert.True(holder.IsAlive());
        Assert.Equal(0, holder.Transform.ChildCount);
        // Grand is a child of First, not of the holder, and must go down with its parent.
        Assert.False(first.IsAlive() || grandChild.IsAlive() || second.IsAlive());
    }

    [Fact]
    public void AddMissingComponent_adds_only_when_missing()
    {
        var go = new SceneObject("Item");

        var added = go.AddMissingComponent<Counter>();

        // The second call has to return the first component; a new one would also break the single
        // count below.
        Assert.Same(added, go.AddMissingComponent<Counter>());
        Assert.Single(go.GetComponents<Counter>());
    }

    /// <summary>
    /// Children are attached in the order of the calls, and the depth-first test relies on that
    /// sibling order.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
