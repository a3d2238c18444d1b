using System.Globalization;
using Vek;

/// <summary>Shared pieces of the configuration classes: the open query builder and the '#' number lists.</summary>
internal static class ConfigText
{
    /// <summary>The shared query builder of the open configuration database.</summary>
    /// <exception cref="InvalidOperationException">No database has been opened.</exception>
    public static TableQueryCustom Query() =>
        SqliteHelper.DB?.tableRuntime
        ?? throw new InvalidOperationException("The configuration database is not open: call DataSqlite.Init with the path of \"Settings/config.db\" first.");

    /// <summary>Splits a '#'-separated list into integers, in order ("3#1#2" gives 3, 1, 2).</summary>
    /// <exception cref="FormatException">A piece is not a decimal integer; the content build rejects such rows.</exception>
    public static List<int> Numbers(string? text, string column)
    {
        var values = new List<int>();
        foreach (var piece in (text ?? "").Split('#'))
        {
            if (!int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                throw new FormatException($"Column {column} holds '{text}', whose piece '{piece}' is not an integer: store integers joined by '#'.");
            values.Add(value);
        }
        return values;
    }
}
