/*
 * Checks the two reflection helpers, TypeActivator and MethodLookup, against small nested types
 * that each set up one case. Creation tests cover private constructors, types that can't be built
 * and constructors that throw. Lookup tests use the overloads of Derived and its base to show
 * which methods are filtered out, and allow-list tests match a method against plain strings.
 */
using System.Reflection;
using Xunit;

namespace Engine.Tests.Reflection;

public sealed class ReflectionHelperTests
{
    [Fact]
    public void Types_with_a_private_parameterless_constructor_are_created()
    {
        Assert.IsType<PrivatelyBuilt>(TypeActivator.Create(typeof(PrivatelyBuilt)));
        Assert.Equal(7, TypeActivator.Create<PrivatelyBuilt>().Value);
    }

    /// <summary>
    /// The three rows fail for different reasons: no parameterless constructor, a private one while
    /// nonPublic is false, and an abstract class that can't be instantiated even with nonPublic
    /// true.
    /// </summary>
    [Theory]
    [InlineData(typeof(NeedsArgument), true)]
    [InlineData(typeof(PrivatelyBuilt), false)]
    [InlineData(typeof(AbstractBase), true)]
    public void A_type_that_cannot_be_created_is_named_in_the_error(Type type, bool nonPublic)
    {
        MissingMethodException error = Assert.Throws<MissingMethodException>(() => TypeActivator.Create(type, nonPublic));

        Assert.Contains(type.FullName!, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failing_constructor_surfaces_its_own_exception()
    {
        // Assert.Throws needs the exact type, so a TargetInvocationException wrapped around the
        // FormatException would fail here.
        Assert.Throws<FormatException>(() => TypeActivator.Create<ThrowsWhenBuilt>());
    }

    [Fact]
    public void Lambdas_and_local_functions_are_described_as_delegate()
    {
        static void Local()
        {
        }

        Action lambda = () => { };

        Assert.Equal(nameof(Named), MethodLookup.DescribeDelegate(Named));
        Assert.Equal("delegate", MethodLookup.DescribeDelegate(lambda));
        Assert.Equal("delegate", MethodLookup.DescribeDelegate(Local));
    }

    [Fact]
    public void Lookup_finds_only_declared_public_instance_overloads_with_that_parameter_count()
    {
        // Derived has three Run overloads: the static one is excluded although it takes one
        // parameter, and the two-parameter one by its count.
        MethodInfo[] found = MethodLookup.DeclaredPublicInstance(typeof(Derived), nameof(Derived.Run), 1);

        MethodInfo single = Assert.Single(found);
        Assert.Equal(typeof(int), single.GetParameters()[0].ParameterType);
        Assert.Empty(MethodLookup.DeclaredPublicInstance(typeof(Derived), nameof(Base.Inherited), 0));
        // 22 is DeclaredOnly (2) + Instance (4) + Public (16); adding Static (8) would let
        // Run(string) in.
        Assert.Equal(22, (int)MethodLookup.DeclaredPublicInstanceFlags);
    }

    [Fact]
    public void The_allow_list_names_single_methods_or_whole_types()
    {
        MethodInfo run = typeof(Derived).GetMethod(nameof(Derived.Run), [typeof(int)])!;
        MethodInfo boxed = typeof(Box<int>).GetMethod(nameof(Box<int>.Open))!;
        string derived = typeof(Derived).FullName!;

        Assert.True(MethodLookup.IsAllowed(run, new HashSet<string> { derived + ".Run" }));
        Assert.True(MethodLookup.IsAllowed(run, new HashSet<string> { derived + ".*" }));
        // A bare type name allows nothing; a whole type needs the ".*" ending.
        Assert.False(MethodLookup.IsAllowed(run, new HashSet<string> { derived + ".Walk", derived }));
        // A method on Box<int> is matched through the open generic type's name, so one entry
        // covers other type arguments too.
        Assert.True(MethodLookup.IsAllowed(boxed, new HashSet<string> { typeof(Box<>).FullName + ".Open" }));
    }

    private static void Named()
    {
    }

    private sealed class PrivatelyBuilt
    {
        private PrivatelyBuilt() => Value = 7;

        public int Value { get; }
    }

    private sealed class NeedsArgument(int value)
    {
        public int Value { get; } = value;
    }

    private abstract class AbstractBase;

    private sealed class ThrowsWhenBuilt
    {
        public ThrowsWhenBuilt() => throw new FormatException("bad setting");
    }

    private class Base
    {
        public void Inherited()
        {
        }
    }

    private sealed class Derived : Base
    {
        public static void Run(string text) => _ = text;

        public void Run(int count) => _ = count;

        public void Run(int count, int times) => _ = count + times;
    }

    private sealed class Box<T>
    {
        public T? Open() => default;
    }
}
