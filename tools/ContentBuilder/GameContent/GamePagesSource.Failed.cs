using ContentBuilder.Art;
using Engine;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The failure page: a blue ribbon with a dimmed star over the indigo page, a short cheer, the balance, and two
// buttons that both play the level again.
public sealed partial class GamePagesSource
{
    private static SceneObject FailedPage(Sprites art)
    {
        var root = PageRoot("failedView");
        PageBackground(root.Transform, art, Of(Palette.Sky, 0.22f));
        CornerGroups(root.Transform);

        var top = Group(root.Transform, "top");
        var flag = Image(top, "flag", art.Get("panel_banner_blue"), new Vector2(0f, -300f), new Vector2(600f, 130f), sliced: true);
        Label(flag.Transform, "lbl_title", new Vector2(0f, 8f), new Vector2(440f, 80f), "LEVEL FAILED", 52, s_white);
        Image(flag.Transform, "flagleft", art.Get("icon_star_empty"), new Vector2(-250f, 8f), new Vector2(70f, 70f));
        Image(flag.Transform, "flagright", art.Get("icon_star_empty"), new Vector2(250f, 8f), new Vector2(70f, 70f));
        Image(flag.Transform, "img_lose", art.Get("icon_star_empty"), new Vector2(0f, 170f), new Vector2(170f, 170f));

        var center = Group(root.Transform, "center");
        var card = Image(center, "img_card", art.Get("panel_card"), new Vector2(0f, 20f), new Vector2(560f, 260f), sliced: true);
        Label(card.Transform, "lbl_tip", new Vector2(0f, 40f), new Vector2(500f, 70f), "So close!", 50, s_ink);
        Label(card.Transform, "lbl_tip2", new Vector2(0f, -40f), new Vector2(500f, 60f), "Build faster and win the race.", 30, Of(Palette.Muted), bold: false);

        var retry = Image(root.Transform, "btn_video", art.Get("btn_green"), new Vector2(0f, -240f), new Vector2(420f, 124f), sliced: true);
        Button(retry);
        Image(retry.Transform, "img_video", art.Get("icon_play"), new Vector2(-140f, 6f), new Vector2(64f, 64f));
        Label(retry.Transform, "lbl_retry", new Vector2(30f, 6f), new Vector2(300f, 80f), "TRY AGAIN", 46, s_white);
        Image(retry.Transform, "ing_res", art.Get("icon_arrow_right"), new Vector2(170f, 6f), new Vector2(44f, 44f)).Owner.SetActive(false);

        var next = Image(root.Transform, "img_next", art.Get("btn_orange"), new Vector2(0f, -400f), new Vector2(300f, 96f), sliced: true);
        Button(next);
        Label(next.Transform, "lbl_next", new Vector2(0f, 4f), new Vector2(280f, 70f), "RESTART", 36, s_white);

        GoldCounter(Group(root.Transform, "topRight"), art, withTime: false);
        return root;
    }

    // The pop-up pages cover the race: the indigo gradient, a slow burst of rays in the page's accent and a glow.
    private static void PageBackground(Transform root, Sprites art, Colour rays)
    {
        var bg = Node(root, "bg", Vector2.Zero, Vector2.Zero).Owner.AddComponent<UiImage>();
        Stretch(bg.UiRect);
        // Past the screen's edges: a stretched sprite's outer texels blend towards the atlas padding.
        bg.UiRect.SizeDelta = new Vector2(240f, 240f);
        bg.Sprite = art.Get("bg_page");
        bg.Colour = s_white;
        // The page's backdrop takes the presses the pop-up should not pass to the race below.
        bg.RaycastTarget = true;
        Image(bg.Transform, "img_fireworks", art.Get("fx_rays"), new Vector2(0f, 120f), new Vector2(1100f, 1100f), rays);
    }
}
