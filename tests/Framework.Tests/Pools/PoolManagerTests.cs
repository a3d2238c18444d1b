/*
 * Exercises PoolManager, which keeps copies of template objects, hands them out with SpawnObject
 * and takes them back with ReleaseObject, at once or after a delay. Each test opens a PoolScope
 * before touching PoolManager.Instance, because the manager is shared static state. SpawnRecorder
 * on the template's child writes the spawn messages to a journal, and scope.Frames moves time on
 * in steps of 0.5 s.
 */
using Engine;
using Vek;

namespace Framework.Tests.Pools;

public sealed class PoolManagerTests
{
    private static SceneObject MakeTemplate()
    {
        var template = new SceneObject("Tip");
        new SceneObject("Label").Transform.SetParent(template.Transform);
        // The recorder sits on the child, so the journal fills only if the messages travel below
        // the root of the copy.
        template.Transform.GetChild(0).Owner.AddComponent<SpawnRecorder>();
        return template;
    }

    [Fact]
    public void Released_copy_is_handed_out_again_and_hears_despawn_then_spawn()
    {
        using var scope = new PoolScope();
        // The journal is static and other tests spawn recorders too, so old entries must go before
        // the order is compared.
        SpawnRecorder.Journal.Clear();
        var template = MakeTemplate();
        var pool = PoolManager.Instance;

        var first = pool.SpawnObject(template, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        var second = pool.SpawnObject(template);
        Assert.NotSame(first, second);
        Assert.True(first.ActiveSelf);
        Assert.Equal(new Vector3(1f, 2f, 3f), first.Transform.Position);

        Assert.True(pool.ReleaseObject(first));
        Assert.False(first.ActiveSelf);
        Assert.Same(pool.Transform, first.Transform.Parent);
        Assert.False(pool.ReleaseObject(first));

        var again = pool.SpawnObject(template);
        Assert.Same(first, again);
        // Two first spawns, one release and one reuse make four entries; the refused second
        // release adds none.
        Assert.Equal(new[] { "OnSpawned", "OnSpawned", "OnDespawned", "OnSpawned" }, SpawnRecorder.Journal);
        Assert.True(template.ActiveSelf);
    }

    [Fact]
    public void Warmed_copies_wait_inactive_under_the_manager_which_survives_scene_loads()
    {
        using var scope = new PoolScope();
        var template = MakeTemplate();
        var pool = PoolManager.Instance;
        pool.WarmPool(template, 3);
        // The second call asks for five, yet the count below stays at three because the template
        // already has a pool.
        pool.WarmPool(template, 5); // a template keeps its first pool

        var idle = pool.Transform.Children.Select(c => c.Owner).ToList();
        Assert.Equal(3, idle.Count);
        Assert.All(idle, copy => Assert.False(copy.ActiveSelf));
        Assert.Same(pool.Transform, pool.root);

        Scenes.RegisterBuiltIn("pool-next", _ => { });
        Scenes.Load("pool-next");
        Assert.True(pool.IsAlive());
        Assert.All(idle, copy => Assert.True(copy.IsAlive()));
        Assert.Same(pool, PoolManager.Instance);
    }

    [Fact]
    public void Releasing_a_foreign_object_is_refused_silently()
    {
        using var scope = new PoolScope();
        var pool = PoolManager.Instance;
        pool.SpawnObject(MakeTemplate());

        Assert.False(pool.ReleaseObject(new SceneObject("stranger")));
        Assert.False(pool.ReleaseObject(new SceneObject("stranger"), 2f));
        // Six frames make 3 s, longer than the 2 s delay, so a release wrongly scheduled for the
        // stranger would have come due.
        scope.Frames(6);
        Assert.Empty(scope.Lines);
    }

    [Fact]
    public void Destroyed_copies_are_never_handed_out_and_the_pool_keeps_its_idle_copies()
    {
        using var scope = new PoolScope();
        var template = MakeTemplate();
        var pool = PoolManager.Instance;
        var a = pool.SpawnObject(template);
        var b = pool.SpawnObject(template);
        var c = pool.SpawnObject(template);
        pool.ReleaseObject(a);
        pool.ReleaseObject(b);

        EngineObject.DestroyNow(a); // idle and destroyed
        EngineObject.DestroyNow(c); // out and destroyed, then returned
        // The copy is dead but still counted as out, so the manager accepts its return; it must
        // not become available again.
        Assert.True(pool.ReleaseObject(c));

        var next = pool.SpawnObject(template);
        Assert.Same(b, next);
        // The only live idle copy, b, has just gone out, so the pool has to make a new one.
        var fresh = pool.SpawnObject(template);
        Assert.True(fresh.IsAlive());
        Assert.NotSame(a, fresh);
        Assert.NotSame(c, fresh);
        Assert.Equal(1, pool.TemplateCount);
        Assert.DoesNotContain(scope.Lines, l => l.Kind is LogKind.Error or LogKind.Exception or LogKind.Warning);
    }

    [Fact]
    public void Delayed_release_waits_two_seconds_of_timer_time_and_never_hits_a_later_spawn()
    {
        using var scope = new PoolScope();
        var template = MakeTemplate();
        var pool = PoolManager.Instance;
        var copy = pool.SpawnObject(template);

        Assert.True(pool.ReleaseObject(copy, 2f));
        // Three frames are 1.5 s, still short of the 2 s delay; two more reach 2.5 s, past it.
        scope.Frames(3);
        Assert.True(copy.ActiveSelf);
        scope.Frames(2);
        Assert.False(copy.ActiveSelf);
        Assert.False(pool.IsOut(copy));

        // Released by hand and spawned again before the delay ends: the stale request does nothing.
        var again = pool.SpawnObject(template);
        Assert.True(pool.ReleaseObject(again, 1f));
        pool.ReleaseObject(again);
        Assert.Same(again, pool.SpawnObject(template));
        // These 2 s outlast the 1 s delay of the request made for the earlier spawn, which must
        // not release the copy now in use.
        scope.Frames(4);
        Assert.True(again.ActiveSelf);
        Assert.True(pool.IsOut(again));
    }

    [Fact]
    public void ClearPool_destroys_every_copy_and_forgets_the_templates()
    {
        using var scope = new PoolScope();
        var template = MakeTemplate();
        var pool = PoolManager.Instance;
        var outCopy = pool.SpawnObject(template);
        pool.WarmPool(MakeTemplate(), 2);

        pool.ClearPool();
        scope.Frames(1);
        Assert.False(outCopy.IsAlive());
        Assert.Equal(0, pool.TemplateCount);
        // Unlike a destroyed copy whose pool still exists, this one is no longer known to the
        // manager, so its return is refused.
        Assert.False(pool.ReleaseObject(outCopy));
        Assert.NotSame(outCopy, pool.SpawnObject(template));
    }
}
