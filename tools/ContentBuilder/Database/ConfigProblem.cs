using System.Globalization;

namespace ContentBuilder.Database;

/// <summary>One broken rule of the configuration data: the table, the row (when one is at fault) and what to fix.</summary>
public sealed record ConfigProblem(string Table, int? RowId, string Message)
{
    /// <inheritdoc/>
    public override string ToString() => RowId is { } id
        ? string.Create(CultureInfo.InvariantCulture, $"table {Table}, row {id}: {Message}")
        : $"table {Table}: {Message}";
}
