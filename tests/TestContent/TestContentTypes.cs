using Engine;

namespace TestContent;

/// <summary>Registers the test set's own saved types; the builder and the tests that load the set both call it.</summary>
public static class TestContentTypes
{
    /// <summary>Registers <see cref="SampleSpawner"/> and <see cref="SampleSettings"/> (again is harmless).</summary>
    public static void Register()
    {
        SavedTypes.Register<SampleSpawner>();
        SavedTypes.Register<SampleSettings>();
    }
}
