namespace Vek;

/// <summary>Reply of the ad-pacing query.</summary>
public sealed class AdMsg
{
    public int code;
    public string? msg;
    public AdInfo? data;
}
