using Engine;

/// <summary>One slot of a racer's outfit: the wearable in it and whether it is worn.</summary>
public class MyClothes
{
    public SceneObject? clothesGo;

    public int clothesType;

    public bool isHave;
}
