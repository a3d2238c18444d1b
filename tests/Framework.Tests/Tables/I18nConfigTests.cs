/*
 * Checks how I18nConfig loads its translation table and looks rows up by key. Table builds the
 * input column by column, Deserialize turns it into rows, and GetI18nByID finds one of them. A
 * broken table raises DataReaderException, and a failed lookup is observed through Recording, a
 * log target that keeps its lines.
 */
using Vek;

namespace Framework.Tests.Tables;

public sealed class I18nConfigTests
{
    /// <summary>
    /// The order is the column order of the table data, so it must match the order in which
    /// Deserialize reads.
    /// </summary>
    private static readonly string[] Columns =
        ["key", "ara", "cht", "de", "en", "en2", "fra", "hu", "ina", "it", "jp", "kor", "pt", "ru", "spa", "th", "vn", "zh_ch"];

    // Column c of row r holds "{column}{r}"; keys are given.
    private static DataReader Table(params string[] keys)
    {
        // The row count is written once, ahead of the columns; each column then holds that many
        // strings with no count of its own.
        var data = new TableBytes().Int(keys.Length);
        foreach (var column in Columns)
        {
            for (int r = 0; r < keys.Length; r++)
                data.Text(column == "key" ? keys[r] : column + r);
        }
        return new DataReader(data.ToStream());
    }

    private sealed class Recording : LogTarget
    {
        public List<string> Lines { get; } = [];

        public override void WriteLog(LogLevel level, string text) => Lines.Add($"{level}:{text}");
    }

    [Fact]
    public void Columns_are_read_one_after_the_other_into_rows_in_file_order()
    {
        var config = new I18nConfig();
        config.Deserialize(Table("start", "quit"));

        Assert.Equal(["start", "quit"], config.datas.Select(d => d.key));
        var quit = config.GetI18nByID("quit")!;
        string[] texts = [quit.ara, quit.cht, quit.de, quit.en, quit.en2, quit.fra, quit.hu, quit.ina, quit.it, quit.jp,
            quit.kor, quit.pt, quit.ru, quit.spa, quit.th, quit.vn, quit.zh_ch];
        // "quit" is row 1, so each text must be its column name plus "1"; a swapped pair of
        // columns would show up here.
        Assert.Equal(Columns[1..].Select(c => c + "1"), texts);
    }

    [Fact]
    public void A_missing_key_logs_only_without_a_default()
    {
        var config = new I18nConfig();
        var target = new Recording();
        config.TableLogger.AddTarget(target);
        config.Deserialize(Table("start"));
        var fallback = new I18nDefine { key = "fallback" };

        // A given default is returned as the same object and keeps the log empty; only the call
        // without one logs an error.
        Assert.Same(fallback, config.GetI18nByID("nope", fallback));
        Assert.Empty(target.Lines);
        Assert.Null(config.GetI18nByID("nope"));
        Assert.Equal(["Error:GetI18nByID failed, ID: nope"], target.Lines);
    }

    [Fact]
    public void A_duplicate_key_fails_and_leaves_the_table_as_it_was()
    {
        var config = new I18nConfig();
        // "a" stands in rows 0 and 2. The valid row "b" must not be kept either, so a failed load
        // leaves nothing behind.
        Assert.Throws<DataReaderException>(() => config.Deserialize(Table("a", "b", "a")));
        Assert.Empty(config.datas);
        Assert.Null(config.GetI18nByID("b", null));
    }

    [Fact]
    public void A_truncated_table_fails_with_the_bound_error()
    {
        // Two rows are announced, but the key column ends after the first.
        var bytes = new TableBytes().Int(2).Text("a").ToArray();
        var error = Assert.Throws<DataReaderException>(() => new I18nConfig().Deserialize(new DataReader(new MemoryStream(bytes))));
        Assert.StartsWith("Out of struct bound", error.Message);
    }

    [Fact]
    public void A_new_row_is_empty() => Assert.All(
        typeof(I18nDefine).GetFields().Select(f => f.GetValue(new I18nDefine())), v => Assert.Equal("", v));
}
