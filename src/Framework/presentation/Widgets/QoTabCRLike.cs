using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Tabs whose selected button grows to the selected sprite's height and takes the selected sprite.</summary>
public sealed class QoTabCRLike : Component
{
    public Sprite? normalSprite;
    public Sprite? selectSprite;
    public float tweenDuration = 0.2f;
    public Ease easeType = Ease.OutElastic;
    public int curSelectIndex;
    public List<UiButton> buttons = [];

    private float m_normalHeight;
    private float m_selectHeight;
    private int m_preIndex = -1;
    private SceneObject? effect;

    protected override void OnWake()
    {
        m_normalHeight = normalSprite?.Rect.height ?? 0f;
        m_selectHeight = selectSprite?.Rect.height ?? 0f;
        Init(curSelectIndex);
    }

    public void Init(int selectIndex)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.IsAlive())
                continue;
            button.OnClick.AddListener(() => OnTabClick(button));
            if (i == selectIndex)
            {
                SetButtonState(button, m_selectHeight, selectSprite);
                m_preIndex = curSelectIndex = selectIndex;
            }
        }
    }

    /// <summary>Selects a tab from code; the current one or an index past the end changes nothing.</summary>
    public void SetCurrentIndex(int index)
    {
        if (index >= buttons.Count || index == curSelectIndex || index < 0)
            return;
        if (ButtonAt(m_preIndex) is { } previous)
            SetButtonState(previous, m_normalHeight, normalSprite);
        curSelectIndex = m_preIndex = index;
        if (ButtonAt(index) is { } button)
            SetButtonState(button, m_selectHeight, selectSprite);
    }

    /// <summary>Shows the sprite and tweens the button's height.</summary>
    public void SetButtonState(UiButton btn, float height, Sprite? sprite)
    {
        ArgumentNullException.ThrowIfNull(btn);
        if (btn.GetComponent<UiImage>() is { } image)
            image.Sprite = sprite;
        if (UiRect.Of(btn.Owner) is { } rect)
            rect.SizeTo(new Vector2(rect.SizeDelta.x, height), tweenDuration).SetEase(easeType);
    }

    /// <summary>The object moved under the clicked tab.</summary>
    public void SetEffect(SceneObject effect) => this.effect = effect;

    private void OnTabClick(UiButton button)
    {
        curSelectIndex = buttons.IndexOf(button);
        // Before any tab was selected there is no previous tab to put back.
        if (m_preIndex != curSelectIndex && ButtonAt(m_preIndex) is { } previous)
            SetButtonState(previous, m_normalHeight, normalSprite);
        SetButtonState(button, m_selectHeight, selectSprite);
        m_preIndex = curSelectIndex;
        if (effect.IsAlive())
        {
            effect!.Transform.SetParent(button.Transform, false);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalScale = Vector3.One;
        }
    }

    private UiButton? ButtonAt(int index) => index >= 0 && index < buttons.Count && buttons[index].IsAlive() ? buttons[index] : null;
}
#pragma warning restore CA1050
