/// <summary>One clothing item of the level: its slot and its score for each theme.</summary>
[Serializable]
public class ClothesInfo
{
    public int id;

    public string name = "";

    public int clothesType;

    public List<int> themeList = [];

    public List<int> scoreList = [];
}
