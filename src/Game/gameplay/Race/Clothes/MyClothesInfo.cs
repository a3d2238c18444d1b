/// <summary>A clothing item looked up by name: its slot and its score for the level's theme.</summary>
public class MyClothesInfo
{
    public string clothesName = "";

    public int clothesType;

    public int score;
}
