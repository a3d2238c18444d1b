using Engine;
using Vek;

namespace Game;

/// <summary>One row of the saved-keys editor: label, value field and change button, bound to an item object.</summary>
public class KeyStoreItem
{
    public const string TemplateName = "keyStoreItem";

    public SceneObject? itemObject;
    public UiText? m_lblName;
    public UiImage? m_iptValueImage;
    public UiInputField? m_iptValue;
    public UiText? m_placeholder, m_text;
    public UiImage? m_btnChangeImage;
    public UiButton? m_btnChange;

    /// <summary>Binds the row's elements on a (possibly recycled) item object.</summary>
    public void Bind(SceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        itemObject = item;
        var root = item.Transform;
        m_lblName = GameView.FindUI<UiText>(root, "lbl_name");
        m_iptValueImage = GameView.FindUI<UiImage>(root, "ipt_value");
        m_iptValue = GameView.FindUI<UiInputField>(root, "ipt_value");
        m_placeholder = GameView.FindUI<UiText>(root, "ipt_value/Placeholder");
        m_text = GameView.FindUI<UiText>(root, "ipt_value/Text");
        m_btnChangeImage = GameView.FindUI<UiImage>(root, "btn_change");
        m_btnChange = GameView.FindUI<UiButton>(root, "btn_change");
    }
}
