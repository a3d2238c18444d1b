/*
 * Covers the object tree: lookups by path and name, sibling order, re-parenting, broadcasts,
 * component searches, tags and layers. The tests build small trees, mostly with Child, and switch
 * some objects off to separate searches that see active objects from those that see inactive ones.
 * Marker gives the searches something to find, and Spawned counts the broadcasts it receives.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public sealed class TreeTests
{
    private sealed class Marker : Component { }

    /// <summary>
    /// New children go to the end of the parent's list, so the order of calls is the sibling order
    /// that tests rely on.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    [Fact]
    public void Finds_walk_paths_names_and_inactive_descendants()
    {
        using var scope = new HostScope();
        var root = new SceneObject("root");
        var a = Child(root, "a");
        var b = Child(a, "b");
        var hidden = Child(root, "hidden");
        var deep = Child(hidden, "deep");
        deep.AddComponent<Marker>();
        // Only this object is switched off. The one below it stays active by its own flag but
        // inactive in the hierarchy, which is the difference the lookups below turn on.
        hidden.SetActive(false);

        // A path searched from a transform starts at its children and leaves out its own name,
        // whereas the global search further down includes the root's name.
        Assert.Same(b.Transform, root.Transform.Find("a/b"));
        Assert.Same(deep.Transform, root.Transform.FindDescendant("deep"));
        Assert.Null(SceneObject.Find("deep")); // global find sees active objects only
        Assert.Same(b, SceneObject.Find("root/a/b"));
        Assert.Same(deep, SceneObject.FindAnywhere("deep"));
        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.NotNull(root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.False(deep.ActiveInHierarchy);
        Assert.True(deep.ActiveSelf);

        var active = new List<Transform>();
        // Fills the caller's list with parents before children, leaving out the starting object
        // and the whole hidden branch.
        root.Transform.GetActiveDescendants(active);
        Assert.Equal(new[] { "a", "b" }, active.Select(t => t.Owner.Name));
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        using var scope = new HostScope();
        var root = new SceneObject("root");
        Child(root, "x");
        Child(root, "y");
        var z = Child(root, "z");
        z.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "z", "x", "y" }, root.Transform.Children.Select(c => c.Owner.Name));
        // The index counts positions after the move: z leaves slot 0, x slides down into it, and z
        // lands in slot 1.
        z.Transform.SiblingIndex = 1;
        Assert.Equal(new[] { "x", "z", "y" }, root.Transform.Children.Select(c => c.Owner.Name));
        z.Transform.SetAsLastSibling();
        Assert.Equal(2, z.Transform.SiblingIndex);
    }

    [Fact]
    public void Reparenting_keeps_world_or_local_placement()
    {
        using var scope = new HostScope();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        var obj = new SceneObject("o");
        obj.Transform.Position = new Vector3(0, 0, 5);

        // The world position holds because the local one is recomputed: the offset (-10,0,5) from
        // the parent, turned back by 90 degrees, becomes (-5,0,-10).
        obj.Transform.SetParent(parent.Transform, keepWorldPlacement: true);
        Assert.True(obj.Transform.Position == new Vector3(0, 0, 5));

        var other = new SceneObject("q");
        other.Transform.LocalPosition = new Vector3(0, 0, 1);
        other.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        Assert.True(other.Transform.LocalPosition == new Vector3(0, 0, 1));
        Assert.True(other.Transform.Position == new Vector3(11, 0, 0)); // +z rotated 90° about up is +x

        // The new parent is already a child of this object, so accepting it would close a loop in
        // the tree.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(other.Transform));
    }

    [Fact]
    public void Broadcast_reaches_active_descendants_and_is_silent_without_receivers()
    {
        using var scope = new HostScope();
        var root = new SceneObject("root");
        var on = Child(root, "on").AddComponent<Spawned>();
        var offObj = Child(root, "off");
        var off = offObj.AddComponent<Spawned>();
        offObj.SetActive(false);
        root.Broadcast("OnSpawned");
        // A name without any receiver must pass quietly instead of throwing.
        root.Broadcast("NobodyHasThis");
        Assert.Equal(1, on.Count);
        Assert.Equal(0, off.Count);
    }

    [Fact]
    public void Find_all_lists_live_components_across_scenes_and_kept_objects()
    {
        using var scope = new HostScope();
        new SceneObject("a").AddComponent<Marker>();
        var kept = new SceneObject("k");
        kept.AddComponent<Marker>();
        EngineObject.KeepAcrossScenes(kept);
        var inactive = new SceneObject("i");
        inactive.AddComponent<Marker>();
        inactive.SetActive(false);
        // Of the three markers, the kept one counts as active although it lives in another scene;
        // the switched-off one appears only when asked for.
        Assert.Equal(2, SceneObject.FindAll<Marker>().Count);
        Assert.Equal(3, SceneObject.FindAll<Marker>(includeInactive: true).Count);
    }

    [Fact]
    public void Undefined_tags_and_layers_out_of_range_are_refused()
    {
        using var scope = new HostScope();
        var o = new SceneObject("o") { Tag = "Respawn" };
        Assert.True(o.CompareTag("Respawn"));
        // Tags compare with case, so a lower-case spelling does not match.
        Assert.False(o.CompareTag("respawn"));
        Assert.Throws<UndefinedTagException>(() => o.Tag = "Nope");
        Assert.Throws<ArgumentOutOfRangeException>(() => o.Layer = 32);
        Child(o, "c");
        // The child created just before is the one inspected, proving that the call reaches below
        // the object itself.
        o.SetLayerRecursively(11);
        Assert.Equal(11, o.Transform.GetChild(0).Owner.Layer);
    }

    private sealed class Spawned : Component
    {
        public int Count;
        /// <summary>
        /// Reached only by name through Broadcast, even though it is private; renaming it means
        /// changing the string in the test too.
        /// </summary>
        private void OnSpawned() => Count++;
    }
}
