/*
 * Boots the game through a FlowScope, opens a page with UIManager and then reads the page's scene
 * tree: its outer rectangle, the layer of its elements, the messages written while binding and the
 * graphics that catch the pointer. OffLoopPage turns a view name into the page record to open, and
 * Corners turns a rectangle into rounded numbers that can be compared exactly. In the size test
 * the screen is set before the boot, so the pages come up with that size already in force.
 */
using Engine;
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Screens;

// The built pages on a phone-sized screen smaller than the 750 x 1334 design: each covers the whole screen, keeps
// its corner groups in the corners, and lies on the layer "UI".
public sealed class PageLayoutTests
{
    public static TheoryData<string> Pages =>
    [
        nameof(LevelView), nameof(FailedView), nameof(ResultView), nameof(LoginView), nameof(Result2View), nameof(Result3View),
        nameof(ReplayView), nameof(RewardView),
    ];

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_covers_the_screen_with_its_corners_in_place(string page)
    {
        using var scope = new FlowScope();
        ScreenInfo.SetSize(633, 1126);
        scope.BootToLevel();
        // LevelView has no arm of its own: OffLoopPage gives null for it and the level record is
        // taken. A name added to Pages needs an arm here or there, or the level page would be
        // measured in its place.
        var info = page switch
        {
            nameof(FailedView) => BaseFailedMediator.s_view,
            nameof(ResultView) => BaseResultMediator.s_view,
            _ => OffLoopPage(page) ?? BaseLevelMediator.s_view,
        };
        UIManager.Instance.ShowUI(info, null, 1, true);
        scope.Step(2);
        var root = info.uiObj!.Transform;

        // World units equal screen pixels here, so a page left at its design size would give 750
        // and 1334 instead of 633 and 1126.
        Assert.Equal((0f, 0f, 633f, 1126f), Corners(root));
        var topRight = Corners(root.Find("topRight")!);
        Assert.Equal((633f, 1126f), (MathF.Round(topRight.Right), MathF.Round(topRight.Top)));
        var bottomLeft = Corners(root.Find("bottomLeft")!);
        Assert.Equal((0f, 0f), (MathF.Round(bottomLeft.Left), MathF.Round(bottomLeft.Bottom)));
        var ui = Layers.NameToLayer("UI");
        // The argument true includes inactive elements, so a hidden one on another layer fails as
        // well.
        Assert.All(root.Owner.GetComponentsInChildren<UiRect>(true), r => Assert.Equal(ui, r.Owner.Layer));
    }

    [Theory]
    [InlineData(nameof(LoginView))]
    [InlineData(nameof(Result2View))]
    [InlineData(nameof(Result3View))]
    [InlineData(nameof(ReplayView))]
    [InlineData(nameof(RewardView))]
    public void A_page_off_the_loop_has_every_element_its_view_binds(string page)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        // Counted after the boot, so that only messages written by opening the page are searched.
        var before = scope.Boot.Texts.Count;

        UIManager.Instance.ShowUI(OffLoopPage(page)!, null, null, true);

        Assert.DoesNotContain(scope.Boot.Texts.Skip(before), t => t.Contains("can't not find", StringComparison.Ordinal));
    }

    [Fact]
    public void The_home_pages_touch_catcher_lies_under_everything_over_the_whole_screen()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        UIManager.Instance.ShowUI(BaseLoginMediator.s_view, null, null, true);
        var root = BaseLoginMediator.s_view.uiObj!.Transform;

        // Being first among the siblings is what the test takes as lying under everything else.
        var first = root.Children.First();

        Assert.Equal("btnCtrl", first.Owner.Name);
        Assert.NotNull(first.Owner.GetComponent<UiHitArea>());
        Assert.Equal(Corners(root), Corners(first));
    }

    private static UIInfo? OffLoopPage(string page) => page switch
    {
        nameof(LoginView) => BaseLoginMediator.s_view,
        nameof(Result2View) => BaseResult2Mediator.s_view,
        nameof(Result3View) => BaseResult3Mediator.s_view,
        nameof(ReplayView) => BaseReplayMediator.s_view,
        nameof(RewardView) => BaseRewardMediator.s_view,
        _ => null,
    };

    private static (float Left, float Bottom, float Right, float Top) Corners(Transform t)
    {
        // Corner 0 is read as bottom left and corner 2 as top right. Rounding to one decimal
        // absorbs float error, so 632.98 compares equal to 633.
        Span<Vector3> c = stackalloc Vector3[4];
        t.Owner.GetComponent<UiRect>()!.GetWorldCorners(c);
        return (MathF.Round(c[0].x, 1), MathF.Round(c[0].y, 1), MathF.Round(c[2].x, 1), MathF.Round(c[2].y, 1));
    }

    [Fact]
    public void On_the_level_page_only_the_corner_buttons_catch_the_pointer()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var root = BaseLevelMediator.s_view.uiObj!;

        // Ordinal order puts a capital G before an underscore, which is why btnGm leads the
        // expected names.
        var targets = root.GetComponentsInChildren<UiGraphic>(true).Where(g => g.RaycastTarget).Select(g => g.Owner.Name).Order(StringComparer.Ordinal);

        Assert.Equal(["btnGm", "btn_home", "btn_set"], targets);
    }
}
