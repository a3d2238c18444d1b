using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine;
using SQLite;

namespace Vek;

/// <summary>
/// Builds one select at a time from chained calls, runs it on the configuration database and maps the rows by column
/// name. Results of a command text are kept in memory once that text runs often or slowly.
/// </summary>
/// <remarks>Main thread only: the query being built lives in this object's fields, so build and run it in one go.</remarks>
public class TableQueryCustom
{
    public SQLiteConnection Connection { get; }

    public string where { get; private set; } = "";

    public string sql { get; private set; } = "";

    public string limit { get; private set; } = "";

    public int TRIGGER_CHACHE_NUM { get; private set; } = 5;

    public float TRIGGER_CHACHE_TIMER { get; private set; } = 0.05f;

    public Dictionary<string, List<object>> sqlResultCacheMap { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, int> sqlExecCounterMap { get; } = new(StringComparer.Ordinal);

    /// <summary>Seconds on a monotonic clock; replaceable so the slow-run rule can be checked without waiting.</summary>
    internal Func<double> RealTime { get; set; } = () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public TableQueryCustom(SQLiteConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        Connection = connection;
    }

    public TableQueryCustom EnableSqlCahce(int triggerCacheNum, float triggerChacheTimer)
    {
        TRIGGER_CHACHE_NUM = triggerCacheNum;
        TRIGGER_CHACHE_TIMER = triggerChacheTimer;
        return this;
    }

    public TableQueryCustom Exec(string sql)
    {
        this.sql = sql ?? "";
        return this;
    }

    public TableQueryCustom Where(string where)
    {
        this.where += " " + where;
        return this;
    }

    public TableQueryCustom Where(string where, object? value)
    {
        ArgumentNullException.ThrowIfNull(where);
        this.where += " " + where.Replace("{0}", ValueText(value), StringComparison.Ordinal);
        return this;
    }

    public TableQueryCustom And()
    {
        where += " and";
        return this;
    }

    public TableQueryCustom Or()
    {
        where += " or";
        return this;
    }

    public TableQueryCustom WhereIn(string field, params object?[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        where += " " + field + " in (" + string.Join(",", values.Select(ValueText)) + ")";
        return this;
    }

    public TableQueryCustom WhereIn<TValue>(string field, IEnumerable<TValue> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        return WhereIn(field, values.Cast<object?>().ToArray());
    }

    public TableQueryCustom WhereOr(string field, string operation, params object?[] values) => Terms(field, operation, " or", values);

    public TableQueryCustom WhereAnd(string field, string operation, params object?[] values) => Terms(field, operation, " and", values);

    public TableQueryCustom Limit(int limitValue)
    {
        limit = limitValue.ToString(CultureInfo.InvariantCulture);
        return this;
    }

    public TableQueryCustom OrderBy(string field)
    {
        where += " Order By " + field;
        return this;
    }

    public TableQueryCustom OrderByDesc(string field)
    {
        where += " Order By " + field + " Desc";
        return this;
    }

    public string GenerateCommand(string select, string tablename)
    {
        string command;
        if (sql.Length > 0)
        {
            command = sql;
        }
        else
        {
            var text = new StringBuilder("select ").Append(select).Append(" from ").Append(tablename);
            if (where.Length > 0)
                text.Append(" where").Append(where);
            if (limit.Length > 0)
                text.Append(" Limit ").Append(limit);
            command = text.ToString();
        }
        // Round-trip through UTF-8 so lone surrogates become replacement characters before SQLite sees the text.
        return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(command));
    }

    public List<object> FormAll(Type type, string selection)
    {
        ArgumentNullException.ThrowIfNull(type);
        // Reset even when SQLite rejects the command, so a stale condition never leaks into the next query.
        try
        {
            var command = GenerateCommand(selection, TableName(type));
            if (TRIGGER_CHACHE_NUM <= 0 && TRIGGER_CHACHE_TIMER <= 0)
                return Run(type, command);
            if (sqlResultCacheMap.TryGetValue(command, out var cached))
                return cached;
            var start = RealTime();
            var rows = Run(type, command);
            // Compared as a float, like the threshold, so a run of exactly the threshold counts as slow.
            var seconds = (float)(RealTime() - start);
            var count = GetSqlExecCount(command);
            if (count >= TRIGGER_CHACHE_NUM || seconds >= TRIGGER_CHACHE_TIMER)
                AddSqlCache(command, rows);
            else
                AddSqlExecCounter(command, count);
            return rows;
        }
        finally
        {
            Reset();
        }
    }

    public List<T> FromAll<T>(string selection) => FormAll(typeof(T), selection).OfType<T>().ToList();

    public T? From<T>(string selection) => Limit(1).FromAll<T>(selection).FirstOrDefault();

    public int GetSqlExecCount(string cmd)
    {
        if (!sqlExecCounterMap.TryGetValue(cmd, out var count))
            sqlExecCounterMap[cmd] = count = 0;
        return count;
    }

    public void AddSqlCache(string cmd, List<object> rows)
    {
        sqlResultCacheMap[cmd] = rows;
        ConsoleLog.Info("【添加缓存】 " + cmd);
    }

    public void AddSqlExecCounter(string cmd, int counter) => sqlExecCounterMap[cmd] = counter + 1;

    public void Reset()
    {
        where = "";
        sql = "";
        limit = "";
    }

    /// <summary>The table a row type reads: its simple name in lower snake case ("FuncSwitch" reads func_switch).</summary>
    public static string TableName(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var text = new StringBuilder();
        foreach (var c in type.Name)
        {
            if (c is >= 'A' and <= 'Z')
                text.Append('_');
            text.Append(char.ToLowerInvariant(c));
        }
        // Only the underscore put before the leading capital goes; a name starting lower case keeps its first letter.
        return text.Length > 0 && text[0] == '_' ? text.ToString(1, text.Length - 1) : text.ToString();
    }

    private TableQueryCustom Terms(string field, string operation, string connective, object?[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var text = new StringBuilder();
        for (var i = 0; i < values.Length; i++)
        {
            if (i > 0)
                text.Append(connective);
            text.Append(' ').Append(field).Append(' ').Append(operation).Append(' ').Append(ValueText(values[i]));
        }
        where = text.ToString();
        return this;
    }

    private List<object> Run(Type type, string command)
    {
        // A closed connection has no handle; say so instead of failing deep inside the wrapper.
        if (Connection.Handle is null)
            throw new InvalidOperationException($"The configuration database is closed, so \"{command}\" cannot run: call DataSqlite.Init before reading configuration.");
        var mapping = Connection.GetMapping(type, CreateFlags.None);
        // Read here rather than through the wrapper: it cuts 99999999999 to an int and reads 'hard' as 0 without a word,
        // and does not report a step that failed (a write on this read-only file, for one).
        return ConfigRowReader.Read(Connection, mapping, TableName(type), command);
    }

    /// <summary>How a condition value is written: texts quoted with inner quotes doubled, numbers in invariant form.</summary>
    internal static string ValueText(object? value) => value switch
    {
        null => "null",
        string text => "'" + text.Replace("'", "''", StringComparison.Ordinal) + "'",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
