namespace ContentBuilder;

/// <summary>The build failed: every failure names its asset and says what to fix.</summary>
public sealed class ContentBuildException : Exception
{
    /// <summary>Creates the exception for one failing asset.</summary>
    public ContentBuildException(string asset, string message)
        : this([new ContentFailure(asset, message)])
    {
    }

    /// <summary>Creates the exception for one failing asset, keeping the cause.</summary>
    public ContentBuildException(string asset, string message, Exception inner)
        : base(Describe([new ContentFailure(asset, message)]), inner)
    {
        Failures = [new ContentFailure(asset, message)];
    }

    /// <summary>Creates the exception for several failures (at least one).</summary>
    public ContentBuildException(IReadOnlyList<ContentFailure> failures)
        : base(Describe(failures))
    {
        Failures = failures;
    }

    /// <summary>Creates an exception with a message only (no asset).</summary>
    public ContentBuildException()
        : this("(build)", "the content build failed")
    {
    }

    /// <summary>Creates an exception with a message only (no asset).</summary>
    public ContentBuildException(string message)
        : this("(build)", message)
    {
    }

    /// <summary>The failures, in the order they were found.</summary>
    public IReadOnlyList<ContentFailure> Failures { get; }

    /// <summary>The first failing asset.</summary>
    public string Asset => Failures[0].Asset;

    private static string Describe(IReadOnlyList<ContentFailure> failures)
    {
        ArgumentNullException.ThrowIfNull(failures);
        if (failures.Count == 0)
            throw new ArgumentException("Give at least one failure.", nameof(failures));
        if (failures.Count == 1)
            return "Content build failed: " + failures[0];
        return $"Content build failed with {failures.Count} problems:" + string.Concat(failures.Select(f => Environment.NewLine + "  " + f));
    }
}
