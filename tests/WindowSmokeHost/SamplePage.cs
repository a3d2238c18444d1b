/*
 * Builds a static UI page in code: Build makes the camera and the scaled canvas, then adds
 * background, top bar, titles, card, buttons and hint in that order. Each section method takes a
 * parent transform and the shared sprites that Build gets once from PageArt, and hangs its own
 * pieces on that parent. The pieces go through Node, which creates and places one rect; Image and
 * Label add a component to it, and Coin and Glow are built on Image. The order of calls matters,
 * because a piece added later lies over its earlier siblings.
 */
using Engine;

namespace WindowSmokeHost;

// A finished-looking result page built from UI components at the 750 x 1334 design size: gradient background, top bar,
// title, a card with a radial badge, rich text, a row of rewards, a progress bar, two buttons and a hint. Positions
// are design units from the canvas centre (y up); the window test samples the colours named here at those places.
internal static class SamplePage
{
    /// <summary>
    /// Top and Bottom are the two ends of the background gradient. Bottom is also the camera's
    /// clear colour, so a change to it shows in both places.
    /// </summary>
    public static readonly Colour Top = Hex(0x5B47C9);
    public static readonly Colour Bottom = Hex(0x221A5C);
    public static readonly Colour Card = Hex(0xFFF6E6);
    public static readonly Colour Ink = Hex(0x2D2350);
    public static readonly Colour Muted = Hex(0x8A7FA8);
    public static readonly Colour Accent = Hex(0xFF8A3D);
    public static readonly Colour Gold = Hex(0xFFD54A);
    public static readonly Colour Lilac = Hex(0xEFE6FF);
    public static readonly Colour Go = Hex(0x35C46A);
    public static readonly Colour GoEdge = Hex(0x1F8C49);
    public static readonly Colour Home = Hex(0x3D8BFF);
    public static readonly Colour HomeEdge = Hex(0x2460C2);

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.BackgroundColour = Bottom;
        camera.ClearFlags = CameraClearFlags.SolidColour;

        var box = PageArt.RoundedBox();
        var disc = PageArt.Disc();
        var ring = PageArt.Ring();

        var canvas = new SceneObject("PageCanvas").AddComponent<UiCanvas>();
        // Weighs the width and the height equally, so neither axis alone decides the scale when
        // the window has another shape than the design size.
        canvas.Owner.AddComponent<UiScaler>().MatchWidthOrHeight = 0.5f;
        var root = canvas.Transform;

        var background = Node(root, "bg", Vector2.Zero, Vector2.Zero).Owner.AddComponent<UiTextureImage>();
        // The background is stretched, not sized, so it covers the canvas at any aspect ratio;
        // that is why Node gets a zero size for it.
        Stretch(background.UiRect);
        background.Texture = PageArt.Gradient(Bottom, Top);
        Glow(root, disc, new Vector2(-300f, 420f), 360f, 0.07f);
        Glow(root, disc, new Vector2(320f, -180f), 420f, 0.05f);
        Glow(root, disc, new Vector2(-260f, -520f), 260f, 0.06f);

        TopBar(root, box, disc);

        // The shadow is the same text 6 units lower (494 against 500). It has to be added before
        // the title, or it would darken the white letters, and its text and font size must stay
        // equal to the title's.
        Label(root, "titleShadow", new Vector2(0f, 494f), new Vector2(700f, 120f), "VICTORY!", 92, new Colour(0f, 0f, 0f, 0.28f), UiAnchor.MiddleCenter, bold: true);
        Label(root, "title", new Vector2(0f, 500f), new Vector2(700f, 120f), "VICTORY!", 92, Colour.White, UiAnchor.MiddleCenter, bold: true);
        Label(root, "subtitle", new Vector2(0f, 418f), new Vector2(700f, 50f), "Level 7 <color=#FFD54A><b>complete</b></color>", 38, Lilac, UiAnchor.MiddleCenter);

        var card = Image(root, "card", box, Vector2.Zero, new Vector2(640f, 660f), Card, UiImageType.Sliced);
        // With a height of 660 the card covers y = -310 to 350. Its children count from its
        // centre, so the badge at 205 lands at 20 + 205 = 225 on the canvas; moving the card moves
        // them all.
        card.UiRect.AnchoredPosition = new Vector2(0f, 20f);
        Badge(card.Transform, disc, ring);
        Label(card.Transform, "winText", new Vector2(0f, 60f), new Vector2(600f, 60f), "<color=#FF8A3D>你赢了</color> (＾－＾)V", 44, Ink, UiAnchor.MiddleCenter, bold: true);
        Rewards(card.Transform, box, disc);
        Progress(card.Transform, box);

        Buttons(root, box);

        var hint = Image(root, "hint", box, new Vector2(0f, -540f), new Vector2(520f, 66f), new Colour(0f, 0f, 0f, 0.30f), UiImageType.Sliced);
        Label(hint.Transform, "hintText", Vector2.Zero, new Vector2(500f, 60f), "Tap <b>NEXT</b> to keep racing", 30, Lilac, UiAnchor.MiddleCenter);
    }

    private static void TopBar(Transform root, Sprite box, Sprite disc)
    {
        // Both pills keep 30 units from the canvas side: this one starts at -205 - 140 = -345, and
        // the level pill ends at 235 + 110 = 345, where the sides are at -375 and 375.
        var coins = Image(root, "coins", box, new Vector2(-205f, 590f), new Vector2(280f, 76f), new Colour(0f, 0f, 0f, 0.28f), UiImageType.Sliced);
        Coin(coins.Transform, disc, new Vector2(-102f, 0f), 58f);
        Label(coins.Transform, "amount", new Vector2(26f, 0f), new Vector2(190f, 60f), "12,580", 38, Colour.White, UiAnchor.MiddleLeft, bold: true);

        var level = Image(root, "level", box, new Vector2(235f, 590f), new Vector2(220f, 76f), new Colour(0f, 0f, 0f, 0.28f), UiImageType.Sliced);
        Label(level.Transform, "levelText", Vector2.Zero, new Vector2(200f, 60f), "LEVEL <color=#FFD54A>7</color>", 36, Colour.White, UiAnchor.MiddleCenter, bold: true);
    }

    /// <summary>
    /// Stacks everything on one centre: the disc, the whole pale ring as a track, then the same
    /// ring filled to 0.75, so a quarter of the track stays visible. The two rings need equal sizes
    /// to coincide, and the fill has to come after the track.
    /// </summary>
    private static void Badge(Transform card, Sprite disc, Sprite ring)
    {
        var back = Image(card, "badge", disc, new Vector2(0f, 205f), new Vector2(190f, 190f), Lilac, UiImageType.Simple);
        var track = Image(back.Transform, "track", ring, Vector2.Zero, new Vector2(190f, 190f), Hex(0xDCCFF5), UiImageType.Simple);
        track.RaycastTarget = false;
        var fill = Image(back.Transform, "fill", ring, Vector2.Zero, new Vector2(190f, 190f), Accent, UiImageType.Filled);
        fill.FillMethod = UiFillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 0.75f;
        Label(back.Transform, "rank", new Vector2(0f, 10f), new Vector2(160f, 80f), "1st", 64, Ink, UiAnchor.MiddleCenter, bold: true);
        Label(back.Transform, "place", new Vector2(0f, -44f), new Vector2(160f, 40f), "PLACE", 24, Muted, UiAnchor.MiddleCenter, bold: true);
    }

    private static void Rewards(Transform card, Sprite box, Sprite disc)
    {
        var row = Node(card, "rewards", new Vector2(0f, -55f), new Vector2(560f, 160f)).Owner.AddComponent<UiRowLayout>();
        // Three cells of 160 with two gaps of 30 take 540 of the row's 560 units, so a fourth cell
        // would not fit. Expansion is off so that the layout leaves the cells at this spacing; it
        // also places them, hence the zero position below.
        row.Spacing = 30f;
        row.ChildAlignment = UiAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        foreach (var (text, tint) in new[] { ("+120", Gold), ("+40", Hex(0x7FD8FF)), ("x2", Accent) })
        {
            var cell = Image(row.Transform, "reward", box, Vector2.Zero, new Vector2(160f, 150f), Lilac, UiImageType.Sliced);
            Coin(cell.Transform, disc, new Vector2(0f, 26f), 62f, tint);
            Label(cell.Transform, "value", new Vector2(0f, -40f), new Vector2(150f, 50f), text, 38, Ink, UiAnchor.MiddleCenter, bold: true);
        }
    }

    private static void Progress(Transform card, Sprite box)
    {
        Label(card, "chest", new Vector2(0f, -180f), new Vector2(520f, 40f), "Next chest  <color=#2D2350><b>7 / 10</b></color>", 28, Muted, UiAnchor.MiddleCenter);
        var bar = Image(card, "bar", box, new Vector2(0f, -235f), new Vector2(520f, 38f), Hex(0xE6DCF5), UiImageType.Sliced);
        // A sliced pill as wide as the progress keeps both ends round.
        var fill = Image(bar.Transform, "fill", box, Vector2.Zero, new Vector2(520f * 0.7f, 38f), Accent, UiImageType.Sliced);
        // Anchors and pivot go to the middle of the bar's left edge, so the fill starts there and
        // covers the first 520 * 0.7 = 364 units. With a central pivot it would sit in the middle
        // of the bar. The 0.7 and the "7 / 10" in the label are separate literals and must change
        // together.
        fill.UiRect.AnchorMin = new Vector2(0f, 0.5f);
        fill.UiRect.AnchorMax = new Vector2(0f, 0.5f);
        fill.UiRect.Pivot = new Vector2(0f, 0.5f);
        fill.UiRect.AnchoredPosition = Vector2.Zero;
    }

    private static void Buttons(Transform root, Sprite box)
    {
        var row = Node(root, "buttons", new Vector2(0f, -400f), new Vector2(640f, 130f)).Owner.AddComponent<UiRowLayout>();
        // Two holders of 300 and one gap of 40 fill the row's 640 exactly.
        row.Spacing = 40f;
        row.ChildAlignment = UiAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        Button(row.Transform, box, "btnHome", "HOME", Home, HomeEdge);
        Button(row.Transform, box, "btnNext", "NEXT", Go, GoEdge);
    }

    /// <summary>
    /// Draws two equal plates 8 units apart in height: the edge covers y = -59 to 51 and the face
    /// -51 to 59, together the holder's 118. The face is added second, so only an 8-unit lip of the
    /// edge colour shows beneath it.
    /// </summary>
    private static void Button(Transform row, Sprite box, string name, string text, Colour face, Colour edge)
    {
        var holder = Node(row, name, Vector2.Zero, new Vector2(300f, 118f));
        var shadow = Image(holder.Transform, "edge", box, new Vector2(0f, -4f), new Vector2(300f, 110f), edge, UiImageType.Sliced);
        shadow.RaycastTarget = false;
        var top = Image(holder.Transform, "face", box, new Vector2(0f, 4f), new Vector2(300f, 110f), face, UiImageType.Sliced);
        Label(top.Transform, "label", new Vector2(0f, 2f), new Vector2(280f, 80f), text, 46, Colour.White, UiAnchor.MiddleCenter, bold: true);
    }

    /// <summary>
    /// The inner disc is 78% of the outer one and sits 2 units higher, which leaves a thicker rim
    /// below: a size of 58 gives a face of about 45. A null tint means Gold; the rim colour is
    /// fixed.
    /// </summary>
    private static void Coin(Transform parent, Sprite disc, Vector2 position, float size, Colour? tint = null)
    {
        var outer = Image(parent, "coin", disc, position, new Vector2(size, size), Hex(0xE9A21F), UiImageType.Simple);
        Image(outer.Transform, "face", disc, new Vector2(0f, 2f), new Vector2(size * 0.78f, size * 0.78f), tint ?? Gold, UiImageType.Simple);
    }

    private static void Glow(Transform root, Sprite disc, Vector2 position, float size, float alpha)
    {
        var glow = Image(root, "glow", disc, position, new Vector2(size, size), new Colour(1f, 1f, 1f, alpha), UiImageType.Simple);
        // The glows are decoration laid over the background, so they must not take pointer hits.
        glow.RaycastTarget = false;
    }

    private static UiRect Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<UiRect>();
        // False keeps the local values instead of preserving the world pose, so the size and
        // position set next are plain units in the parent's space.
        obj.Transform.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// With the anchors on opposite corners, the size is an addition to the parent's size, so zero
    /// makes the rect match its parent exactly.
    /// </summary>
    private static void Stretch(UiRect rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Leaves RaycastTarget at its default, unlike Label; callers that need a purely visual image
    /// turn it off on the returned component.
    /// </summary>
    private static UiImage Image(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size, Colour colour, UiImageType type)
    {
        var image = Node(parent, name, position, size).Owner.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.Type = type;
        return image;
    }

    /// <summary>
    /// Text is kept out of pointer hits, so that a label never covers the plate it is written on.
    /// </summary>
    private static UiText Label(Transform parent, string name, Vector2 position, Vector2 size, string text, int fontSize, Colour colour,
        UiAnchor alignment, bool bold = false)
    {
        var label = Node(parent, name, position, size).Owner.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour;
        label.Alignment = alignment;
        label.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Takes 0xRRGGBB; each cast keeps the lowest 8 bits after the shift. 0x5B47C9 becomes 0x5B =
    /// 91, 0x47 = 71 and 0xC9 = 201, and bits above the lower 24 are dropped.
    /// </summary>
    private static Colour Hex(int rgb) => Colour.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
