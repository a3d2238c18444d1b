/*
 * Checks that UI components survive being written as a template, parsed and built again. Setups
 * drives the round trip: its keys are the theory's cases and its delegates give each component
 * values that differ from the defaults, using the assets and camera in Fixture. The test then
 * walks the fields that SavedFields finds and compares original, loaded and fresh components
 * through Same. Assets hands back the same asset objects by key, so they can be compared by
 * identity. A last test takes a whole page through the same path and checks its layout.
 */
using System.Reflection;

namespace Engine.Tests.UI.Core;

public sealed class UiSceneDataTests
{
    /// <summary>
    /// Stands between the keys in the written data and the objects of the test. It ignores the
    /// expected type, and a key that was not added resolves to null.
    /// </summary>
    private sealed class Assets : IAssetResolver
    {
        public Dictionary<string, EngineObject> ByKey { get; } = new();

        public EngineObject? Resolve(string key, Type expectedType) => ByKey.GetValueOrDefault(key);
    }

    // One entry per component type: how to give every saved field a value other than its default.
    public static TheoryData<string> Components => new(Setups.Keys);

    /// <summary>
    /// The key is the bare type name, which the tests look up as "Engine." + name in UiRect's
    /// assembly. A new saved field needs a value here, or the template test fails for its type. An
    /// empty delegate, as for UiClip, passes only while the type has no saved field.
    /// </summary>
    private static readonly Dictionary<string, Action<Component, Fixture>> Setups = new()
    {
        [nameof(UiRect)] = (c, _) =>
        {
            var r = (UiRect)c;
            r.AnchorMin = new Vector2(0.1f, 0.2f);
            r.AnchorMax = new Vector2(0.9f, 0.8f);
            r.Pivot = new Vector2(0f, 1f);
            r.AnchoredPosition = new Vector2(12f, -34f);
            r.SizeDelta = new Vector2(-20f, 40f);
        },
        [nameof(UiCanvas)] = (c, f) =>
        {
            var canvas = (UiCanvas)c;
            canvas.RenderMode = UiRenderMode.Camera;
            // A reference to an object inside the template, not an asset: the copy must point to
            // its own camera, which Same matches by name.
            canvas.WorldCamera = f.Camera;
            canvas.PlaneDistance = 7.5f;
            canvas.OverrideSorting = true;
            canvas.SortingOrder = 1050;
            canvas.ScaleFactor = 1.5f;
        },
        [nameof(UiScaler)] = (c, _) =>
        {
            var s = (UiScaler)c;
            s.ScaleMode = UiScaleMode.ConstantPixelSize;
            s.ReferenceResolution = new Vector2(1080f, 1920f);
            s.MatchWidthOrHeight = 0.5f;
            s.ConstantScaleFactor = 2f;
        },
        [nameof(UiFadeGroup)] = (c, _) =>
        {
            var g = (UiFadeGroup)c;
            g.Alpha = 0.25f;
            g.Interactable = false;
            g.BlocksRaycasts = false;
            g.IgnoreParentGroups = true;
        },
        [nameof(UiClip)] = (_, _) => { },
        [nameof(UiStencilMask)] = (c, _) => ((UiStencilMask)c).ShowMaskGraphic = false,
        [nameof(UiImage)] = (c, f) =>
        {
            var i = (UiImage)c;
            Graphic(i, f);
            i.Sprite = f.Sprite;
            i.Type = UiImageType.Filled;
            i.PreserveAspect = true;
            i.FillCenter = false;
            i.FillMethod = UiFillMethod.Horizontal;
            i.FillOrigin = 1;
            i.FillAmount = 0.4f;
            i.FillClockwise = false;
            i.PixelsPerUnitMultiplier = 2f;
        },
        [nameof(UiTextureImage)] = (c, f) =>
        {
            var i = (UiTextureImage)c;
            Graphic(i, f);
            i.Texture = f.Texture;
            i.UvRect = new Rect(0.25f, 0.5f, 0.5f, 0.25f);
        },
        [nameof(UiPolygonImage)] = (c, f) =>
        {
            var p = (UiPolygonImage)c;
            Graphic(p, f);
            p.Sprite = f.Sprite;
            // Held as an array, which Equals would compare by reference; Same has a case that
            // compares the points one by one.
            p.SetPoints([new(0f, 0f), new(10f, 0f), new(0f, 10f)]);
        },
        [nameof(UiHitArea)] = (c, f) => Graphic((UiGraphic)c, f),
        [nameof(UiText)] = (c, f) =>
        {
            var t = (UiText)c;
            Text(t, f);
            // Set here and not in Text because the two text types differ: this size is a whole
            // number, while UiLabel takes a fraction such as 17.5.
            t.FontSize = 31;
        },
        [nameof(UiLabel)] = (c, f) =>
        {
            var t = (UiLabel)c;
            Text(t, f);
            t.FontSize = 17.5f;
        },
        [nameof(UiRowLayout)] = (c, _) => Stack((UiStackLayout)c),
        [nameof(UiColumnLayout)] = (c, _) => Stack((UiStackLayout)c),
        [nameof(UiGridLayout)] = (c, _) =>
        {
            var g = (UiGridLayout)c;
            // The grid shares padding and alignment with the row and column but not their stack
            // settings, so it calls Group and not Stack.
            Group(g);
            g.CellSize = new Vector2(200f, 210f);
            g.Spacing = new Vector2(30f, 31f);
            g.StartCorner = UiGridCorner.LowerRight;
            g.StartAxis = RectAxis.Vertical;
            g.Constraint = UiGridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
        },
        [nameof(UiLayoutHints)] = (c, _) =>
        {
            var h = (UiLayoutHints)c;
            h.IgnoreLayout = true;
            // The numbers 1 to 7 are all different, so two fields swapped in writing or reading
            // would show up.
            h.MinWidth = 1f;
            h.MinHeight = 2f;
            h.PreferredWidth = 3f;
            h.PreferredHeight = 4f;
            h.FlexibleWidth = 5f;
            h.FlexibleHeight = 6f;
            h.LayoutPriority = 7;
        },
        [nameof(UiSizeFitter)] = (c, _) =>
        {
            var s = (UiSizeFitter)c;
            // Two different modes, so that a swap of the axes would be noticed.
            s.HorizontalFit = UiFitMode.MinSize;
            s.VerticalFit = UiFitMode.PreferredSize;
        },
    };

    /// <summary>
    /// Sets what all graphics share. The material is an asset, so it must come back through its key
    /// as the same object.
    /// </summary>
    private static void Graphic(UiGraphic g, Fixture f)
    {
        g.Colour = new Colour(0.1f, 0.2f, 0.3f, 0.4f);
        g.RaycastTarget = false;
        g.Material = f.Material;
    }

    /// <summary>
    /// Sets what both text types share, starting with the graphic's fields. The string holds markup
    /// and Chinese characters, so quoting and encoding are tested along with the field.
    /// </summary>
    private static void Text(UiTextBase t, Fixture f)
    {
        Graphic(t, f);
        t.Text = "<color=red>你好</color>";
        t.Alignment = UiAnchor.LowerRight;
        t.RichText = false;
        t.FontStyle = FontStyle.Bold;
        t.HorizontalOverflow = UiHorizontalOverflow.Overflow;
        t.VerticalOverflow = UiVerticalOverflow.Truncate;
        t.LineSpacing = 1.5f;
        t.BestFit = true;
        t.BestFitMinSize = 12;
        t.BestFitMaxSize = 48;
    }

    /// <summary>
    /// Four different paddings, so that a mixed-up side would fail the comparison.
    /// </summary>
    private static void Group(UiLayoutGroup g)
    {
        g.Padding = new UiPadding(1f, 2f, 3f, 4f);
        g.ChildAlignment = UiAnchor.MiddleCenter;
    }

    /// <summary>
    /// Calls Group first, because a stack has the fields of a layout group as well as its own.
    /// </summary>
    private static void Stack(UiStackLayout s)
    {
        Group(s);
        s.Spacing = 12f;
        s.ControlChildWidth = true;
        s.ControlChildHeight = true;
        s.ChildForceExpandWidth = false;
        s.ChildForceExpandHeight = false;
        s.ReverseArrangement = true;
    }

    /// <summary>
    /// Holds the objects that the setups refer to. The fields start as null and must be filled
    /// before a setup runs: a reference still null would equal its default and fail the test.
    /// </summary>
    private sealed class Fixture
    {
        public Camera Camera = null!;
        public Sprite Sprite = null!;
        public Texture2D Texture = null!;
        public Material Material = null!;
    }

    [Fact]
    public void Every_ui_type_is_registered_by_the_install()
    {
        using var scope = new UiScope();
        // The test registers nothing itself, so a type passes only if setting up the scope has
        // registered it. The name is the failure message, to tell which one is missing.
        foreach (var name in Setups.Keys)
            Assert.True(SavedTypes.IsRegistered(typeof(UiRect).Assembly.GetType("Engine." + name)!), name);
    }

    /// <summary>
    /// Sets up one component, takes it through text and back, and compares field by field with both
    /// the original and an untouched component of the same type.
    /// </summary>
    [Theory]
    [MemberData(nameof(Components))]
    public void A_template_keeps_every_saved_field(string typeName)
    {
        using var scope = new UiScope();
        SavedTypes.Register<Camera>(); // the canvas's camera is part of the same template
        var type = typeof(UiRect).Assembly.GetType("Engine." + typeName)!;
        var assets = new Assets();
        var texture = new Texture2D(8, 8);
        var fixture = new Fixture
        {
            Texture = texture,
            Sprite = Sprite.Create(texture, new Rect(0f, 0f, 8f, 8f), new Vector2(0.5f, 0.5f)),
            Material = new Material(Shader.Find(Shader.UiGreyName)!),
        };
        foreach (var (key, asset) in new (string, EngineObject)[] { ("ui/tex", fixture.Texture), ("ui/sprite", fixture.Sprite), ("ui/grey", fixture.Material) })
        {
            // The key is recorded on both sides: on the asset, for the writer to store, and in the
            // resolver, for the reader to find the same object again.
            AssetKeys.Set(asset, key);
            assets.ByKey[key] = asset;
        }

        var root = new SceneObject("Page");
        root.AddComponent<UiRect>();
        fixture.Camera = new SceneObject("uiCam").AddComponent<Camera>();
        // Put under the root so that the camera is written with the page; the canvas setup refers
        // to it.
        fixture.Camera.Transform.SetParent(root.Transform, false);
        var holder = new SceneObject("holder");
        holder.Transform.SetParent(root.Transform, false);
        // Reuses a component of this type if the holder already has one, so that the setup and the
        // later GetComponent act on the same one.
        var original = holder.GetComponent(type) ?? holder.AddComponent(type);
        // Must come after the camera is made, since the canvas setup reads it from the fixture.
        Setups[typeName](original, fixture);

        var copy = SceneData.Parse(SceneDataWriter.WriteTemplate(root)).CreateTemplate(assets);
        var loaded = copy.Transform.Find("holder")!.Owner.GetComponent(type)!;
        // Never set up, so its fields show the defaults.
        var fresh = new SceneObject("fresh").AddComponent(type);

        foreach (var field in SavedFields(type))
        {
            var before = field.GetValue(original);
            var after = field.GetValue(loaded);
            // Guards the table, not the writer: a field left at its default would read back equal
            // even if it had never been written.
            Assert.False(Same(before, field.GetValue(fresh)), $"{typeName}.{field.Name} keeps its default in this test: give it a value in the table.");
            Assert.True(Same(before, after), $"{typeName}.{field.Name} was {before} and read back as {after}.");
        }
    }

    [Fact]
    public void A_page_made_from_a_template_lays_out_at_the_design_size_on_any_screen()
    {
        using var scope = new UiScope(1080, 2340);
        var page = new SceneObject("ResultPage");
        page.AddComponent<UiCanvas>();
        page.AddComponent<UiScaler>();
        var close = UiScope.Child<UiImage>(page.GetComponent<UiCanvas>()!, "btnClose", new Vector2(80f, 80f), new Vector2(-20f, -20f));
        // The anchored position stays (-20, -20) when anchors and pivot change, so the button ends
        // up 20 in from the top-right corner.
        close.UiRect.AnchorMin = close.UiRect.AnchorMax = Vector2.One;
        close.UiRect.Pivot = Vector2.One;
        var row = UiScope.Child<UiRowLayout>(page.GetComponent<UiCanvas>()!, "buttons", new Vector2(600f, 100f));
        row.ChildAlignment = UiAnchor.MiddleCenter;
        row.ChildForceExpandWidth = false;
        UiScope.Child(row, "btnSure", new Vector2(200f, 80f));
        var template = SceneData.Parse(SceneDataWriter.WriteTemplate(page)).CreateTemplate();
        // Removed before the copy is made, so the layout checked below comes from the template
        // alone.
        EngineObject.DestroyNow(page);

        var copy = EngineObject.Copy(template);
        scope.Frame();

        var root = copy.GetComponent<UiRect>()!;
        // The scale is 1080 / 750 = 1.44, so the page is 750 wide and 2340 / 1.44 = 1625 high.
        Assert.Equal(750f, root.Size.x, 3);
        Assert.Equal(1625f, root.Size.y, 2);
        Span<Vector3> corners = stackalloc Vector3[4];
        copy.Transform.Find("btnClose")!.Owner.GetComponent<UiRect>()!.GetWorldCorners(corners);
        // The margin of 20 design units is 28.8 pixels on this screen, which puts the right edge
        // at 1051.2.
        Assert.Equal(1080f - (20f * 1.44f), corners[2].x, 2);
        Assert.Equal(2340f - (20f * 1.44f), corners[2].y, 2);
        Assert.Equal(80f * 1.44f, corners[2].x - corners[0].x, 3);
        // The only child of a row that centres its children sits at the row's middle, so its local
        // position is zero.
        Assert.Equal(Vector3.Zero, copy.Transform.Find("buttons/btnSure")!.LocalPosition);
    }

    /// <summary>
    /// Climbs from the type to its bases and stops before Component. Each level lists just its own
    /// fields, because reflection on a derived type leaves out the private fields of its bases;
    /// this also keeps a field from being returned twice.
    /// </summary>
    private static IEnumerable<FieldInfo> SavedFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // A field counts if it is marked Saved, whatever its access, or if it is public,
                // writable and not marked NotSaved. An unmarked private field is skipped.
                if (f.IsDefined(typeof(SavedAttribute)) || (f.IsPublic && !f.IsInitOnly && !f.IsDefined(typeof(NotSavedAttribute))))
                    yield return f;
            }
        }
    }

    // References inside the template are compared by name (the copy has its own objects); assets by identity.
    private static bool Same(object? a, object? b) => (a, b) switch
    {
        (null, null) => true,
        (Camera x, Camera y) => x.Owner.Name == y.Owner.Name,
        (EngineObject x, EngineObject y) => ReferenceEquals(x, y),
        (Vector2[] x, Vector2[] y) => x.SequenceEqual(y),
        _ => Equals(a, b),
    };
}
