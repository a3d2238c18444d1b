namespace ContentBuilder;

/// <summary>One problem found by the build: the asset (path, key or file) and what to fix.</summary>
public sealed record ContentFailure(string Asset, string Message)
{
    /// <inheritdoc />
    public override string ToString() => $"{Asset}: {Message}";
}
