using Engine;

namespace ContentBuilder.GameContent;

/// <summary>The small pieces every page template is built from: roots, rectangles, images, buttons and labels.</summary>
internal static class PageParts
{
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
}
