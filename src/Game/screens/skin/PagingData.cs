namespace Game;

/// <summary>One page of the shop's horizontal layout: 2 the random page, 1 a default page, and its item template.</summary>
public class PagingData
{
    public int style;
    public string templateName = "";

    public PagingData() { }

    public PagingData(int style, string templateName)
    {
        this.style = style;
        this.templateName = templateName;
    }
}
