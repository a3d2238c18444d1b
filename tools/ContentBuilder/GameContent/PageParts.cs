using ContentBuilder.Art;
using Engine;

namespace ContentBuilder.GameContent;

/// <summary>The small pieces every page template is built from: roots, rectangles, images, buttons and labels.</summary>
internal static class PageParts
{
    /// <summary>The tint of the veil sprite behind a pop-up: dark enough to set the page apart, the screen behind still readable.</summary>
    public static readonly Colour VeilTint = new(1f, 1f, 1f, 0.6f);

    // Pages live in the engine layer "UI" (when the project defines it), as the page manager's masks do.
    public static int UiLayer() => Math.Max(0, Layers.NameToLayer("UI"));

    /// <summary>A page root on the layer "UI", stretched over the screen.</summary>
    public static SceneObject PageRoot(string name)
    {
        var root = new SceneObject(name);
        Stretch(root.AddComponent<UiRect>());
        root.Layer = UiLayer();
        return root;
    }

    /// <summary>An empty rectangle under the parent, on the parent's layer.</summary>
    public static UiRect Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<UiRect>();
        obj.Transform.SetParent(parent, false);
        obj.Layer = parent.Owner.Layer;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Makes the rectangle cover its parent exactly.</summary>
    public static void Stretch(UiRect rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>An image under the parent; it catches the pointer until the caller says otherwise.</summary>
    public static UiImage Image(Transform parent, string name, Sprite sprite, Vector2 position, Vector2 size, Colour colour, UiImageType type = UiImageType.Sliced)
    {
        var image = Node(parent, name, position, size).Owner.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Colour = colour;
        image.Type = type;
        return image;
    }

    /// <summary>Makes the image a button drawn by itself, catching the pointer.</summary>
    public static UiButton Button(UiImage face)
    {
        face.RaycastTarget = true;
        var button = face.Owner.AddComponent<UiButton>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A centred one-line label that lets taps through.</summary>
    public static UiText Label(Transform parent, string name, Vector2 position, Vector2 size, string text, int fontSize, Colour colour, bool bold = true)
    {
        var label = Node(parent, name, position, size).Owner.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour;
        label.Alignment = UiAnchor.MiddleCenter;
        label.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>An empty rectangle pinned to one point of its parent (0..1 each way), as the pages' corner groups are.</summary>
    public static UiRect Anchored(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Node(parent, name, position, size);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        return rect;
    }

    /// <summary>The nine anchor groups a page has under its root ("top" .. "center"), but those in <paramref name="skip"/>.</summary>
    public static void CornerGroups(Transform root, params string[] skip)
    {
        (string Name, Vector2 Anchor)[] corners =
        [
            ("top", new Vector2(0.5f, 1f)), ("bottom", new Vector2(0.5f, 0f)), ("left", new Vector2(0f, 0.5f)),
            ("right", new Vector2(1f, 0.5f)), ("topLeft", new Vector2(0f, 1f)), ("topRight", Vector2.One),
            ("bottomLeft", Vector2.Zero), ("bottomRight", new Vector2(1f, 0f)), ("center", new Vector2(0.5f, 0.5f)),
        ];
        foreach (var (name, anchor) in corners)
        {
            if (!skip.Contains(name))
                Anchored(root, name, anchor, Vector2.Zero, new Vector2(10f, 10f));
        }
    }

    /// <summary>One of the groups <see cref="CornerGroups"/> made.</summary>
    public static Transform Group(Transform root, string name) =>
        root.Find(name) ?? throw new InvalidOperationException($"the page has no group '{name}'; CornerGroups makes it");

    /// <summary>An art colour as the engine's.</summary>
    public static Colour Of(ArtColour c) => new(c.R, c.G, c.B, c.A);

    /// <summary>An art colour as the engine's, with another alpha.</summary>
    public static Colour Of(ArtColour c, float alpha) => new(c.R, c.G, c.B, alpha);

    /// <summary>
    /// The named sprites of the shared UI atlas, or null when one is missing: each missing name fails the build at
    /// <paramref name="failAt"/>, the message starting with <paramref name="who"/> ("the settings page needs").
    /// </summary>
    public static Dictionary<string, Sprite>? AtlasSprites(ContentBuild build, IReadOnlyList<string> names, string failAt, string who)
    {
        var key = ContentBuild.KeyOf(SpriteBundles.UiCommon, FrameworkPagesSource.UiAtlasPath);
        var art = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            if (build.Find<Sprite>(key + "#" + name) is { } sprite)
                art[name] = sprite;
            else
                build.Fail(failAt, $"{who} the sprite '{name}' of the shared UI atlas; add it to UiSpriteSet.Atlas()");
        }
        return art.Count == names.Count ? art : null;
    }
}
