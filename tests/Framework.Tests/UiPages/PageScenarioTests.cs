/*
 * Plays one long session of shows, closes and taps against a single UiPageScope and compares the
 * whole page state after each step. The table s_steps holds an action and the state expected after
 * it; the test runs the rows in order, builds a second Step from what it sees through Orders,
 * Masks and Names, and compares the two. Rows build on the state left by earlier ones, so
 * inserting, moving or dropping one shifts the orders, stack and cache expected further down.
 */
using Engine;
using Vek;

namespace Framework.Tests.UiPages;

public sealed class PageScenarioTests
{
    // Per step: what to do, then the orders of MidLayer | HighLayer, the live active masks (name@order), the page
    // stack, the cache, the registered mediators and whether the main camera is on.
    internal sealed record Step(string Name, Action<UiPageScope, Pages> Act, string Orders, string Masks, string Stack,
        string Cache, string Mediators, bool CameraOn);

    /// <summary>
    /// A fresh set is made for the run because the records carry live state such as maskObj and
    /// gameView. The static step table therefore receives the pages as an argument instead of
    /// holding them.
    /// </summary>
    public sealed class Pages
    {
        /// <summary>
        /// Full, Replace and Stack take their orders in MidLayer, Top and Hide in HighLayer. Full
        /// alone is marked full-screen, so it alone decides whether the camera is on.
        /// </summary>
        public readonly UIInfo Full = new("Pages", "full", typeof(FullView), UI.s_fullWindow, fullScreenWindow: true);
        public readonly UIInfo Replace = new("Pages", "replace", typeof(ReplaceView), UI.s_fullWindow);
        public readonly UIInfo Stack = new("Pages", "stack", typeof(StackView), UI.s_popWinMid, maskStatus: EnumMaskStatus.kTouchClose);
        public readonly UIInfo Top = new("Pages", "top", typeof(TopView), UI.s_popWin, maskStatus: EnumMaskStatus.kOnlyShow);
        /// <summary>
        /// Closing this page deactivates it but keeps its cache entry, mediator and order, unlike
        /// Stack and Top, which are removed. That is why its order stays listed in the rows after
        /// it is closed.
        /// </summary>
        public readonly UIInfo Hide = new("Pages", "hide", typeof(HideView),
            new UIViewInfo(UIViewType.Window, UILayer.HighLayer, UIAddMode.Stack, UICloseMode.Hide), maskStatus: EnumMaskStatus.kTouchCloseAlpha);

        /// <summary>
        /// Masks are looked for through this list, so a page left out of it would have its mask go
        /// unchecked.
        /// </summary>
        public IEnumerable<UIInfo> All => [Full, Replace, Stack, Top, Hide];
    }

    /// <summary>
    /// A page takes the highest order listed in its layer plus 50, and its mask sits one below.
    /// Replace gets 150, not 100, because the stack page's 100 is still listed when the order is
    /// picked; 100 is dropped after that, leaving 0,50,150. Re-showing Hide with a new order goes
    /// the other way: its 1050 leaves the list and Top's 1100 leads to 1150.
    /// </summary>
    private static readonly Step[] s_steps =
    [
        new("show full-screen", (s, p) => s.Manager.ShowUI(p.Full),
            "0,50|1000", "", "", "Full", "FullViewMediator", false),
        new("show stack page", (s, p) => s.Manager.ShowUI(p.Stack, null, "first"),
            "0,50,100|1000", "StackViewMask@99", "Stack", "Full,Stack", "FullViewMediator,StackViewMediator", false),
        new("show top page", (s, p) => s.Manager.ShowUI(p.Top),
            "0,50,100|1000,1050", "StackViewMask@99,TopViewMask@1049", "Stack,Top", "Full,Stack,Top",
            "FullViewMediator,StackViewMediator,TopViewMediator", false),
        new("close top: the stack page comes back with its orders", (s, p) => s.Manager.CloseUI(p.Top),
            "0,50,100|1000", "StackViewMask@99", "Stack", "Full,Stack", "FullViewMediator,StackViewMediator", false),
        new("tap the stack page's closing mask", (s, _) => s.Tap(UiPageScope.Corner),
            "0,50|1000", "", "", "Full", "FullViewMediator", false),
        new("show the stack page again: built anew", (s, p) =>
            {
                // The tap on the mask removed the first stack page, so this show builds another,
                // and Start puts the new view in Latest with this call's data.
                s.Manager.ShowUI(p.Stack, null, "second");
                Assert.Equal("second", JournalView.Latest[typeof(StackView)].data);
            },
            "0,50,100|1000", "StackViewMask@99", "Stack", "Full,Stack", "FullViewMediator,StackViewMediator", false),
        new("show the hide page", (s, p) => s.Manager.ShowUI(p.Hide),
            "0,50,100|1000,1050", "HideViewMask@1049,StackViewMask@99", "Stack,Hide", "Full,Hide,Stack",
            "FullViewMediator,HideViewMediator,StackViewMediator", false),
        new("close the hide page: hidden, still cached", (s, p) => s.Manager.CloseUI(p.Hide),
            "0,50,100|1000,1050", "StackViewMask@99", "Stack", "Full,Hide,Stack",
            "FullViewMediator,HideViewMediator,StackViewMediator", false),
        new("show top above it", (s, p) => s.Manager.ShowUI(p.Top),
            "0,50,100|1000,1050,1100", "StackViewMask@99,TopViewMask@1099", "Stack,Top", "Full,Hide,Stack,Top",
            "FullViewMediator,HideViewMediator,StackViewMediator,TopViewMediator", false),
        new("re-show the hide page with a new order: the old one is given back", (s, p) => s.Manager.ShowUI(p.Hide, null, null, true),
            "0,50,100|1000,1100,1150", "HideViewMask@1149,StackViewMask@99,TopViewMask@1099", "Stack,Top,Hide", "Full,Hide,Stack,Top",
            "FullViewMediator,HideViewMediator,StackViewMediator,TopViewMediator", false),
        new("show the replace page: the stack page is removed, yet stays stacked", (s, p) => s.Manager.ShowUI(p.Replace),
            "0,50,150|1000,1100,1150", "HideViewMask@1149,TopViewMask@1099", "Stack,Top,Hide", "Full,Hide,Replace,Top",
            "FullViewMediator,HideViewMediator,ReplaceViewMediator,TopViewMediator", false),
        new("tap the hide page's invisible mask: top is focused again", (s, _) => s.Tap(UiPageScope.Corner),
            "0,50,150|1000,1100,1150", "TopViewMask@1099", "Stack,Top", "Full,Hide,Replace,Top",
            "FullViewMediator,HideViewMediator,ReplaceViewMediator,TopViewMediator", false),
        new("close top: the removed stack page is built anew, with no data", (s, p) =>
            {
                // Stack is next on the page stack but its object went when Replace was shown, so
                // the manager builds it again. It lands at 200, above Replace's 150, and the
                // earlier "second" is not passed on: data is null.
                s.Manager.CloseUI(p.Top);
                Assert.Null(JournalView.Latest[typeof(StackView)].data);
            },
            "0,50,150,200|1000,1150", "StackViewMask@199", "Stack", "Full,Hide,Replace,Stack",
            "FullViewMediator,HideViewMediator,ReplaceViewMediator,StackViewMediator", false),
        new("tap the stack page's close button", (s, _) => s.Tap(UiPageScope.Centre),
            "0,50,150|1000,1150", "", "", "Full,Hide,Replace", "FullViewMediator,HideViewMediator,ReplaceViewMediator", false),
        new("close all, the hidden page included", (s, _) => s.Manager.CloseAll(),
            "0|1000", "", "", "", "", true),
        new("the hide page is built once more, with no twin", (s, p) => s.Manager.ShowUI(p.Hide),
            "0|1000,1050", "HideViewMask@1049", "Hide", "Hide", "HideViewMediator", true),
    ];

    [Fact]
    public void Pages_shown_closed_and_tapped_keep_orders_masks_stack_cache_mediators_and_camera_in_step()
    {
        using var scope = new UiPageScope();
        var pages = new Pages();
        foreach (var step in s_steps)
        {
            step.Act(scope, pages);
            // The seen state takes the step's own name, so a failed comparison shows which row it
            // belongs to. Cache and mediator names are sorted because the order of dictionary
            // entries is not something to rely on.
            var seen = new Step(step.Name, step.Act, scope.Orders(UILayer.MidLayer) + "|" + scope.Orders(UILayer.HighLayer),
                Masks(pages), Names(scope.Manager.StackUI), Names(scope.Manager.UICache.Values.OrderBy(r => r.viewClass.Name, StringComparer.Ordinal)),
                string.Join(",", AppFacade.Instance!.MediatorMap.Keys.Order(StringComparer.Ordinal)), scope.Camera.Enabled);
            // Records compare member by member, so all columns are checked at once. Act is blanked
            // on both sides and plays no part.
            Assert.Equal(step with { Act = null! }, seen with { Act = null! });
        }

        // After the last row a single binder is left in the scene, and it is the one the Hide
        // record points to: CloseAll left no hidden copy behind.
        var binder = Assert.Single(SceneObject.FindAll<ViewBinder>(true));
        Assert.Same(pages.Hide.gameView, binder);
        Assert.Equal(0, scope.Manager.FullScreenCount);
    }

    /// <summary>
    /// IsAlive comes first because a record may have no mask, as Full does, or a destroyed one.
    /// ActiveSelf then drops the mask of a page that is merely hidden. The ordinal sort makes the
    /// text independent of page order, so HideViewMask@1049 comes before StackViewMask@99.
    /// </summary>
    private static string Masks(Pages pages) => string.Join(",", pages.All
        .Where(p => p.maskObj.IsAlive() && p.maskObj!.ActiveSelf)
        .Select(p => p.maskObj!.Name + "@" + p.maskObj.GetComponent<CRendererOrder>()!.order)
        .Order(StringComparer.Ordinal));

    /// <summary>
    /// Keeps the order it is given, since for the page stack that order is part of what is tested.
    /// StackView is written as Stack.
    /// </summary>
    private static string Names(IEnumerable<UIInfo> records) =>
        string.Join(",", records.Select(r => r.viewClass.Name.Replace("View", "", StringComparison.Ordinal)));
}
