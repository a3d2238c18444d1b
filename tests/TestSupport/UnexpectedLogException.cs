namespace TestSupport;

/// <summary>A test scope's log held an error line the test did not declare, or lacked one it did.</summary>
public sealed class UnexpectedLogException : Exception
{
    public UnexpectedLogException()
    {
    }

    public UnexpectedLogException(string message)
        : base(message)
    {
    }

    public UnexpectedLogException(string message, Exception inner)
        : base(message, inner)
    {
    }

    internal UnexpectedLogException(IReadOnlyList<string> problems)
        : base("The test's log does not match what it declared (declare a line the test causes with Expect or Allow on its scope; anything else is a fault):\n  "
            + string.Join("\n  ", problems))
    {
    }
}
