namespace Framework.Tests.Hotfix;

// Public statics of this test assembly, which the loader binds as the main module of the process.
public static class HotfixProbe
{
    public static int Twice(int value) => value * 2;

    internal static int Hidden() => 7;
}
