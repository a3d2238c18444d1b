using Engine;
namespace Vek;

/// <summary>Holds the JSON table source kept beside the configuration database.</summary>
public static class DataJson
{
    static DataJson() => StaticResets.Register(Close);

    public static DataSource? DS { get; private set; }

    public static void Init() => DS ??= new DataSource();

    public static void Close()
    {
        DS?.Clear();
        DS = null;
    }
}
