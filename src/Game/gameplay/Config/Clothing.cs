/// <summary>A row of the clothing table as stored.</summary>
public class Clothing
{
    public int id { get; set; }

    public string name { get; set; } = "";

    public int clothingType { get; set; }

    /// <summary>
    /// Integers joined by '#', such as "1#4".
    /// </summary>
    public string themeTypeArray { get; set; } = "";

    public string scoreArray { get; set; } = "";

    /// <summary>
    /// Throws FormatException when a list has a non-integer piece; empty text counts as one,
    /// because splitting it yields a single empty piece.
    /// </summary>
    public ClothingDefine parse() => new()
    {
        id = id,
        name = name,
        clothingType = clothingType,
        themeTypeArray = ConfigText.Numbers(themeTypeArray, nameof(themeTypeArray)),
        scoreArray = ConfigText.Numbers(scoreArray, nameof(scoreArray)),
    };
}
