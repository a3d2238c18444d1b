using System.Globalization;
using System.Text;
using Engine;

namespace ContentBuilder;

// Sprite settings travel inside the sprite's PNG as a private chunk, so the file stays a plain picture.
// The engine's sprite decoder reads the same chunk (docs/content.md, "Sprites").
internal static class SpriteSettingsChunk
{
    public const string Type = "spRt";

    public static string Write(Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        var text = new StringBuilder();
        text.Append("{\"pivot\":[").Append(F(pivot.x)).Append(',').Append(F(pivot.y)).Append("],");
        text.Append("\"pixelsPerUnit\":").Append(F(pixelsPerUnit)).Append(',');
        text.Append("\"border\":[").Append(F(border.x)).Append(',').Append(F(border.y)).Append(',')
            .Append(F(border.z)).Append(',').Append(F(border.w)).Append("]}");
        return text.ToString();
    }

    private static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
