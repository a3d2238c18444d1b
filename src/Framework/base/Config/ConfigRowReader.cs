/*
 * Runs one SQL command and builds a new object of the mapping's type for each result row. Read
 * matches result columns to mapped properties once, then steps through the rows and passes
 * non-null cells to Cell. Cell picks the conversion by property type and gets its numbers from
 * Whole or Real, which accept integer, real and text storage because SQLite types values per cell,
 * not per column. A failed conversion throws through Place, so one bad cell ends the whole read
 * and no partial list is returned.
 */
using System.Globalization;
using SQLite;

namespace Vek;

// Reads a select's rows into objects by column name, converting each cell strictly: a value that does not fit its
// property (too large, fractional, not a number) fails naming the table, row id and column instead of being cut.
internal static class ConfigRowReader
{
    public static List<object> Read(SQLiteConnection connection, TableMapping mapping, string table, string command)
    {
        var rows = new List<object>();
        // Prepared outside the try: if this throws, there is no statement to finalize.
        var statement = SQLite3.Prepare2(connection.Handle, command);
        try
        {
            var count = SQLite3.ColumnCount(statement);
            var columns = new TableMapping.Column?[count];
            var names = new string[count];
            // Stays -1 when no column is called id; the first match wins, in any letter case.
            var idIndex = -1;
            for (var i = 0; i < count; i++)
            {
                names[i] = SQLite3.ColumnName16(statement, i);
                columns[i] = mapping.FindColumn(names[i]);
                if (idIndex < 0 && string.Equals(names[i], "id", StringComparison.OrdinalIgnoreCase))
                    idIndex = i;
            }
            SQLite3.Result step;
            while ((step = SQLite3.Step(statement)) == SQLite3.Result.Row)
            {
                var row = Activator.CreateInstance(mapping.MappedType)!;
                for (var i = 0; i < count; i++)
                {
                    // A result column without a mapped property is skipped, not reported.
                    if (columns[i] is not { } column)
                        continue;
                    // A NULL cell leaves the property's own default.
                    if (SQLite3.ColumnType(statement, i) == SQLite3.ColType.Null)
                        continue;
                    column.SetValue(row, Cell(statement, i, column.ColumnType, new Place(statement, table, idIndex, rows.Count, names[i])));
                }
                rows.Add(row);
            }
            // The loop ends on any result but Row, so an error must be told apart from the normal
            // Done. The message is fetched before the finally block finalizes the statement.
            if (step != SQLite3.Result.Done)
                throw SQLiteException.New(step, $"\"{command}\" failed: {SQLite3.GetErrmsg(connection.Handle)}");
        }
        finally
        {
            SQLite3.Finalize(statement);
        }
        return rows;
    }

    // Where a cell sits; the row id is read only when a failure names it.
    private readonly record struct Place(SQLitePCL.sqlite3_stmt Statement, string Table, int IdIndex, int Position, string Column)
    {
        public ConfigValueException Fail(string problem) => new(Table, RowId(), Column, problem);

        /// <summary>
        /// Falls back to the row's place in the result when the id column is missing or NULL:
        /// position 4 gives "#5 (no id column)".
        /// </summary>
        private string RowId() =>
            IdIndex >= 0 && SQLite3.ColumnType(Statement, IdIndex) != SQLite3.ColType.Null
                ? SQLite3.ColumnString(Statement, IdIndex)
                : "#" + (Position + 1).ToString(CultureInfo.InvariantCulture) + " (no id column)";
    }

    private static object Cell(SQLitePCL.sqlite3_stmt statement, int index, Type type, Place place)
    {
        // An int? property is converted as int; NULL cells were already skipped in Read.
        var target = Nullable.GetUnderlyingType(type) ?? type;
        var kind = SQLite3.ColumnType(statement, index);
        if (target == typeof(string))
        {
            if (kind == SQLite3.ColType.Blob)
                throw place.Fail("holds binary data where text is expected");
            // Numbers are accepted here too, in the text form SQLite gives them.
            return SQLite3.ColumnString(statement, index);
        }
        if (target == typeof(byte[]))
            return SQLite3.ColumnByteArray(statement, index);
        if (target == typeof(bool))
        {
            // Going through Whole means 1, 1.0 and the text "1" are all true, while 2 is refused.
            var flag = Whole(statement, index, kind, place);
            return flag switch
            {
                0 => false,
                1 => true,
                _ => throw place.Fail($"holds {flag}, which is not a flag (0 or 1)"),
            };
        }
        if (target.IsEnum || target == typeof(int) || target == typeof(long) || target == typeof(short) || target == typeof(byte)
            || target == typeof(sbyte) || target == typeof(ushort) || target == typeof(uint) || target == typeof(ulong))
        {
            // An enum is checked against the range of its underlying type, not against its
            // declared members.
            var numeric = target.IsEnum ? Enum.GetUnderlyingType(target) : target;
            var value = Whole(statement, index, kind, place);
            object converted;
            try
            {
                // Both branches throw OverflowException when out of range, such as 300 for a byte
                // or -1 for a ulong, and the catch turns that into a failure naming the cell.
                converted = numeric == typeof(ulong)
                    ? checked((ulong)value)
                    : Convert.ChangeType(value, numeric, CultureInfo.InvariantCulture);
            }
            catch (OverflowException)
            {
                throw place.Fail($"holds {value}, which does not fit {Name(target)}");
            }
            return target.IsEnum ? Enum.ToObject(target, converted) : converted;
        }
        if (target == typeof(double) || target == typeof(float) || target == typeof(decimal))
        {
            var value = Real(statement, index, kind, place);
            if (target == typeof(float))
            {
                // The cast does not throw: 1e39 becomes infinity, hence the check after it.
                // Rounding to the nearest float is accepted.
                var single = (float)value;
                if (!float.IsFinite(single))
                    throw place.Fail($"holds {Text(value)}, which does not fit a float");
                return single;
            }
            if (target == typeof(decimal))
            {
                try
                {
                    // Unlike the cast to float, this one throws when out of range, for example on
                    // 1e29.
                    return (decimal)value;
                }
                catch (OverflowException)
                {
                    throw place.Fail($"holds {Text(value)}, which does not fit a decimal");
                }
            }
            return value;
        }
        // Reached only by a non-null cell, so an unsupported property whose cells are all NULL
        // goes unnoticed.
        throw place.Fail($"is read into a property of type {target.Name}, which the configuration reader does not support (use a number, text, flag or bytes)");
    }

    // A whole number from an integer cell, an integral real, or a text that is wholly an integer.
    private static long Whole(SQLitePCL.sqlite3_stmt statement, int index, SQLite3.ColType kind, Place place)
    {
        switch (kind)
        {
            case SQLite3.ColType.Integer:
                return SQLite3.ColumnInt64(statement, index);
            case SQLite3.ColType.Float:
                var real = SQLite3.ColumnDouble(statement, index);
                // The Floor comparison refuses fractions and also NaN, which is unequal to itself;
                // the bounds refuse infinities. The upper bound is 2^63 with >=, because
                // long.MaxValue has no exact double and would round up to that value, which a long
                // cannot hold. The lower bound, -2^63, is exact and allowed.
                if (Math.Floor(real) != real || real < long.MinValue || real >= 9.2233720368547758E18)
                    throw place.Fail($"holds {Text(real)}, which is not a whole number");
                return (long)real;
            case SQLite3.ColType.Text:
                var text = SQLite3.ColumnString(statement, index);
                // Only a leading sign is allowed besides digits: "-5" passes, while " 5", "1,000"
                // and "5.0" fail, although a real cell holding 5.0 is accepted.
                if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
                    throw place.Fail($"holds '{text}', which is not a whole number");
                return parsed;
            default:
                throw place.Fail("holds binary data where a number is expected");
        }
    }

    private static double Real(SQLitePCL.sqlite3_stmt statement, int index, SQLite3.ColType kind, Place place)
    {
        switch (kind)
        {
            case SQLite3.ColType.Integer:
                return SQLite3.ColumnInt64(statement, index);
            case SQLite3.ColType.Float:
                return SQLite3.ColumnDouble(statement, index);
            case SQLite3.ColType.Text:
                var text = SQLite3.ColumnString(statement, index);
                // Group separators are not allowed, so "1,5" fails instead of being read as 15.
                // The finite check refuses "NaN" and text too large for a double, such as "1e999",
                // which can parse as infinity.
                if (!double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var parsed)
                    || !double.IsFinite(parsed))
                    throw place.Fail($"holds '{text}', which is not a number");
                return parsed;
            default:
                throw place.Fail("holds binary data where a number is expected");
        }
    }

    private static string Name(Type type) => type.IsEnum ? "the enum " + type.Name : "an " + type.Name;

    /// <summary>
    /// The round-trip format shows the stored value unrounded, with a point as decimal separator on
    /// any system.
    /// </summary>
    private static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);
}
