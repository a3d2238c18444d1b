namespace Engine.Tests.Rendering;

// The Null backend's synthetic metrics: 0.5 em per narrow character, 1 em per wide one, lines 1.2 em.
public sealed class TextMetricsTests
{
    [Theory]
    [InlineData("Hello", 20, 50f, 24f)]
    [InlineData("你好", 20, 40f, 24f)]
    [InlineData("Lv.3 通关", 10, 45f, 12f)]
    [InlineData("【提示】！，＾－", 10, 80f, 12f)]
    [InlineData("┃┗┣━ log", 10, 40f, 12f)]
    [InlineData("ab\ncde\n", 10, 15f, 36f)]
    [InlineData("1\u00A0234,5", 10, 35f, 12f)]
    [InlineData("😀", 10, 10f, 12f)]
    [InlineData("", 10, 0f, 0f)]
    public void Null_metrics_are_half_an_em_for_narrow_and_a_whole_em_for_wide_characters(string text, int size, float width, float height)
    {
        var measured = new NullGraphicsBackend().MeasureText(text, size, FontStyle.Normal);

        Assert.Equal(width, measured.x, 4);
        Assert.Equal(height, measured.y, 4);
    }

    [Fact]
    public void Text_meshes_size_their_bounds_from_the_backend_metrics()
    {
        using var scope = new RenderScope();
        var text = new SceneObject("label").AddComponent<TextMesh>();
        text.Text = "Hi你";
        text.FontSize = 20;
        text.CharacterSize = 0.5f;
        text.Anchor = new Vector2(0f, 1f);

        // 2 em wide, 1.2 em high at 20 px, times 0.5 x 0.1 units per pixel; the top-left sits at the origin.
        Engine.Tests.Maths.MathAssert.Near(new Vector3(1f, -0.6f, 0f), text.Bounds.center);
        Engine.Tests.Maths.MathAssert.Near(new Vector3(2f, 1.2f, 0f), text.Bounds.size);
        Assert.Equal(new Vector2(40f, 24f), Graphics.MeasureText("Hi你", 20));
    }
}
