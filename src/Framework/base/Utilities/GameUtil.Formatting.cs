using System.Globalization;
using System.Numerics;
using Engine;

namespace Vek;

public static partial class GameUtil
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Short currency text: 999, 1.0K, 1.5K, 12K, 12.3K, 999K, 2.5M.</summary>
    public static string FormatCurrencyNum(int value)
    {
        float a = value;
        int index = 0;
        if (value >= 1000)
        {
            do
            {
                a /= 1000f;
                index++;
            }
            while (a >= 1000f);
        }
        if (index == 0)
            return value.ToString(Invariant);
        string number = a >= 100f ? MathF.Floor(a).ToString("F0", Invariant) : Trim(a);
        return number + GetDigits(index);
    }

    /// <summary>The same for any size: e ≥ 100 is rounded (not cut); suffixes run to "Qa", larger magnitudes get none.</summary>
    public static string FormatCurrencyNum(BigInteger value)
    {
        var quotient = value;
        var remainder = BigInteger.Zero;
        int index = 0;
        var thousand = new BigInteger(1000);
        while (quotient >= thousand)
        {
            quotient = BigInteger.DivRem(quotient, thousand, out remainder);
            index++;
        }
        float e = (float)quotient + ((float)remainder / 1000f);
        if (index == 0)
            return e.ToString(Invariant);
        string number = e >= 100f ? e.ToString("F0", Invariant) : Trim(e);
        return number + GetDigits(index);
    }

    // One decimal from 10, dropping ".0"; two below 10, dropping only a last "0".
    private static string Trim(float a)
    {
        if (a >= 10f)
        {
            string one = a.ToString("F1", Invariant);
            return one.EndsWith(".0", StringComparison.Ordinal) ? one[..^2] : one;
        }
        string two = a.ToString("F2", Invariant);
        return two.EndsWith('0') ? two[..^1] : two;
    }

    public static string GetDigits(int index) => index >= 0 && index < s_digits.Length ? s_digits[index] : string.Empty;

    /// <summary>Eight upper-case hex digits RRGGBBAA; each channel × 255 rounded half to even, kept in 0..255.</summary>
    public static string ColorToHex(Colour color) => string.Format(Invariant, "{0:X2}{1:X2}{2:X2}{3:X2}",
        ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a));

    // An HDR or negative channel would otherwise print more or fewer than two digits.
    private static int ToByte(float channel) => Math.Clamp((int)MathF.Round(channel * 255f, MidpointRounding.ToEven), 0, 255);

    /// <exception cref="FormatException">Fewer than 8 characters, or a pair that is not hex.</exception>
    public static Colour HexRGBAToColor(string hex)
    {
        RequireHex(hex, 8);
        return new Colour(HexByte(hex, 0) / 255f, HexByte(hex, 2) / 255f, HexByte(hex, 4) / 255f, HexByte(hex, 6) / 255f);
    }

    /// <exception cref="FormatException">Fewer than 6 characters, or a pair that is not hex.</exception>
    public static Colour HexRGBToColor(string hex)
    {
        RequireHex(hex, 6);
        return new Colour(HexByte(hex, 0) / 255f, HexByte(hex, 2) / 255f, HexByte(hex, 4) / 255f, 1f);
    }

    private static void RequireHex(string hex, int length)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (hex.Length < length)
            throw new FormatException($"Colour \"{hex}\" needs at least {length} hex digits ({(length == 8 ? "RRGGBBAA" : "RRGGBB")}).");
    }

    private static byte HexByte(string hex, int offset)
    {
        if (!byte.TryParse(hex.AsSpan(offset, 2), NumberStyles.AllowHexSpecifier, Invariant, out byte value))
            throw new FormatException($"Colour \"{hex}\" has \"{hex.Substring(offset, 2)}\" at {offset}, which is not a hex pair.");
        return value;
    }

    /// <summary>Splits on '|' (empty parts kept) and parses each part as a decimal integer.</summary>
    /// <exception cref="FormatException">A part, an empty one included, is not a decimal integer.</exception>
    public static int[] SplitToIntArray(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var parts = str.Split(splitChar);
        var result = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, Invariant, out result[i]))
                throw new FormatException($"Part {i} (\"{parts[i]}\") of \"{str}\" is not a decimal integer; parts are separated by '|'.");
        }
        return result;
    }

    /// <summary>Writes tag, "->" and the value's public fields as JSON to the console.</summary>
    public static void LogObject(object? value, string tag = "") => ConsoleLog.Info(tag + "->" + JsonFields.ToJson(value));

    /// <summary>An angle above 180 less 360, rounded to two decimals, halves to even.</summary>
    public static float StandardRot(float value)
    {
        if (value > 180f)
            value -= 360f;
        return MathF.Round(value * 100f, MidpointRounding.ToEven) / 100f;
    }
}
