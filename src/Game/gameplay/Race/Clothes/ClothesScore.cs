/// <summary>An outfit's score, published with "ClothesScore".</summary>
[Serializable]
public class ClothesScore
{
    public int scores;

    public int headScore;

    public int bodyScore;

    public int legScore;

    public int footScore;
}
