using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Page tabs drawn over each other: the clicked one comes to the top.</summary>
public sealed class QoSwichPage : Component
{
    public List<UiButton> PageButtonTab = [];

    protected override void OnWake()
    {
        foreach (var button in PageButtonTab)
        {
            if (button.IsAlive())
                button.OnClick.AddListener(() => SetPageBtnOrder(button));
        }
    }

    /// <summary>Moves <paramref name="curBtn"/> last among its siblings and every other tab first, in list order.</summary>
    public void SetPageBtnOrder(UiButton curBtn)
    {
        foreach (var button in PageButtonTab)
        {
            if (!button.IsAlive())
                continue;
            if (button == curBtn)
                button.Transform.SetAsLastSibling();
            else
                button.Transform.SetAsFirstSibling();
        }
    }

    public void SetPageBtnByIndex(int index)
    {
        if (index >= 0 && index < PageButtonTab.Count)
            SetPageBtnOrder(PageButtonTab[index]);
    }
}
#pragma warning restore CA1050
