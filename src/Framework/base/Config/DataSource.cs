using System.Diagnostics;
using Engine;

namespace Vek;

/// <summary>Tables read from JSON text resources under "Settings/", each an object of named entries.</summary>
public class DataSource
{
    private readonly Dictionary<string, List<object>> _sources = new(StringComparer.Ordinal);

    public static string GetPath(string file) => "Settings/" + file;

    public List<T> GetData<T>(string name) => GetSource<T>(name) is { Count: > 0 } stored ? stored : ParseFromJson<T>(name);

    public List<T>? GetSource<T>(string name) =>
        _sources.TryGetValue(name, out var rows) ? rows.OfType<T>().ToList() : null;

    /// <summary>The entries' values in the object's order; empty when there is no such resource. Not stored.</summary>
    public List<T> ParseFromJson<T>(string name)
    {
        var path = GetPath(name);
        var start = Stopwatch.GetTimestamp();
        var text = BuiltInResources.LoadText(path);
        var rows = text is null ? [] : JsonData.ValuesInOrder<T>(text);
        Log.WarnFormat("Json open data path: {0} cost :{1} ", path, Stopwatch.GetElapsedTime(start).TotalSeconds);
        return rows;
    }

    internal void Clear() => _sources.Clear();
}
