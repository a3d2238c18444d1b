/*
 * Checks ReflectionHelp, which constructs objects and reaches their fields, properties and methods
 * by name with preset binding flags. The private class Sample is the target: its constructors, one
 * field and one method are non-public, so most calls succeed only if the flags include non-public
 * members. Other tests cover a null object, exceptions thrown by the called member and the
 * conversion of text to a type.
 */
using System.Reflection;
using Vek.Hotfix.Core;

namespace Framework.Tests.ReflectionHelpers;

public sealed class ReflectionHelpTests
{
    private sealed class Sample
    {
        /// <summary>
        /// The initializer runs for both constructors; the one with parameters then overwrites it.
        /// </summary>
        private int m_count = 3;

        private Sample()
        {
        }

        private Sample(string label, int count)
        {
            Label = label;
            m_count = count;
        }

        public string Label { get; set; } = "none";

        public int Count => m_count;

        /// <summary>
        /// Adds m_count so that the result also shows which field value the call saw.
        /// </summary>
        private int Add(int a, int b) => a + b + m_count;

        public void Fail() => throw new InvalidOperationException("inner");
    }

    /// <summary>
    /// Spells out each preset so that a dropped or added flag fails here by itself. flags_method
    /// differs from flags_method_inst only in leaving out Instance.
    /// </summary>
    [Theory]
    [InlineData(ReflectionHelp.flags_common, BindingFlags.Instance | BindingFlags.GetField | BindingFlags.SetField | BindingFlags.GetProperty | BindingFlags.SetProperty)]
    [InlineData(ReflectionHelp.flags_public, BindingFlags.Instance | BindingFlags.Public | BindingFlags.GetField | BindingFlags.SetField | BindingFlags.GetProperty | BindingFlags.SetProperty)]
    [InlineData(ReflectionHelp.flags_nonpublic, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.GetField | BindingFlags.SetField | BindingFlags.GetProperty | BindingFlags.SetProperty)]
    [InlineData(ReflectionHelp.flags_method_inst, BindingFlags.InvokeMethod | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)]
    [InlineData(ReflectionHelp.flags_method, BindingFlags.InvokeMethod | BindingFlags.Public | BindingFlags.NonPublic)]
    public void Flag_sets(BindingFlags actual, BindingFlags expected) => Assert.Equal(expected, actual);

    [Fact]
    public void Constructs_through_non_public_constructors()
    {
        var plain = (Sample)ReflectionHelp.Construct(typeof(Sample));
        // The type array picks the constructor and the value array fills it, so both must have the
        // same order and length.
        var filled = (Sample)ReflectionHelp.Construct(typeof(Sample), [typeof(string), typeof(int)], ["x", 7]);

        Assert.Equal(("none", 3), (plain.Label, plain.Count));
        Assert.Equal(("x", 7), (filled.Label, filled.Count));
        Assert.NotNull(ReflectionHelp.GetConstructorInfo(ReflectionHelp.flags_all, typeof(Sample), ReflectionHelp.empty_types));
        // Both constructors are private, so a search limited to public ones finds none and throws.
        Assert.Throws<MissingMethodException>(() => ReflectionHelp.CreateInstance(typeof(Sample), ReflectionHelp.flags_public));
    }

    [Fact]
    public void Members_are_read_and_written_by_name_with_the_preset_sets()
    {
        var sample = (Sample)ReflectionHelp.Construct(typeof(Sample));

        // The same call writes a private field here and a public property on the next line; the
        // value travels as the single element of an array.
        ReflectionHelp.SetAttrMember(sample, "m_count", ReflectionHelp.flags_all, [10]);
        ReflectionHelp.SetAttrMember(sample, "Label", ReflectionHelp.flags_public, ["set"]);

        Assert.Equal(10, ReflectionHelp.GetAttrMember(sample, "m_count", ReflectionHelp.flags_all));
        Assert.Equal("set", ReflectionHelp.GetAttrMember(sample, "Label", ReflectionHelp.flags_all));
        // 2 + 3 + 10 = 15, where the 10 is the value written above, so the write reached the real
        // field.
        Assert.Equal(15, ReflectionHelp.MethodMember(sample, "Add", ReflectionHelp.flags_method_inst, [2, 3]));
    }

    /// <summary>
    /// A null object is accepted by all three calls: the readers return null and the setter returns
    /// without touching its empty value array.
    /// </summary>
    [Fact]
    public void No_object_gives_none()
    {
        Assert.Null(ReflectionHelp.MethodMember(null, "anything", ReflectionHelp.flags_method_inst, null));
        Assert.Null(ReflectionHelp.GetAttrMember(null, "anything", ReflectionHelp.flags_all));
        ReflectionHelp.SetAttrMember(null, "anything", ReflectionHelp.flags_all, []);
    }

    [Fact]
    public void A_failing_member_surfaces_its_own_exception()
    {
        var sample = (Sample)ReflectionHelp.Construct(typeof(Sample));
        // Plain reflection wraps such an exception in TargetInvocationException. Assert.Throws
        // accepts only the exact type, so this passes only if the helper unwraps it.
        var error = Assert.Throws<InvalidOperationException>(() => ReflectionHelp.MethodMember(sample, "Fail", ReflectionHelp.flags_method_inst, []));
        Assert.Equal("inner", error.Message);
        Assert.Throws<MissingMethodException>(() => ReflectionHelp.MethodMember(sample, "Missing", ReflectionHelp.flags_method_inst, []));
    }

    /// <summary>
    /// The float row depends on the culture: with a comma as decimal sign, as in German, "1.5"
    /// would be read as 15 because the point separates groups. The expected values are boxed, so
    /// the resulting type has to match as well.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), "42", 42)]
    [InlineData(typeof(float), "1.5", 1.5f)]
    [InlineData(typeof(bool), "True", true)]
    [InlineData(typeof(string), "text", "text")]
    public void TypeConvert_uses_the_invariant_culture(Type type, string text, object expected) =>
        Assert.Equal(expected, ReflectionHelp.TypeConvert(type, text));
}
