using Engine;
using Vek;

namespace Game;

/// <summary>One line of the level list, re-bound to each line object as the list fills it.</summary>
public class SelectItem
{
    public ViewBinder? vb;
    public UiImage? list_number;
    public UiButton? m_btnNumber;
    public UiImage? gray_bg, img_lock, list01;
    public UiText? number;

    /// <summary>Binds the line object's binder and the first button's elements.</summary>
    public void Bind(SceneObject line)
    {
        ArgumentNullException.ThrowIfNull(line);
        vb = ViewBinder.Create(line);
        var root = line.Transform;
        list_number = GameView.FindUI<UiImage>(root, "list_number");
        m_btnNumber = GameView.FindUI<UiButton>(root, "list_number");
        gray_bg = GameView.FindUI<UiImage>(root, "list_number/gray_bg");
        number = GameView.FindUI<UiText>(root, "list_number/gray_bg/number");
        img_lock = GameView.FindUI<UiImage>(root, "list_number/gray_bg/img_lock");
        list01 = GameView.FindUI<UiImage>(root, "list_number/gray_bg/list01");
    }
}
