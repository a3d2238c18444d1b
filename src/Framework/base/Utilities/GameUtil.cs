using Engine;

namespace Vek;

/// <summary>The framework's static toolbox for game code: formatting, badges, pointer and world queries, geometry and random draws.</summary>
public static partial class GameUtil
{
    public const char splitChar = '|';

    private static readonly string[] s_digits = ["", "K", "M", "B", "T", "Qa"];

    public static readonly string[] RedDotNames = ["TopRight", "TopLeft", "BottomRight", "BottomLeft", "Center"];

    private static readonly Random random = new();

    /// <summary>The last pointer ray built by the world-position queries.</summary>
    public static Ray worldRay { get; private set; }

    static GameUtil() => StaticResets.Register(static () => worldRay = default);

    public static void ApplicationQuit() => AppInfo.Quit();

    public static bool IsMobile() => Platform.IsMobile;

    /// <summary>4 on every device.</summary>
    public static int GetCurrentPlatform() => 4;

    /// <summary>minimum + (maximum − minimum) × a uniform value in [0, 1).</summary>
    public static double GetRandomNumber(double minimum, double maximum) => minimum + ((maximum - minimum) * random.NextDouble());

    /// <summary>1 when <paramref name="maxNum"/> &lt; 2; else a uniform draw in 1..maxNum repeated until it differs from <paramref name="lastRangeNum"/>.</summary>
    public static int RandomLevelNum(int lastRangeNum, int maxNum)
    {
        if (maxNum < 2)
            return 1;
        int drawn;
        do
        {
            // 0..maxNum-1 shifted up, so maxNum = int.MaxValue does not overflow the exclusive bound.
            drawn = Rng.Range(0, maxNum) + 1;
        }
        while (drawn == lastRangeNum);
        return drawn;
    }

    /// <summary>Lines needed for <paramref name="dataCount"/> items at <paramref name="constraintCount"/> per line.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="constraintCount"/> is 0.</exception>
    public static int GetLineCount(int dataCount, int constraintCount)
    {
        if (constraintCount == 0)
            throw new ArgumentOutOfRangeException(nameof(constraintCount), constraintCount, "Items per line must not be 0.");
        int lines = dataCount / constraintCount;
        return dataCount % constraintCount != 0 ? lines + 1 : lines;
    }

    /// <summary>Shuffles in place: from the last index down, swaps with a uniform index at or below it.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            int j = Rng.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
