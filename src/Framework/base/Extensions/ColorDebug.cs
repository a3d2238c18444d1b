/*
 * Wraps the text or label in a ColoredText and prints the resulting string as an info line. The
 * overloads with a value colour only the label; the value follows " = " without added colour.
 */
using System.Globalization;
using Engine;

namespace Vek;

/// <summary>Coloured lines on the engine console.</summary>
public static class ColorDebug
{
    public static void Log(ColoredText text) => ConsoleLog.Info(text?.text);

    public static void Log(string text, Colour color) => Log(new ColoredText(color, text));

    /// <summary>
    /// Two strings select this overload, so the second is taken as a colour code, not as a value to
    /// print.
    /// </summary>
    public static void Log(string text, string hashCode) => Log(new ColoredText(hashCode, text));

    public static void Log(string text, CustomColor color) => Log(new ColoredText(color, text));

    public static void Log(string label, object? value, Colour color) =>
        ConsoleLog.Info(new ColoredText(color, label).text + " = " + Format(value));

    public static void Log(string label, object? value, string hashCode) =>
        ConsoleLog.Info(new ColoredText(hashCode, label).text + " = " + Format(value));

    public static void Log(string label, object? value, CustomColor color) =>
        ConsoleLog.Info(new ColoredText(color, label).text + " = " + Format(value));

    /// <summary>
    /// The invariant culture keeps numbers alike on every device: 1.5 prints with a point.
    /// </summary>
    private static string Format(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "NULL";
}
