using ContentBuilder.Art;
using Engine;
using Vek;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

/// <summary>
/// Adds the framework's built-in pages: the toast ("toast@toastview"), the alert page ("alert@alertview"), the free
/// confirm dialog ("base@alertview") and the resource-update page ("update@updateview"). They take their sprites from the shared UI atlas, so this runs after it.
/// </summary>
[ContentOrder(1)]
public sealed partial class FrameworkPagesSource : IContentSource
{
    /// <summary>The bundle of the toast page (the code asks for "Toast"; lookups are lower case).</summary>
    public const string ToastBundle = "toast";

    /// <summary>The bundle of the alert page (the code asks for "Alert").</summary>
    public const string AlertBundle = "alert";

    /// <summary>The bundle of the confirm dialog.</summary>
    public const string DialogBundle = "base";

    /// <summary>The asset path of the shared UI atlas the pages take their sprites from.</summary>
    public const string UiAtlasPath = "Assets/Res/UI/UiCommon/res_uicommon.atlas";

    /// <summary>The default label of a sure button, until a kind or a bind replaces it.</summary>
    public const string SureLabel = "确 定";

    /// <summary>The default label of a cancel button.</summary>
    public const string CancelLabel = "取 消";

    private static readonly Colour s_ink = Hex(0x2D2350);
    private static readonly Colour s_gold = Hex(0xFFD54A);

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        // The templates carry framework components, which scene data only knows once they are registered.
        AppSavedTypes.Register();
        if (!TryLoadSprites(build, out var art))
            return;

        build.AddTemplate(ToastBundle, "Assets/Res/UI/Toast/ToastView.template", Toast(art));
        build.Require("the framework's toast page", BuildInfo.MakeKey("Toast", "ToastView"));

        build.AddTemplate(AlertBundle, "Assets/Res/UI/Alert/alertView.template", Alert(art));
        build.Require("the framework's alert page", BuildInfo.MakeKey("Alert", "alertView"));

        build.AddTemplate(DialogBundle, "Assets/Res/UI/Base/alertView.template", Dialog(art));
        build.Require("the confirm dialog of AlterManager", BuildInfo.MakeKey(AlterManager.BUNDLE, AlterManager.TEMPLATE));

        AddUpdatePage(build);

        FontCoverage.Report([SureLabel, CancelLabel, .. AlertTexts.All]);
    }

    private static bool TryLoadSprites(ContentBuild build, out PageSprites art)
    {
        var key = ContentBuild.KeyOf(SpriteBundles.UiCommon, UiAtlasPath);
        Sprite? Get(string name)
        {
            var sprite = build.Find<Sprite>(key + "#" + name);
            if (sprite is null)
                build.Fail(UiAtlasPath, $"the framework pages need the sprite '{name}' of the shared UI atlas; add it to UiSpriteSet.Atlas()");
            return sprite;
        }

        var panel = Get("panel_alert");
        var toast = Get("panel_toast");
        var sure = Get("btn_green");
        var cancel = Get("btn_orange");
        var close = Get("btn_close");
        var rays = Get("fx_rays");
        var veil = Get("mask_veil");
        art = new PageSprites(panel!, toast!, sure!, cancel!, close!, rays!, veil!);
        return panel is not null && toast is not null && sure is not null && cancel is not null && close is not null
            && rays is not null && veil is not null;
    }

    // A dark pill with one white line, low on the screen; it does not catch taps.
    private static SceneObject Toast(PageSprites art)
    {
        var root = PageRoot("ToastView");
        var bg = Image(root.Transform, "bgImg", art.Toast, new Vector2(0f, -330f), new Vector2(600f, 104f), Colour.White);
        bg.RaycastTarget = false;
        var tip = Label(bg.Transform, "tipText", Vector2.Zero, new Vector2(560f, 90f), "", 34, Colour.White, bold: false);
        tip.HorizontalOverflow = UiHorizontalOverflow.Wrap;
        return root;
    }

    // The alert page: a see-through touch blocker, a soft burst behind the cream panel, the panel with its title band,
    // text and button row, and the red close button on the panel's corner.
    private static SceneObject Alert(PageSprites art)
    {
        var root = PageRoot("alertView");
        Blocker(root.Transform, "alpha", art.Veil, new Colour(1f, 1f, 1f, 0f));

        var burst = Node(root.Transform, "imgBg", new Vector2(0f, 10f), new Vector2(720f, 720f)).Owner.AddComponent<UiPolygonImage>();
        burst.Sprite = art.Rays;
        burst.Colour = new Colour(s_gold.r, s_gold.g, s_gold.b, 0.8f);
        burst.RaycastTarget = false;
        burst.SetPoints(Circle(360f, 48));

        Panel(root.Transform, art);

        Button(Image(root.Transform, "btnClose", art.Close, new Vector2(292f, 232f), new Vector2(88f, 88f), Colour.White, UiImageType.Simple));
        return root;
    }

    // The confirm dialog: the same panel over a dimming veil, run by Alter instead of a mediator.
    private static SceneObject Dialog(PageSprites art)
    {
        var root = PageRoot("alertView");
        Blocker(root.Transform, "alpha", art.Veil, VeilTint);
        Panel(root.Transform, art);
        root.AddComponent<Alter>();
        return root;
    }

    private static void Panel(Transform parent, PageSprites art)
    {
        var panel = Image(parent, "goBg", art.Panel, Vector2.Zero, new Vector2(620f, 500f), Colour.White);
        // The sprite's band is its top 64 pixels (the 12-pixel margin included): the title sits in it.
        Label(panel.Transform, "txtTitle", new Vector2(0f, 212f), new Vector2(480f, 60f), "", 42, Colour.White, bold: true);
        var content = Label(panel.Transform, "txtContent", new Vector2(0f, 40f), new Vector2(540f, 220f), "", 34, s_ink, bold: false);
        content.HorizontalOverflow = UiHorizontalOverflow.Wrap;
        content.RichText = true;

        var row = Node(panel.Transform, "horizontal", new Vector2(0f, -160f), new Vector2(540f, 110f)).Owner.AddComponent<UiRowLayout>();
        row.Spacing = 36f;
        row.ChildAlignment = UiAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        PanelButton(row.Transform, "btnSure", "sureText", art.Sure, SureLabel);
        PanelButton(row.Transform, "btnCancel", "cancelText", art.Cancel, CancelLabel);
    }

    private static void PanelButton(Transform row, string name, string labelName, Sprite face, string text)
    {
        var image = Image(row, name, face, Vector2.Zero, new Vector2(236f, 100f), Colour.White);
        Button(image);
        Label(image.Transform, labelName, new Vector2(0f, 4f), new Vector2(220f, 80f), text, 36, Colour.White, bold: true);
    }

    private static void Blocker(Transform parent, string name, Sprite sprite, Colour colour)
    {
        var image = Node(parent, name, Vector2.Zero, Vector2.Zero).Owner.AddComponent<UiImage>();
        Stretch(image.UiRect);
        image.Sprite = sprite;
        image.Colour = colour;
        image.Type = UiImageType.Sliced;
    }

    private static Vector2[] Circle(float radius, int corners)
    {
        var points = new Vector2[corners];
        for (var i = 0; i < corners; i++)
        {
            var angle = i * 2f * MathF.PI / corners;
            points[i] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return points;
    }

    private static Colour Hex(int rgb) => Colour.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private sealed record PageSprites(Sprite Panel, Sprite Toast, Sprite Sure, Sprite Cancel, Sprite Close, Sprite Rays, Sprite Veil);
}
