using Engine;
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Screens;

// The level select, skin shop and sign-in pages as built: every path their views bind is there, the page covers the
// screen, and its UI lies on the layer "UI" while the shop's preview models lie on "Preview".
public sealed class ShopPageLayoutTests
{
    public static TheoryData<string> Pages => [nameof(SelectView), nameof(SkinView), nameof(SigninView)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_binds_every_element_and_covers_the_screen_on_the_ui_layer(string page)
    {
        using var scope = new FlowScope();
        ScreenInfo.SetSize(633, 1126);
        scope.BootToLevel();
        var info = page switch
        {
            nameof(SkinView) => BaseSkinMediator.s_view,
            nameof(SigninView) => BaseSigninMediator.s_view,
            _ => new UIInfo(SelectView.AB_NAME, SelectView.VIEW_NAME, typeof(SelectView), UI.s_popWinMid),
        };
        UIManager.Instance.ShowUI(info, null, null, true);
        scope.Step(3);
        var root = info.uiObj!.Transform;

        Assert.Equal(0, scope.Boot.Count("can't not find "));
        Span<Vector3> corners = stackalloc Vector3[4];
        root.Owner.GetComponent<UiRect>()!.GetWorldCorners(corners);
        var camera = root.Owner.GetComponentInParent<UiCanvas>()!.RootCanvas.EventCamera;
        var (low, high) = (UiSpace.WorldToScreenPoint(camera, corners[0]), UiSpace.WorldToScreenPoint(camera, corners[2]));
        Assert.Equal((0f, 0f, 633f, 1126f), (MathF.Round(low.x), MathF.Round(low.y), MathF.Round(high.x), MathF.Round(high.y)));
        var ui = Layers.NameToLayer("UI");
        Assert.All(root.Owner.GetComponentsInChildren<UiRect>(true), r => Assert.Equal(ui, r.Owner.Layer));
        var preview = Layers.NameToLayer("Preview");
        Assert.All(root.Owner.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(preview, r.Owner.Layer));
        Assert.Equal(page == nameof(SkinView), root.Owner.GetComponentsInChildren<MeshRenderer>(true).Count > 0);
    }
}
