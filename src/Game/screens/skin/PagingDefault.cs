using Engine;

namespace Game;

/// <summary>A default page of the shop (list item template "pagingDefault"): nine slots and the four action buttons.</summary>
public class PagingDefault : PagingItem
{
    public PagingDefault() : base("selects", "select") { }

    public UiButton? btn_addGold, btn_goldUnlock, btn_adverUnlock, btn_useSkin;
    public UiText? btn_addGoldText;

    public override void Bind(SceneObject page)
    {
        base.Bind(page);
        var root = page.Transform;
        btn_addGold = Vek.GameView.FindUI<UiButton>(root, "btn_addGold");
        btn_addGoldText = Vek.GameView.FindUI<UiText>(root, "btn_addGold/Text");
        btn_goldUnlock = Vek.GameView.FindUI<UiButton>(root, "btn_goldUnlock");
        btn_adverUnlock = Vek.GameView.FindUI<UiButton>(root, "btn_adverUnlock");
        btn_useSkin = Vek.GameView.FindUI<UiButton>(root, "btn_useSkin");
    }
}
