namespace Vek;

/// <summary>One cell description of an exported sheet.</summary>
public class ElementVO
{
    public string name = string.Empty;
    public string type = string.Empty;
    public string comment = string.Empty;
    public string value = string.Empty;
}
