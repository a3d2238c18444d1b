using ContentBuilder;
using Engine;
using Vek;
using ContentBuilder.Art;
using WindowSmokeHost;

namespace Framework.Tests.Widgets;

// Bundle "widgets": the widget test page (every framework widget on one canvas that is also the UI root), the drag
// copy, HUD marker and node marker templates it uses, and the sprite editor's 3D template.
public sealed class WidgetContentSource : IContentSource
{
    public const string Bundle = "widgets";

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        AppSavedTypes.Register();
        Sprite MakeSprite(string name, int width, int height, Func<int, int, Colour> pixel) =>
            build.AddSprite(Bundle, $"Assets/Widgets/{name}.png", Png(width, height, pixel), SpriteInfo.Default);
        var page = WidgetPage.Build(MakeSprite, root => build.AddTemplate(Bundle, $"Assets/Widgets/{root.Name}.template", root));
        build.AddTemplate(Bundle, $"Assets/Widgets/{WidgetPage.Name}.template", page);
        var picture = MakeSprite("picture", 100, 50, WidgetPage.Solid);
        build.AddTemplate(Bundle, $"Assets/Widgets/{WidgetPage.SpriteTemplate}.template", WidgetPage.SpriteTemplateRoot(picture));
    }

    private static byte[] Png(int width, int height, Func<int, int, Colour> pixel)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, y).ToBytes();
                var i = ((y * width) + x) * 4;
                rgba[i] = r;
                rgba[i + 1] = g;
                rgba[i + 2] = b;
                rgba[i + 3] = a;
            }
        }
        return PngEncoder.Encode(width, height, rgba);
    }
}
