/*
 * Builds rich-text markup for console messages. The constructors turn a colour, a ready code or a
 * named debug colour into a code and wrap the text in a colour tag; the other builder methods
 * rewrite the stored string and return the same instance, so calls can be chained. Order matters:
 * each wrapper encloses what is there so far, and text appended later lands outside the tags
 * already written. The implicit conversion lets the result be joined directly into a log message.
 */
using System.Globalization;
using Engine;

namespace Vek;

/// <summary>A console text built up with colour, bold and italic markup.</summary>
public sealed class ColoredText
{
    public string text;

    public ColoredText(Colour color, string text)
    {
        this.text = Wrap(ColorCode(color), text ?? string.Empty);
    }

    public ColoredText(string hashCode, string text)
    {
        this.text = Wrap(hashCode ?? string.Empty, text ?? string.Empty);
    }

    public ColoredText(CustomColor color, string text)
    {
        this.text = Wrap(ColorCode(Lookup(color)), text ?? string.Empty);
    }

    public ColoredText MakeBold()
    {
        text = "<b>" + text + "</b>";
        return this;
    }

    public ColoredText MakeItalic()
    {
        text = "<i>" + text + "</i>";
        return this;
    }

    public ColoredText ToUpper()
    {
        text = text.ToUpperInvariant();
        return this;
    }

    public ColoredText ToLower()
    {
        text = text.ToLowerInvariant();
        return this;
    }

    /// <summary>
    /// Numbers are formatted with the invariant culture, so a log reads the same on any machine's
    /// locale.
    /// </summary>
    public ColoredText Append(int value) => Append(value.ToString(CultureInfo.InvariantCulture));

    public ColoredText Append(float value) => Append(value.ToString(CultureInfo.InvariantCulture));

    public ColoredText Append(double value) => Append(value.ToString(CultureInfo.InvariantCulture));

    public ColoredText Append(ColoredText value) => Append(value?.text);

    public ColoredText Append(string? value)
    {
        // Joining a null string adds nothing, so a null ColoredText or string leaves the text as
        // it was.
        text += value;
        return this;
    }

    public ColoredText ApllyColor(Colour color) => ApllyColor(ColorCode(color));

    public ColoredText ApllyColor(string hashCode)
    {
        // An earlier colour tag stays inside the new one rather than being replaced.
        text = Wrap(hashCode ?? string.Empty, text);
        return this;
    }

    public override string ToString() => text;

    public static implicit operator string(ColoredText value) => value?.text ?? string.Empty;

    internal static string ColorCode(Colour color) => CoreExtensions.ToHex(color);

    // Without settings (or an entry) the colour is white, so the text still prints.
    private static Colour Lookup(CustomColor color) =>
        ColorDebugSettings.instance is { } settings && settings.TryGetColor(color, out var value) ? value : Colour.White;

    private static string Wrap(string code, string value) => "<color=" + code + ">" + value + "</color>";
}
