/*
 * Replaces the alpha of colours and writes them as #RRGGBB text, which leaves alpha out.
 */
using System.Globalization;
using Engine;

namespace Vek;

public static partial class CoreExtensions
{
    public static Colour SetAlpha(this Colour color, float value) => new(color.r, color.g, color.b, value);

    public static Colour SetAlpha(this Colour color, byte value) => new(color.r, color.g, color.b, value / 255f);

    /// <summary>
    /// The argument's type picks the scale: SetAlpha(1) lands here and gives 1/255, while
    /// SetAlpha(1f) sets alpha to 1.
    /// </summary>
    public static Colour SetAlpha(this Colour color, int value) => new(color.r, color.g, color.b, value / 255f);

    public static void SetAlpha(this UiGraphic image, float value)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Colour = image.Colour.SetAlpha(value);
    }

    // Colour has an instance ToHex without '#': call this one as CoreExtensions.ToHex(color).
    public static string ToHex(this Colour color) => string.Create(CultureInfo.InvariantCulture,
        $"#{ToChannel(color.r):X2}{ToChannel(color.g):X2}{ToChannel(color.b):X2}");

    /// <summary>
    /// Clamping keeps each channel to two hex digits; the cast truncates, so 0.5 gives 127, or 7F.
    /// </summary>
    private static int ToChannel(float value) => (int)(Math.Clamp(value, 0f, 1f) * 255f);
}
