namespace HotfixFixture;

/// <summary>Overrides the description, so a call naming the parent type still reaches this one.</summary>
public sealed class LoudGreeter(string name) : Greeter(name)
{
    public override string Describe() => "LOUD " + Name;
}
