namespace Vek;

/// <summary>The binary localisation table: rows in file order and a lookup by key.</summary>
public class I18nConfig : IConfig
{
    private const int ColumnCount = 18;

    private readonly Dictionary<string, I18nDefine> m_i18nById = new(StringComparer.Ordinal);

    public Logger TableLogger { get; } = new();

    public List<I18nDefine> datas { get; } = [];

    public void JustForCahche()
    {
    }

    /// <summary>Reads the row count and then eighteen columns of that many texts: key, ara, cht, ... zh_ch.</summary>
    /// <exception cref="DataReaderException">The data is truncated or corrupt, or two rows share a key; nothing is added then.</exception>
    public void Deserialize(DataReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        int count = reader.ReadInt32();
        var columns = new string[ColumnCount][];
        for (int c = 0; c < ColumnCount; c++)
            columns[c] = reader.ReadStringArray(count);

        // Built aside first, so a bad table leaves this object as it was.
        var rows = new List<I18nDefine>(count);
        var byId = new Dictionary<string, I18nDefine>(m_i18nById, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var row = new I18nDefine
            {
                key = columns[0][i], ara = columns[1][i], cht = columns[2][i], de = columns[3][i], en = columns[4][i],
                en2 = columns[5][i], fra = columns[6][i], hu = columns[7][i], ina = columns[8][i], it = columns[9][i],
                jp = columns[10][i], kor = columns[11][i], pt = columns[12][i], ru = columns[13][i], spa = columns[14][i],
                th = columns[15][i], vn = columns[16][i], zh_ch = columns[17][i],
            };
            if (!byId.TryAdd(row.key, row))
                throw new DataReaderException($"Duplicate localisation key \"{row.key}\" in row {i}: keys must be unique, fix the sheet and export again.");
            rows.Add(row);
        }
        datas.AddRange(rows);
        foreach (var pair in byId)
            m_i18nById[pair.Key] = pair.Value;
    }

    /// <summary>The row of key <paramref name="id"/>; otherwise <paramref name="def"/>, and without one a logged error and none.</summary>
    public I18nDefine? GetI18nByID(string id, I18nDefine? def = null)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (m_i18nById.TryGetValue(id, out var row))
            return row;
        if (def is not null)
            return def;
        TableLogger.ErrorLine("GetI18nByID failed, ID: {0}", id);
        return null;
    }
}
