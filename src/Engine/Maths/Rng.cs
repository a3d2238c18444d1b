namespace Engine;

/// <summary>Static access to one shared <see cref="RandomSource"/>; tests and the game may swap it through <see cref="Shared"/>.</summary>
public static class Rng
{
    private static RandomSource s_shared = new();

    static Rng() => StaticResets.Register(static () => s_shared = new RandomSource());

    /// <summary>The generator every member here draws from; clock-seeded until replaced or re-seeded.</summary>
    public static RandomSource Shared
    {
        get => s_shared;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            s_shared = value;
        }
    }

    /// <summary>State of the shared generator, for save and replay.</summary>
    public static RandomState State
    {
        get => s_shared.State;
        set => s_shared.State = value;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => s_shared.Value;

    /// <summary>A point inside or on the unit circle.</summary>
    public static Vector2 InsideUnitCircle => s_shared.InsideUnitCircle;

    /// <summary>A point inside or on the unit sphere.</summary>
    public static Vector3 InsideUnitSphere => s_shared.InsideUnitSphere;

    /// <summary>A uniformly distributed unit vector.</summary>
    public static Vector3 OnUnitSphere => s_shared.OnUnitSphere;

    /// <summary>A uniformly distributed rotation.</summary>
    public static Quaternion RotationUniform => s_shared.RotationUniform;

    /// <summary>Re-seeds the shared generator.</summary>
    public static void InitState(int seed) => s_shared.InitState(seed);

    /// <summary>A float between min and max, both included.</summary>
    public static float Range(float min, float max) => s_shared.Range(min, max);

    /// <summary>An int in [min, max): max is never returned; min &gt;= max returns min.</summary>
    public static int Range(int min, int max) => s_shared.Range(min, max);
}
