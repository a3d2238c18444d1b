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
        StaticResets.Register(older);

        StaticResets.ResetAll();

        Assert.Equal(["newer", "older"], order);
    }

    [Fact]
    public void Each_closed_generic_type_registers_its_own_reset()
    {
        Counted<int>.Count = 3;
        Counted<string>.Count = 4;

        StaticResets.ResetAll();

        Assert.Equal((0, 0), (Counted<int>.Count, Counted<string>.Count));
    }

    private static class Counted<T>
    {
        public static int Count;

        static Counted() => StaticResets.Register(static () => Count = 0);

        // Keeps T in use, so each closed type is its own.
        public static Type Of => typeof(T);
    }
}
