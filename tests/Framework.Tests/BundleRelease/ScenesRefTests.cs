/*
 * Checks that the scene marker is one object per scene: repeated reads of Instance return the same
 * one, and a scene change destroys it so that the next read makes another in the new scene.
 */
using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.BundleRelease;

public sealed class ScenesRefTests
{
    [Fact]
    public void The_marker_belongs_to_the_current_scene_and_is_made_again_after_a_scene_change()
    {
        using var scope = new ManagerScope();
        Scenes.RegisterBuiltIn("one", _ => { });
        Scenes.RegisterBuiltIn("two", _ => { });
        Scenes.Load("one");

        // Read after the scene is loaded, because the marker is created in whichever scene is
        // current at that time.
        var first = ScenesRef.Instance;
        Assert.Same(first, ScenesRef.Instance);
        Assert.Equal("ScenesRef", first.Owner.Name);
        Assert.Equal("one", first.Owner.Scene!.Name);

        Scenes.Load("two");
        var second = ScenesRef.Instance;

        Assert.False(first.IsAlive());
        Assert.NotSame(first, second);
        Assert.Equal("two", second.Owner.Scene!.Name);
    }
}
