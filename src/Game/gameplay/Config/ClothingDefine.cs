/// <summary>A clothing row with its theme and score lists parsed; the two lists run in parallel.</summary>
public class ClothingDefine
{
    public int id { get; set; }

    public string name { get; set; } = "";

    public int clothingType { get; set; }

    public List<int> themeTypeArray { get; set; } = [];

    public List<int> scoreArray { get; set; } = [];
}
