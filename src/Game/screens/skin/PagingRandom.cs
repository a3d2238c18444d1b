using Engine;

namespace Game;

/// <summary>The random page of the shop (list item template "pagingRandom"): nine slots, the draw marker and the draw button.</summary>
public class PagingRandom : PagingItem
{
    public PagingRandom() : base("randoms", "random") { }

    public UiButton? btn_random;
    public UiText? btn_randomText;

    public override void Bind(SceneObject page)
    {
        base.Bind(page);
        var root = page.Transform;
        btn_random = Vek.GameView.FindUI<UiButton>(root, "btn_random");
        btn_randomText = Vek.GameView.FindUI<UiText>(root, "btn_random/Text");
    }
}
