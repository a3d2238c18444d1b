/*
 * Reports the fixed platform number 4, whatever device it runs on.
 */
namespace Vek;

public static class PlatformUtil
{
    public static int GetCurrentPlatform() => 4;
}
