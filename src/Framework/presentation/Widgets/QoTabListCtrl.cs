/*
 * Pairs buttons and pages by their position in two lists. Init, run on wake, hooks up the buttons
 * and shows only the initial page among those paired with a live button; later clicks go through
 * OnTabClick to SetButtonState, which swaps pages using the remembered index.
 */
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Tab buttons that each show their own page and hide the previous one.</summary>
public sealed class QoTabListCtrl : Component
{
    public List<UiButton> tabBtnList = [];
    public List<SceneObject> selectTabList = [];
    public int initSelectIndex;

    private int m_preIndex;

    protected override void OnWake() => Init();

    public void Init()
    {
        for (var i = 0; i < tabBtnList.Count; i++)
        {
            if (!tabBtnList[i].IsAlive())
                continue;
            // Each handler needs its own copy, because a for loop's variable is shared and would
            // hold the final count by the time of a click.
            var index = i;
            tabBtnList[i].OnClick.AddListener(() => OnTabClick(index));
            if (PageAt(i) is { } page)
                page.SetActive(i == initSelectIndex);
            m_preIndex = initSelectIndex;
        }
    }

    /// <summary>Hides the previous page and shows the one at <paramref name="index"/>.</summary>
    public void SetButtonState(int index)
    {
        // Hiding comes first, so passing the current index again still leaves its page shown.
        PageAt(m_preIndex)?.SetActive(false);
        PageAt(index)?.SetActive(true);
        m_preIndex = index;
    }

    private void OnTabClick(int index)
    {
        if (index != m_preIndex)
            SetButtonState(index);
    }

    private SceneObject? PageAt(int index) => index >= 0 && index < selectTabList.Count && selectTabList[index].IsAlive() ? selectTabList[index] : null;
}
#pragma warning restore CA1050
