/*
 * Verifies that StaticResets.ResetAll returns static state to its start-up values and runs the
 * registered resets in the right order. Some tests register small delegates that write to a list,
 * so the order can be read back. Others change real engine statics through a table of change and
 * check pairs, keyed by name. The nested generic and static classes register from their static
 * constructors, so their resets exist only once the type has been touched.
 */
using System.Globalization;
using Engine.Tests.Rendering;

namespace Engine.Tests.Core;

public sealed class StaticResetsTests
{
    [Fact]
    public void Resets_run_newest_registration_first_and_an_equal_delegate_registers_once()
    {
        var order = new List<string>();
        Action older = () => order.Add("older");
        Action newer = () => order.Add("newer");
        StaticResets.Register(older);
        StaticResets.Register(newer);
        // The repeat is ignored and does not move the delegate: if it counted as newest, "older"
        // would come first in the result.
        StaticResets.Register(older);

        StaticResets.ResetAll();

        Assert.Equal(["newer", "older"], order);
    }

    [Fact]
    public void Each_closed_generic_type_registers_its_own_reset()
    {
        // The first access runs the static constructor of that closed type, which registers its
        // reset before 3 is stored. The string version has its own field and its own registration.
        Counted<int>.Count = 3;
        Counted<string>.Count = 4;

        StaticResets.ResetAll();

        Assert.Equal((0, 0), (Counted<int>.Count, Counted<string>.Count));
    }

    /// <summary>
    /// Held in a field so the check can compare by reference: the start-up source has no known
    /// identity, only that it is not this one.
    /// </summary>
    private static readonly RandomSource s_seeded = new(7);

    // Each row changes a static the way a test would; one reset of everything must put the start-up value back.
    private static readonly Dictionary<string, (Action Change, Func<bool> AtStart)> s_statics = new()
    {
        ["graphics backend"] = (() => Graphics.Backend = new RecordingBackend(), () => Graphics.Backend is NullGraphicsBackend),
        ["asset decoders"] = (() => AssetDecoders.Register("sprite", (_, _) => new RenderTexture(1, 1)), () => AssetDecoders.Find("sprite") is null),
        ["debug shapes"] = (() =>
        {
            // The long duration keeps the line from expiring on its own. Count and Enabled are
            // both altered, and the check demands that both return.
            DebugDraw.Line(Vector3.Zero, Vector3.One, Colour.Red, durationSeconds: 100f);
            DebugDraw.Enabled = false;
        }, () => DebugDraw.Count == 0 && DebugDraw.Enabled),
        ["render target"] = (() =>
        {
            RenderTexture.Active = new RenderTexture(4, 4);
            // Taking and releasing a temporary leaves it in the free pool, so the pool must be
            // emptied as well as the active target cleared.
            RenderTexture.ReleaseTemporary(RenderTexture.GetTemporary(4, 4));
        }, () => RenderTexture.Active is null && RenderTexture.FreeTemporaryCount == 0),
        ["built-in texts"] = (() => BuiltInResources.RegisterText("Settings/reset", "x"), () => BuiltInResources.RegisteredPaths.Count == 0),
        ["built-in clips"] = (() => BuiltInClips.Register("reset", AudioClip.Create("reset", new float[8], 1, 8)), () => BuiltInClips.Names.Count == 0),
        ["over-UI test"] = (() => TouchGestures.OverUiTest = _ => true, () => TouchGestures.OverUiTest is null),
        ["gravity"] = (() => PhysicsWorld.Gravity = new Vector3(0f, 0f, -1f), () => PhysicsWorld.Gravity == PhysicsWorld.DefaultGravity),
        ["shared random source"] = (() => Rng.Shared = s_seeded, () => !ReferenceEquals(Rng.Shared, s_seeded)),
        ["culture"] = (() =>
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("ar-SA");
        }, () => (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) == NewThreadCultures()),
    };

    /// <summary>
    /// Rows carry only the key; the test looks the delegates up in the table.
    /// </summary>
    public static TheoryData<string> Statics => new(s_statics.Keys);

    [Theory]
    [MemberData(nameof(Statics))]
    public void A_reset_of_everything_puts_each_static_back_to_its_start(string name)
    {
        var (change, atStart) = s_statics[name];
        // Clears whatever earlier tests left, so the first check measures the start-up state.
        StaticResets.ResetAll();
        Assert.True(atStart(), name + " differs from its start before the change");

        change();
        // Without this, a change that had no effect would let the final check pass with nothing
        // reset.
        Assert.False(atStart(), name + " did not change");
        StaticResets.ResetAll();

        Assert.True(atStart(), name + " was not reset");
    }

    [Fact]
    public void A_free_temporary_is_destroyed_by_the_reset_on_the_backend_that_held_it()
    {
        // Installed before the temporary is taken, so the release must reach this backend. Were
        // the backend reset first, the call would go to its replacement and never be recorded
        // here.
        var backend = new RecordingBackend();
        Graphics.Backend = backend;
        var temporary = RenderTexture.GetTemporary(4, 4);
        RenderTexture.ReleaseTemporary(temporary);

        StaticResets.ResetAll();

        Assert.True(temporary.IsDestroyed);
        Assert.Contains("release " + temporary.Name, backend.Calls);
        Assert.IsType<NullGraphicsBackend>(Graphics.Backend);
    }

    [Fact]
    public void A_reset_runs_before_the_resets_of_the_types_it_uses_and_rebuilds_run_after_every_reset()
    {
        var order = new List<string>();
        StaticResets.RegisterRebuild(() => order.Add("rebuild"));
        // Registered after the rebuild and using nothing: still before it.
        StaticResets.Register(() => order.Add("newest"));
        // Naming typeof(Used) declares a dependency and does not by itself run that type's static
        // constructor. The constructor has run at the latest by the assignment below, which could
        // make "used" the newest registration, yet "user" must still run before it.
        StaticResets.Register(() => order.Add("user"), typeof(Used));
        Used.Order = order;

        StaticResets.ResetAll();

        Assert.Equal(["user", "used", "newest", "rebuild"], order);
    }

    private static (CultureInfo, CultureInfo) NewThreadCultures()
    {
        (CultureInfo, CultureInfo) cultures = default;
        var reader = new Thread(() => cultures = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture));
        // A set culture flows to threads started with the caller's context.
        using (ExecutionContext.SuppressFlow())
            reader.Start();
        // The tuple is written by the other thread, so it may be read only after the join; before
        // that it could still hold nulls.
        reader.Join();
        return cultures;
    }

    private static class Used
    {
        public static List<string>? Order;

        /// <summary>
        /// Until a test assigns Order, the null-conditional call makes this reset do nothing.
        /// </summary>
        static Used() => StaticResets.Register(static () => Order?.Add("used"));
    }

    private static class Counted<T>
    {
        public static int Count;

        static Counted() => StaticResets.Register(static () => Count = 0);

        // Keeps T in use, so each closed type is its own.
        public static Type Of => typeof(T);
    }
}
