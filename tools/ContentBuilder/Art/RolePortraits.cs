namespace ContentBuilder.Art;

/// <summary>The skin shop's role photos: a flat head-and-shoulders portrait per role, and a "?" silhouette for an empty slot.</summary>
public static class RolePortraits
{
    /// <summary>Portrait side in pixels.</summary>
    public const int Size = 160;

    /// <summary>The roles that have a model and a photo, in the shop's order.</summary>
    public static IReadOnlyList<string> Roles { get; } =
    [
        "child_et", "child_fighter", "elderly_santa", "female_catwoman", "female_tarka", "female_mummy", "female_redcap",
        "female_wonder", "male_purlo", "male_joker", "male_tuvan", "male_pirate", "male_robber", "male_vampire",
    ];

    /// <summary>The photo shown for a slot without a skin.</summary>
    public const string UnknownPhoto = "unknown_photo";

    /// <summary>The sprite name of a role's photo.</summary>
    public static string PhotoName(string role) => role + "_photo";

    /// <summary>Every role photo followed by the unknown photo.</summary>
    public static IReadOnlyList<DrawnSprite> All()
    {
        var sprites = Roles.Select(Photo).ToList();
        sprites.Add(Unknown());
        return sprites;
    }

    /// <summary>One role's photo.</summary>
    /// <exception cref="ArgumentException">The role has no portrait.</exception>
    public static DrawnSprite Photo(string role)
    {
        var look = RoleLooks.For(role);
        var canvas = new RgbaCanvas(Size, Size);
        var face = new PortraitPainter(canvas, look);
        face.Background();
        face.Shoulders();
        RoleLooks.DrawBehind(role, face);
        face.Head();
        RoleLooks.DrawFront(role, face);
        face.Frame();
        return DrawnSprite.Centred(PhotoName(role), canvas);
    }

    /// <summary>The grey silhouette with a question mark.</summary>
    public static DrawnSprite Unknown()
    {
        var canvas = new RgbaCanvas(Size, Size);
        var painter = new PortraitPainter(canvas, new RoleLook(Palette.LilacDeep.Darker(0.15f), Palette.Muted, Palette.Muted, Palette.Muted));
        painter.Background();
        var silhouette = Shape.Circle(80f, 72f, 32f).Union(Shape.Ellipse(80f, 168f, 60f, 46f)).Union(Shape.RoundedRect(68f, 96f, 24f, 30f, 8f));
        canvas.Fill(silhouette.Intersect(PortraitPainter.Tile), Paint.Vertical(36f, Palette.Muted.Darker(0.1f), 156f, Palette.Ink.Lighter(0.2f)));
        var hook = Shape.Circle(80f, 62f, 15f).Outline(9f).Subtract(Shape.Polygon((80f, 62f), (40f, 90f), (80f, 110f)));
        var mark = hook.Union(Shape.Capsule(80f, 77f, 80f, 84f, 9f)).Union(Shape.Circle(80f, 98f, 5.5f));
        canvas.Shadow(mark, 0f, 2f, 3f, Palette.Shadow);
        canvas.Fill(mark, ArtColour.White);
        painter.Frame();
        return DrawnSprite.Centred(UnknownPhoto, canvas);
    }
}
