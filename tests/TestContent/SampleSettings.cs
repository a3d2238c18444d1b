using Engine;

namespace TestContent;

/// <summary>A test data asset.</summary>
public sealed class SampleSettings : DataAsset
{
    /// <summary>A number to read back.</summary>
    public int lives = 3;

    /// <summary>A text to read back.</summary>
    public string title = "";
}
