/*
 * Checks small text, layout and random number helpers, partly as plain calls and partly on a live
 * engine host. The constructor replaces any current host with a new one and installs the engine
 * systems, and Dispose takes it down after each test. The sprite and panel tests build their
 * objects first, then advance the host by one step and read the size that the component has set.
 * The other tests call static helpers or inspect components directly.
 */
using Engine;
using Vek;

namespace Framework.Tests.TextAndSize;

public sealed class TextAndSizeTests : IDisposable
{
    private readonly TestChecks m_checks;

    public TextAndSizeTests()
    {
        // The current host is shared static state, so one left over from another test has to go
        // before a new one is created.
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        EngineSystems.InstallAll(EngineHost.Create());
    }

    public void Dispose()
    {
        EngineHost.Current?.Dispose();
        m_checks.End();
    }

    /// <summary>
    /// A coloured run reaches to the next code or the end of the text, spaces included, so "#G100
    /// #W" keeps the space inside the first tag. A code with nothing after it still gives an empty
    /// pair of tags, and a hash that starts no code stays as it is.
    /// </summary>
    [Theory]
    [InlineData("plain 100 coins", "plain 100 coins")]
    [InlineData("#Ggreen", "<color=#4eff00>green</color>")]
    [InlineData("get #G100 #Wcoins", "get <color=#4eff00>100 </color><color=#ffffff>coins</color>")]
    [InlineData("#Xnot a code", "#Xnot a code")]
    [InlineData("a #Q then #Rred", "a #Q then <color=#e83828>red</color>")]
    [InlineData("#Yone#Ytwo", "<color=#fcff00>one</color><color=#fcff00>two</color>")]
    [InlineData("ends with #B", "ends with <color=#00e4ff></color>")]
    [InlineData("price # 5 and #", "price # 5 and #")]
    [InlineData("#U#H", "<color=#41220e></color><color=#ffffff></color>")]
    public void Fix_turns_colour_codes_into_tag_runs_and_leaves_every_other_hash(string origin, string fixedText)
    {
        // Fix is an extension method, so it can be called on null; the result here depends on the
        // text alone.
        Assert.Equal(fixedText, ((UiTextBase?)null).Fix(origin));
    }

    /// <summary>
    /// Codes are case-sensitive and exactly two characters long. Anything else gets white, which is
    /// also the colour of a real code, so only IsColorSymbol can tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("#G", true, "#4eff00")]
    [InlineData("#U", true, "#41220e")]
    [InlineData("#g", false, "#ffffff")]
    [InlineData("#GG", false, "#ffffff")]
    [InlineData("", false, "#ffffff")]
    public void The_seven_codes_and_their_colours(string code, bool isCode, string colour)
    {
        Assert.Equal(isCode, TextExtention.IsColorSymbol(code));
        Assert.Equal(colour, TextExtention.GetColorSymbol(code));
    }

    /// <summary>
    /// The view is 2 * size high and that times the aspect wide; k is the larger of the two ratios
    /// of view to scaled sprite. In the first row 10 x 10 over 2 x 1 gives 5 and 10, so k is 10. In
    /// the last the sprite is already doubled to 4 x 2, which gives 2.5 and 5, so k is 5.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 2f, 1f, 1f, 1f, 10f)]
    [InlineData(5f, 2f, 2f, 0.5f, 1f, 1f, 20f)]
    [InlineData(5f, 0.5f, 2f, 2f, 1f, 1f, 5f)]
    [InlineData(5f, 1f, 2f, 1f, 2f, 2f, 5f)]
    public void The_full_screen_sprite_scales_to_cover_the_orthographic_view(float size, float aspect, float bx, float by, float lx, float ly, float k)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = size;
        camera.Aspect = aspect;
        // At 100 pixels to a unit, a sprite of 2 x 1 units needs a texture of 200 x 100.
        var texture = new Texture2D((int)(bx * 100f), (int)(by * 100f));
        var obj = new SceneObject("Background");
        // The object stays inactive until its scale, sprite and components are all in place, so
        // the scaler does not start on a half-built object.
        obj.SetActive(false);
        obj.Transform.LocalScale = new Vector3(lx, ly, 1f);
        obj.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(texture);
        obj.AddComponent<FullScreenSpriteRenderer>();
        obj.SetActive(true);

        EngineHost.Current!.Step(0.02f);

        // The old scale is multiplied and not replaced, and z ends up as 0 although it was set to
        // 1.
        Assert.Equal(new Vector3(lx * k, ly * k, 0f), obj.Transform.LocalScale);
        var view = new Vector2(2f * size * aspect, 2f * size);
        Assert.True(bx * obj.Transform.LocalScale.x >= view.x - 0.001f && by * obj.Transform.LocalScale.y >= view.y - 0.001f);
    }

    /// <summary>
    /// The rows imply a design size of 750 x 1334: a root 375 wide gives 375 / 750 = 0.5, and one
    /// 2668 high gives 2668 / 1334 = 2.
    /// </summary>
    [Theory]
    [InlineData(750f, 1334f, 1f, 1f)]
    [InlineData(1500f, 1334f, 2f, 1f)]
    [InlineData(375f, 2668f, 0.5f, 2f)]
    public void Size_factors_are_the_ui_root_over_the_design_size(float width, float height, float wf, float hf)
    {
        var root = new SceneObject("UIRoot");
        root.AddComponent<UiRect>().SizeDelta = new Vector2(width, height);
        root.AddComponent<UIRoot2d>();

        Assert.Equal(wf, SizeHelper.WidthFac(), 4);
        Assert.Equal(hf, SizeHelper.HightFac(), 4);
    }

    [Fact]
    public void Size_factors_without_a_ui_root_say_what_to_set_up()
    {
        var ex = Assert.Throws<InvalidOperationException>(() => SizeHelper.WidthFac());
        Assert.Contains("UIRoot2d", ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The 40 x 30 image sets the preferred size. Only a fitter that asks for MinSize brings the
    /// width to 0; the height stays at 30 in all three rows, since the fitter's vertical mode is
    /// PreferredSize.
    /// </summary>
    [Theory]
    [InlineData(false, UiFitMode.PreferredSize, 40f)]
    [InlineData(true, UiFitMode.PreferredSize, 40f)]
    [InlineData(true, UiFitMode.MinSize, 0f)]
    public void Adjust_size_takes_the_childs_minimum_where_its_fitter_asks_and_its_preferred_size_elsewhere(bool fitter, UiFitMode horizontal, float width)
    {
        var parent = new SceneObject("Panel");
        parent.SetActive(false);
        parent.AddComponent<UiRect>();
        var child = new SceneObject("Content");
        child.Transform.SetParent(parent.Transform, false);
        var rect = child.AddComponent<UiRect>();
        child.AddComponent<UiImage>().Sprite = Sprite.FromTexture(new Texture2D(40, 30));
        if (fitter)
        {
            var fit = child.AddComponent<UiSizeFitter>();
            fit.HorizontalFit = horizontal;
            fit.VerticalFit = UiFitMode.PreferredSize;
        }
        parent.AddComponent<AdjustSize>().child = rect;
        parent.SetActive(true);

        EngineHost.Current!.Step(0.02f);

        Assert.Equal(new Vector2(width, 30f), UiRect.Of(parent)!.SizeDelta);
    }

    [Fact]
    public void Random_numbers_are_distinct_in_drawing_order_from_a_seeded_source()
    {
        Rng.InitState(7);
        var first = MathUtil.GetRandomNum(3, 0, 3);
        Rng.InitState(7);
        var again = MathUtil.GetRandomNum(3, 0, 3);

        // Three draws from 0 to 2 must use up the range, so the sorted result is known whatever
        // the seed. The next line compares unsorted, because equal seeds must also repeat the
        // order.
        Assert.Equal([0, 1, 2], first.Order());
        Assert.Equal(first, again);
        // Asking for nothing is allowed even from an empty range.
        Assert.Empty(MathUtil.GetRandomNum(0, 5, 5));
        var many = MathUtil.GetRandomNum(10, -5, 20);
        Assert.Equal(10, many.Distinct().Count());
        // The upper limit is exclusive: a maximum of 20 yields 19 at most.
        Assert.All(many, n => Assert.InRange(n, -5, 19));
    }

    /// <summary>
    /// The range 0 to 3 holds three numbers, 3 to 3 holds none, and 5 to 2 is reversed, so each
    /// request asks for more than there is.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 3)]
    [InlineData(1, 3, 3)]
    [InlineData(1, 5, 2)]
    public void Asking_for_more_distinct_numbers_than_the_range_holds_is_an_argument_error(int num, int min, int max)
    {
        var ex = Assert.Throws<ArgumentException>(() => MathUtil.GetRandomNum(num, min, max));
        Assert.Contains("distinct", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_empty_widget_subclasses_are_the_engines_button_and_slider()
    {
        var obj = new SceneObject("Widgets");
        // Accepts a derived type, where a check for the exact type would fail on the subclass.
        Assert.IsAssignableFrom<UiButton>(obj.AddComponent<GameButton>());
        Assert.IsAssignableFrom<UiSlider>(obj.AddComponent<GameSlider>());
    }
}
