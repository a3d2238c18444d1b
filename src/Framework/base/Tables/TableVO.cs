namespace Vek;

/// <summary>One exported sheet: its table and sheet names and its elements by key, in key order.</summary>
public class TableVO
{
    public string tableName = string.Empty;
    public string sheetName = string.Empty;
    public SortedDictionary<string, List<ElementVO>> elementsMap = new(StringComparer.Ordinal);
}
