namespace Vek;

/// <summary>When a wire is followed: after an ordinary finish, or after a branch operation passed or failed.</summary>
public enum EWiredOption
{
    kNormal = 0,
    kTrue = 1,
    kFalse = 2,
}
