using Engine;

namespace Framework.Tests.Extensions;

// Vector equality within the engine's tolerance; Assert.Equal would compare the floats exactly.
internal static class VectorAssert
{
    public static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(expected == actual, $"Expected {expected.ToString("F4")}, got {actual.ToString("F4")}.");
}
