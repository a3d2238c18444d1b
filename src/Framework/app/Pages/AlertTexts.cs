namespace Vek;

/// <summary>The alert page's texts for each kind, shared with the content build's font check.</summary>
public static class AlertTexts
{
    public const string WIN_TITLE = "胜 利";
    public const string WIN_CONTENT = "<color=red><size=30>你赢了(＾－＾)V</size></color>";
    public const string WIN_SURE = "敬请期待";
    public const string WIN_CANCEL = "返回登录";
    public const string OFFLINE_TITLE = "网 络";
    public const string OFFLINE_CONTENT = "<color=red><size=30>网络迷路了噢！</size></color>";

    /// <summary>Every text above.</summary>
    public static IReadOnlyList<string> All { get; } =
        [WIN_TITLE, WIN_CONTENT, WIN_SURE, WIN_CANCEL, OFFLINE_TITLE, OFFLINE_CONTENT];
}
