namespace Vek;

/// <summary>A configuration cell whose stored value does not fit its property's type; names the table, row and column.</summary>
public sealed class ConfigValueException : FormatException
{
    public ConfigValueException() { }

    public ConfigValueException(string message) : base(message) { }

    public ConfigValueException(string message, Exception inner) : base(message, inner) { }

    public ConfigValueException(string table, string rowId, string column, string problem)
        : base($"Configuration table {table}, row id {rowId}, column {column} {problem}: fix the value in the configuration source and rebuild the content.")
    {
        Table = table;
        RowId = rowId;
        Column = column;
    }

    public string Table { get; } = string.Empty;

    public string RowId { get; } = string.Empty;

    public string Column { get; } = string.Empty;
}
