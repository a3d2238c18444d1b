/*
 * Checks the singleton base for plain classes: one construction on first ask, `Init` before the
 * instance is stored, and a clear exception when either step fails. Each nested class provokes one
 * case. Their state is static and outlives a test, so tests reset it before they ask for
 * `Instance`.
 */
using Vek;

namespace Framework.Tests.Singletons;

public sealed class PlainSingletonTests
{
    private sealed class Counter : Singleton<Counter>
    {
        public static int Constructed;
        public static bool StoredDuringInit;

        private Counter() => Constructed++;

        /// <summary>
        /// Notes whether the static field was already filled while `Init` ran; the test expects it
        /// was not.
        /// </summary>
        protected override void Init() => StoredDuringInit = m_s_instance is not null;
    }

    private sealed class SelfAsking : Singleton<SelfAsking>
    {
        private SelfAsking() { }

        /// <summary>
        /// Asks again while the first ask is still unfinished. With nothing stored yet, this would
        /// build instance after instance if no guard stopped it.
        /// </summary>
        protected override void Init() => _ = Instance;
    }

    private sealed class NoDefault : Singleton<NoDefault>
    {
        /// <summary>
        /// Declaring this constructor removes the implicit parameterless one.
        /// </summary>
        public NoDefault(int value) => _ = value;
    }

    private sealed class FailingOnce : Singleton<FailingOnce>
    {
        public static bool Fail = true;

        private FailingOnce() { }

        protected override void Init()
        {
            if (Fail)
                throw new InvalidOperationException("first set-up fails");
        }
    }

    [Fact]
    public void Instance_builds_once_through_a_private_constructor_with_Init_before_storing()
    {
        Counter.ResetForTests();
        Counter.Constructed = 0;

        var first = Counter.Instance;

        Assert.Same(first, Counter.Instance);
        Assert.Equal(1, Counter.Constructed);
        Assert.False(Counter.StoredDuringInit);
    }

    [Fact]
    public void Init_asking_for_its_own_instance_fails_clearly_instead_of_recursing()
    {
        SelfAsking.ResetForTests();

        var ex = Assert.Throws<SingletonRecursionException>(() => SelfAsking.Instance);

        Assert.Contains(nameof(SelfAsking), ex.Message, StringComparison.Ordinal);
        // The guard is released, so the next ask fails the same way rather than wrongly.
        Assert.Throws<SingletonRecursionException>(() => SelfAsking.Instance);
    }

    [Fact]
    public void A_type_without_parameterless_constructor_names_the_fix()
    {
        var ex = Assert.Throws<SingletonConstructorException>(() => NoDefault.Instance);
        Assert.Contains("parameterless constructor", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_Init_surfaces_its_own_exception_and_stores_nothing()
    {
        FailingOnce.ResetForTests();
        FailingOnce.Fail = true;

        // `Assert.Throws` demands the exact type, so an exception wrapped by reflection would fail
        // here.
        var ex = Assert.Throws<InvalidOperationException>(() => FailingOnce.Instance);
        Assert.Equal("first set-up fails", ex.Message);

        FailingOnce.Fail = false;
        // Succeeds only because the failed attempt left nothing stored and the next ask starts
        // afresh.
        Assert.NotNull(FailingOnce.Instance);
    }
}
