namespace Engine.Tests.Content;

// A saved data object for the "data" kind.
public sealed class ProbeSettings : DataAsset
{
    public int Lives;
    public string Title = "";
}
