using Engine;
using Vek;
using static WindowSmokeHost.WidgetLayout;

namespace WindowSmokeHost;

// The widget test page opened directly (the game shows these widgets only in later screens): every widget family
// set going the way a screen would, with a box in the 3D scene that a HUD marker follows.
internal static class WidgetScene
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColour = Backdrop;
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        // Templates wait under an inactive holder; their copies come out active.
        var holder = new SceneObject("Templates");
        holder.SetActive(false);
        var templates = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        SceneObject Keep(SceneObject root)
        {
            root.Transform.SetParent(holder.Transform, false);
            templates[root.Name] = root;
            return root;
        }
        var page = WidgetPage.Build(MakeSprite, Keep, inactive: true);
        page.AddComponent<UiScaler>().MatchWidthOrHeight = 0.5f;
        page.SetActive(true);
        page.GetComponent<UIRoot2d>()!.InitUIRoot();

        var ring = Find<QoRingMarker>(page, "Ring");
        ring.Init();
        ring.m_destAngle = 0f;
        ring.nagtive = -1;
        ring.m_canStartMarker = true;
        Find<QoImageCountDown>(page, "Count").CountDown(null, 5);
        page.Transform.FindDescendant("TextChange")!.Find("Text")!.Owner.GetComponent<QoTextChange>()!.UpdateTextValue(0, 100, null);
        Find<QoTabCRLike>(page, "Tabs").SetCurrentIndex(0);
        Find<QoSwichPage>(page, "SwichPage").SetPageBtnByIndex(1);

        var box = Primitives.CreateObject(PrimitiveKind.Box);
        box.Name = "Follower";
        box.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
        box.Transform.Position = camera.ScreenToWorldPoint(new Vector3(Screen(HudAt).x * ScreenInfo.Width / 750f, Screen(HudAt).y * ScreenInfo.Height / 1334f, 10f));
        var driver = page.AddComponent<HudDriver>();
        driver.hud = Find<PlayerHud>(page, "Hud");
        driver.follower = box.Transform;
        driver.marker = templates[WidgetPage.HudMarker];
    }

    private static T Find<T>(SceneObject page, string name) where T : Component =>
        page.Transform.FindDescendant(name)!.Owner.GetComponent<T>()!;

    private static Sprite MakeSprite(string name, int width, int height, Func<int, int, Colour> pixel)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, pixel(x, y));
        }
        texture.Apply();
        var sprite = Sprite.FromTexture(texture);
        sprite.Name = name;
        return sprite;
    }

    // The UI root takes its place as the scene starts, so the HUD is set up on the first frame, as a screen would.
    private sealed class HudDriver : Component
    {
        public PlayerHud? hud;
        public Transform? follower;
        public SceneObject? marker;

        protected override void OnStart()
        {
            hud!.Init();
            hud.AddPlayer(follower!, marker!);
            hud.ShowHub(follower!, true);
        }
    }
}
