using Engine;

namespace Vek;

/// <summary>Random draws over the value pairs.</summary>
public static class ExtendedRandom
{
    public static bool TrueFalse() => Rng.Value < 0.5f;

    public static int Range(DuoInt range) => range.Random();

    public static float Range(DuoFloat range) => range.Random();
}
