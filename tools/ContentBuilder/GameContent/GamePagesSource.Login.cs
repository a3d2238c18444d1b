using ContentBuilder.Art;
using Engine;
using static ContentBuilder.GameContent.PageParts;

namespace ContentBuilder.GameContent;

// The home page: the title ribbon over the indigo page, the gold counter, round settings and star buttons, a column
// of test buttons, the player's name card with the big start button, and the shop and ads buttons.
public sealed partial class GamePagesSource
{
    /// <summary>The test buttons of the home page's centre column, top to bottom, with their labels.</summary>
    public static IReadOnlyList<(string Name, string Label)> HomeTestButtons { get; } =
    [
        ("btn_victory", "VICTORY"), ("btn_failure", "FAILURE"), ("btn_replay", "REPLAY"),
        ("btn_select", "LEVELS"), ("btn_reward", "REWARD"), ("btn_game_master", "GM PANEL"),
    ];

    private static SceneObject LoginPage(Sprites art)
    {
        var root = PageRoot("loginView");
        // First, so every other element lies over it: it catches a tap that no button takes.
        var catcher = Node(root.Transform, "btnCtrl", Vector2.Zero, Vector2.Zero).Owner.AddComponent<UiHitArea>();
        Stretch(catcher.UiRect);
        PageBackground(root.Transform, art, Of(Palette.Sky, 0.2f));
        root.Transform.Find("bg")!.GetComponent<UiImage>()!.RaycastTarget = false;
        CornerGroups(root.Transform);

        var top = Group(root.Transform, "top");
        var title = Image(top, "img_title", art.Get("panel_banner"), new Vector2(0f, -250f), new Vector2(620f, 140f), sliced: true);
        Label(title.Transform, "lbl_title", new Vector2(0f, 10f), new Vector2(560f, 90f), "BRIDGE RACE", 64, s_white);
        Image(title.Transform, "img_crown", art.Get("icon_crown"), new Vector2(0f, 110f), new Vector2(120f, 120f));

        var topLeft = Group(root.Transform, "topLeft");
        RoundButton(topLeft, "btn_set", "img_set", art.Get("btn_round_blue"), art.Get("icon_gear"), new Vector2(70f, -60f));
        RoundButton(topLeft, "btn_star", "img_star", art.Get("btn_round_orange"), art.Get("icon_star"), new Vector2(180f, -60f));
        GoldCounter(Group(root.Transform, "topRight"), art, withTime: false);
        // Empty until the first balance change: the page never shows an amount it has not been told.
        root.Transform.Find("topRight/gold_bg/txt_gold")!.GetComponent<UiText>()!.Text = "";

        var center = Group(root.Transform, "center");
        for (var i = 0; i < HomeTestButtons.Count; i++)
        {
            var (name, label) = HomeTestButtons[i];
            var face = Image(center, name, art.Get(i == 0 ? "btn_green" : "btn_blue"), new Vector2(0f, 250f - (i * 92f)), new Vector2(300f, 76f), sliced: true);
            Button(face);
            Label(face.Transform, i == 0 ? "Text" : "lbl_text", new Vector2(0f, 3f), new Vector2(280f, 60f), label, 30, s_white);
        }

        var bottom = Group(root.Transform, "bottom");
        var box = Image(bottom, "palyer_box", art.Get("panel_card"), new Vector2(0f, 250f), new Vector2(600f, 300f), sliced: true);
        NameField(box.Transform, art);
        var start = Image(box.Transform, "btn_start", art.Get("btn_green"), new Vector2(0f, -60f), new Vector2(440f, 130f), sliced: true);
        Button(start);
        Image(start.Transform, "imt_start", art.Get("icon_play"), new Vector2(-150f, 6f), new Vector2(70f, 70f));
        Label(start.Transform, "lbl_start", new Vector2(30f, 6f), new Vector2(300f, 90f), "START", 56, s_white);

        var bottomRight = Group(root.Transform, "bottomRight");
        var shop = RoundButton(bottomRight, "btn_shop", "img_shop", art.Get("btn_round_green"), art.Get("icon_shirt"), new Vector2(-70f, 560f));
        Hint(shop, "img_shop_hint", art);
        var ads = RoundButton(bottomRight, "btn_ads", "img_ads", art.Get("btn_round_orange"), art.Get("icon_video"), new Vector2(-70f, 670f));
        Hint(ads, "img_ads_hint", art);
        return root;
    }

    private static void NameField(Transform box, Sprites art)
    {
        var face = Image(box, "ipt_player", art.Get("panel_cell"), new Vector2(0f, 70f), new Vector2(480f, 80f), sliced: true);
        face.RaycastTarget = true;
        var field = face.Owner.AddComponent<UiInputField>();
        field.TargetGraphic = face;
        field.CharacterLimit = 16;
        var hint = Label(face.Transform, "Placeholder", Vector2.Zero, new Vector2(440f, 64f), "Your name", 34, Of(Palette.Muted), bold: false);
        var text = Label(face.Transform, "txt_player", Vector2.Zero, new Vector2(440f, 64f), "", 34, s_ink);
        field.Placeholder = hint;
        field.TextComponent = text;
    }

    private static UiImage RoundButton(Transform parent, string name, string iconName, Sprite face, Sprite icon, Vector2 position)
    {
        var button = Image(parent, name, face, position, new Vector2(96f, 96f));
        Button(button);
        Image(button.Transform, iconName, icon, new Vector2(0f, 3f), new Vector2(56f, 56f));
        return button;
    }

    // The small red dot a round button wears when there is something new behind it.
    private static void Hint(UiImage button, string name, Sprites art) =>
        Image(button.Transform, name, art.Get("shape_disc"), new Vector2(34f, 34f), new Vector2(26f, 26f), Of(Palette.Red));
}
