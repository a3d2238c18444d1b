namespace Vek;

/// <summary>Reply of the feature-switch query.</summary>
public sealed class SwitchInfo
{
    public int code;
    public SwitchInfoList? data;
}
