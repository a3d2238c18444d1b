namespace Vek;

/// <summary>Which lines the bundle records write.</summary>
public enum LogMode
{
    All = 0,
    JustErrors = 1,
}
