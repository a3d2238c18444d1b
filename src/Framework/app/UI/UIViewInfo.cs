namespace Vek;

/// <summary>Where a page goes and how it joins and leaves its layer.</summary>
public sealed class UIViewInfo
{
    public UIViewType viewType;
    public UILayer layer;
    public UIAddMode addMode;
    public UICloseMode closeMode;

    public UIViewInfo(UIViewType viewType, UILayer layer, UIAddMode addMode, UICloseMode closeMode)
    {
        this.viewType = viewType;
        this.layer = layer;
        this.addMode = addMode;
        this.closeMode = closeMode;
    }
}
