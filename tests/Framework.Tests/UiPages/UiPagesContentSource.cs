/*
 * Builds the page templates in code as trees of scene objects and adds them to one bundle, plus an
 * atlas for the mask sprite. UiPageScope runs it through the content pipeline, and the views in
 * JournalView's family then load the results by the asset names declared here. Page, Button and
 * Centred fix the layout that the tap tests depend on: the middle of the screen hits a button or
 * the body, the corner hits neither.
 */
using ContentBuilder;
using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.UiPages;

// The page templates the page tests open: a plain page with a 300x300 body, one with "btn_close", one with "pl_mes/btn_close",
// one saved inactive, a two-particle effect, and the mask sprite's atlas.
public sealed class UiPagesContentSource : IContentSource
{
    public const string Bundle = "pages";
    /// <summary>
    /// The asset names equal the file names in the template paths below, so a rename has to be made
    /// in both places.
    /// </summary>
    public const string Plain = "framePage";
    public const string Closable = "closablePage";
    public const string Panel = "panelPage";
    public const string Sleepy = "sleepyPage";
    public const string Effect = "sparkle";
    /// <summary>
    /// Small enough to leave the corner free: on a canvas 720 units wide the body spans 210 to 510,
    /// so a tap near the corner reaches the mask behind the page.
    /// </summary>
    public const float PageSize = 300f;

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        AppSavedTypes.Register();
        build.AddTemplate(Bundle, "Assets/Res/UI/Pages/framePage.template", Page(Plain));

        var closable = Page(Closable);
        Button(closable, "btn_close");
        build.AddTemplate(Bundle, "Assets/Res/UI/Pages/closablePage.template", closable);

        var panel = Page(Panel);
        var mes = new SceneObject("pl_mes");
        mes.Transform.SetParent(panel.Transform, false);
        Centred(mes.AddComponent<UiRect>(), 200f);
        // The button hangs under pl_mes, not the page, so its path is "pl_mes/btn_close". Panel
        // and button are both centred, which keeps the button under a tap at mid-screen.
        Button(mes, "btn_close");
        build.AddTemplate(Bundle, "Assets/Res/UI/Pages/panelPage.template", panel);

        var sleepy = Page(Sleepy);
        // Saved inactive so that a page made from it comes up inactive and the manager's warning
        // can be tested.
        sleepy.SetActive(false);
        build.AddTemplate(Bundle, "Assets/Res/UI/Pages/sleepyPage.template", sleepy);

        var effect = new SceneObject(Effect);
        foreach (var name in new[] { "sparkA", "sparkB" })
        {
            var child = new SceneObject(name);
            child.Transform.SetParent(effect.Transform, false);
            var particles = child.AddComponent<ParticleEffect>();
            // Nothing plays until it is told to, and looping keeps it from ending by itself once
            // started.
            particles.PlayOnWake = false;
            particles.Looping = true;
        }
        build.AddTemplate(Bundle, "Assets/Res/UI/Fx/sparkle.template", effect);

        build.AddAtlas("common", "Assets/Res/UI/Common/common.atlas",
            [("alpha", TinyPng.Solid(4, 4, 255, 255, 255), SpriteInfo.Default)]);
    }

    // Pages cover the screen, as their order canvas makes them; only the centred body catches taps.
    private static SceneObject Page(string name)
    {
        var page = new SceneObject(name) { Layer = Layers.NameToLayer("UI") };
        var rect = page.AddComponent<UiRect>();
        // Anchors at opposite corners with a zero SizeDelta make the rect exactly as large as its
        // parent, at any screen size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var body = new SceneObject("body") { Layer = Layers.NameToLayer("UI") };
        body.Transform.SetParent(page.Transform, false);
        Centred(body.AddComponent<UiRect>(), PageSize);
        body.AddComponent<UiImage>();
        return page;
    }

    /// <summary>
    /// The image gives the button an area that taps can hit.
    /// </summary>
    private static void Button(SceneObject parent, string name)
    {
        var button = new SceneObject(name) { Layer = Layers.NameToLayer("UI") };
        button.Transform.SetParent(parent.Transform, false);
        Centred(button.AddComponent<UiRect>(), 60f);
        button.AddComponent<UiImage>();
        button.AddComponent<UiButton>();
    }

    /// <summary>
    /// With both anchors on one point the anchored span is zero, so SizeDelta is the size itself. A
    /// size of 60 reaches 30 units to each side of the parent's centre.
    /// </summary>
    private static void Centred(UiRect rect, float size)
    {
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(size, size);
    }
}
