namespace HotfixFixture;

/// <summary>Made by name; its greeting method is not public, so only a non-public lookup reaches it.</summary>
public class Greeter(string name)
{
    public string Name { get; } = name;

    public virtual string Describe() => "greeter " + Name;

    private string Secret(int times) => string.Concat(Enumerable.Repeat("hi " + Name + ";", times));
}
