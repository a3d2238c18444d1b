/*
 * Defines reusable page placements (view type, layer, add mode, close mode) and builds the update,
 * toast and alert pages from them. The definitions are static and last as long as the program,
 * while UIManager writes each page's live binder, object and mask into the same UIInfo. That is
 * why the static constructor registers a reset that clears the live part and leaves the
 * definitions in place.
 */
using Engine;

namespace Vek;

/// <summary>The shared page placements and the framework's three built-in pages.</summary>
public static class UI
{
    public static readonly UIViewInfo s_loading = new(UIViewType.FullView, UILayer.HighLayer, UIAddMode.Replace, UICloseMode.Hide);
    public static readonly UIViewInfo s_story = new(UIViewType.FullView, UILayer.MidLayer, UIAddMode.Replace, UICloseMode.Hide);
    public static readonly UIViewInfo s_chat = new(UIViewType.Fix, UILayer.MidLayer, UIAddMode.Replace, UICloseMode.Hide);
    public static readonly UIViewInfo s_tip = new(UIViewType.Fix, UILayer.HighLayer, UIAddMode.Stack, UICloseMode.Recycle);
    public static readonly UIViewInfo s_bg = new(UIViewType.Fix, UILayer.LowLayer, UIAddMode.Stack, UICloseMode.PopWin);
    public static readonly UIViewInfo s_fullWindow = new(UIViewType.FullView, UILayer.MidLayer, UIAddMode.Replace, UICloseMode.PopWin);
    public static readonly UIViewInfo s_popWin = new(UIViewType.Window, UILayer.HighLayer, UIAddMode.Stack, UICloseMode.PopWin);
    public static readonly UIViewInfo s_popFullWin = new(UIViewType.FullView, UILayer.MidLayer, UIAddMode.Stack, UICloseMode.PopWin);
    public static readonly UIViewInfo s_popAllWin = new(UIViewType.Window, UILayer.MidLayer, UIAddMode.Stack, UICloseMode.PopAll);
    public static readonly UIViewInfo s_topWin = new(UIViewType.Window, UILayer.HighestLayer, UIAddMode.Stack, UICloseMode.PopWin);
    public static readonly UIViewInfo s_popWinMid = new(UIViewType.Window, UILayer.MidLayer, UIAddMode.Stack, UICloseMode.PopWin);

    /// <summary>
    /// Static initialisers run in textual order, so the placements must stay above the pages that
    /// use them; moved below, s_fullWindow would still be null here and the UIInfo constructor
    /// would throw.
    /// </summary>
    public static readonly UIInfo s_updateInfo = new(UpdateView.AB_NAME, UpdateView.VIEW_NAME, typeof(UpdateView), s_fullWindow);
    public static readonly UIInfo s_toastView = new("Toast", "toastView", typeof(ToastView), s_popWin);
    /// <summary>
    /// Toast and alert share the one s_popWin object, so editing that placement moves both. Only
    /// the alert has a mask, and kOnlyShow gives it no button, so a tap beside the alert doesn't
    /// close it.
    /// </summary>
    public static readonly UIInfo s_alertView = new("Alert", "alertView", typeof(AlertView), s_popWin, maskStatus: EnumMaskStatus.kOnlyShow);

    /// <summary>The login page the alert's cancel shows after a win; this game has none.</summary>
    public static UIInfo? s_loginView;

    // The built-in pages keep their live page objects; a reset forgets them with the login entry.
    static UI() => StaticResets.Register(static () =>
    {
        // A page added to this class has to join this list, or its live references survive a
        // reset.
        foreach (var page in new[] { s_updateInfo, s_toastView, s_alertView })
        {
            page.uiObj = null;
            page.gameView = null;
            page.maskObj = null;
        }
        s_loginView = null;
    });
}
