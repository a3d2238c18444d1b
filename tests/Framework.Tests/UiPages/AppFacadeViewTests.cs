/*
 * Checks how the application facade records page mediators and how it takes the shared facade
 * slot. The first tests use the facade of the running process inside a page scope. The others load
 * the engine and framework again into a separate load context, because class constructors and
 * static fields there start afresh. Types from that context are not the ones this project compiles
 * against, so those tests reach them by name through reflection.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Engine;
using Vek;

namespace Framework.Tests.UiPages;

public sealed class AppFacadeViewTests
{
    [Fact]
    public void A_page_mediator_is_recorded_only_with_a_binder_and_its_entry_goes_once_used()
    {
        using var scope = new UiPageScope(withManager: false);
        var facade = AppFacade.Instance!;
        var page = new SceneObject("page");
        var binder = page.AddComponent<ViewBinder>();
        var withBinder = new PageMediator("WithBinder", page);
        var without = new PageMediator("Without", new SceneObject("plain"));

        facade.RegisterMediator(withBinder);
        facade.RegisterMediator(without);
        // Both mediators are registered, but only the page carrying a ViewBinder gets a view
        // entry.
        Assert.Equal(1, facade.ViewCount);
        Assert.True(facade.HasMediator("Without"));

        facade.RemoveView(null);
        facade.RemoveView(binder);
        // The first removal used up the entry, so this repeat finds nothing and OnRemove stays at
        // one call. The null before it is ignored too.
        facade.RemoveView(binder);
        Assert.Equal(0, facade.ViewCount);
        Assert.False(facade.HasMediator("WithBinder"));
        Assert.Equal(1, withBinder.Count("OnRemove"));
        Assert.True(facade.HasMediator("Without"));
    }

    [Fact]
    public void Removing_an_unknown_global_mediator_throws()
    {
        using var scope = new UiPageScope(withManager: false);
        Assert.Throws<KeyNotFoundException>(() => AppFacade.Instance!.RemoveGlobalMediator("Nobody"));
    }

    // The class set-up runs once per process, so a fresh load of the framework stands in for a fresh start.
    [Fact]
    public void A_global_mediator_added_before_anything_used_the_app_facade_lands_in_it()
    {
        var context = new FreshFramework();
        try
        {
            var engine = context.LoadFromAssemblyName(new AssemblyName("Engine"));
            var framework = context.LoadFromAssemblyName(new AssemblyName("Framework"));
            var hostType = engine.GetType("Engine.EngineHost", true)!;
            // The cast works because IDisposable comes from the core library, which both contexts
            // share. A cast to EngineHost would fail, as the fresh one is a different type.
            var host = (IDisposable)hostType.GetMethod("Create", Type.EmptyTypes)!.Invoke(null, null)!;
            try
            {
                var manager = framework.GetType("Vek.GlobalBehaviourManger", true)!;
                var mediatorType = framework.GetType("Vek.GameMediator", true)!;
                // FlattenHierarchy lets the lookup find a public static property declared on a
                // base class.
                var instance = manager.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null)!;
                manager.GetMethod("AddGlobalMeditor")!.MakeGenericMethod(mediatorType).Invoke(instance, [false]);

                var facade = framework.GetType("Mvc.Facade", true)!.GetProperty("Instance")!.GetValue(null)!;
                // Compared by name, since typeof(AppFacade) here means the type in the default
                // context.
                Assert.Equal("Vek.AppFacade", facade.GetType().FullName);
                var map = (System.Collections.IDictionary)facade.GetType().GetField("MediatorMap")!.GetValue(facade)!;
                Assert.True(map.Contains("Mediator"));
            }
            finally
            {
                // The host goes before its context is unloaded, while the code it runs is still in
                // use.
                host.Dispose();
            }
        }
        finally
        {
            context.Unload();
        }
    }

    // The base facade's reset registered before or after the application's: either way the slot holds a fresh one.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reset_puts_a_fresh_app_facade_in_the_slot_whichever_facade_registered_first(bool baseFirst)
    {
        var context = new FreshFramework();
        try
        {
            var engine = context.LoadFromAssemblyName(new AssemblyName("Engine"));
            var framework = context.LoadFromAssemblyName(new AssemblyName("Framework"));
            var baseType = framework.GetType("Mvc.Facade", true)!;
            var appType = framework.GetType("Vek.AppFacade", true)!;
            var slot = baseType.GetProperty("Instance")!;
            // Running the class constructor by hand fixes the order of registration. The runtime
            // runs it once per type, so later uses of the type do not register again.
            if (baseFirst)
                RuntimeHelpers.RunClassConstructor(baseType.TypeHandle);
            RuntimeHelpers.RunClassConstructor(appType.TypeHandle);
            var before = slot.GetValue(null)!;

            // Calls the reset of the freshly loaded engine, which leaves the statics the other
            // tests use untouched.
            engine.GetType("Engine.StaticResets", true)!.GetMethod("ResetAll")!.Invoke(null, null);

            var after = slot.GetValue(null)!;
            Assert.Same(appType, after.GetType());
            Assert.NotSame(before, after);
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>
    /// Holds its own copies of the two assemblies, with their own statics. It has to be
    /// collectible, because Unload throws on a context that is not.
    /// </summary>
    private sealed class FreshFramework() : AssemblyLoadContext("fresh-framework", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName assemblyName)
        {
            // Null hands any other assembly to the default context, which keeps core types such as
            // IDisposable and IDictionary common to both sides.
            if (assemblyName.Name is not ("Engine" or "Framework"))
                return null;
            return LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assemblyName.Name + ".dll"));
        }
    }
}
