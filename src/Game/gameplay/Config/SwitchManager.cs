using System.Globalization;
using Vek;

/// <summary>The feature switches the game start copies from the func_switch rows; a switch never set reads -1.</summary>
public class SwitchManager : Singleton<SwitchManager>
{
    /// <summary>Switch 1: print the in-game log.</summary>
    public const string LOG_PREFIX_LOG = "开关管理 打印日志状态 : ";

    /// <summary>Switch 2: skip ads.</summary>
    public const string LOG_PREFIX_SKIP_AD = "开关管理 跳过广告状态 : ";

    /// <summary>Switch 3: permission to enter the game.</summary>
    public const string LOG_PREFIX_ENTER_GAME = "开关管理 进入游戏权限状态 : ";

    /// <summary>Switch 4: show in-app purchases.</summary>
    public const string LOG_PREFIX_IAP = "开关管理 内购显示状态 : ";

    /// <summary>Switch 5: show the rating entry.</summary>
    public const string LOG_PREFIX_RATE = "开关管理 评价显示状态 : ";

    public Dictionary<int, int> m_switch = [];

    private SwitchManager()
    {
    }

    /// <summary>Sets the value, adding the switch when it is missing.</summary>
    public void SetSwitch(int key, int value) => m_switch[key] = value;

    /// <summary>The value, or -1 when the switch was never set.</summary>
    public int GetSwitch(int key) => m_switch.TryGetValue(key, out var value) ? value : -1;

    /// <summary>The log line prefix of switches 1 to 5; none for other numbers.</summary>
    public static string? LogPrefix(int key) => key switch
    {
        1 => LOG_PREFIX_LOG,
        2 => LOG_PREFIX_SKIP_AD,
        3 => LOG_PREFIX_ENTER_GAME,
        4 => LOG_PREFIX_IAP,
        5 => LOG_PREFIX_RATE,
        _ => null,
    };

    /// <summary>The log line of a switch of 1 to 5 with its current value ("开关管理 进入游戏权限状态 : 1"); none for other numbers.</summary>
    public string? LogLine(int key) =>
        LogPrefix(key) is { } prefix ? prefix + GetSwitch(key).ToString(CultureInfo.InvariantCulture) : null;
}
