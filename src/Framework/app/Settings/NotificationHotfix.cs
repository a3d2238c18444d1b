/*
 * Names three events as plain strings, each distinct from the others.
 */
namespace Vek;

public static class NotificationHotfix
{
    public const string TRY_NEXT = "TryNext";
    public const string TRY_AGAIN = "TryAgain";
    public const string TRY_BACK = "TryBack";
}
