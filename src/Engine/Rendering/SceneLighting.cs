namespace Engine;

/// <summary>The one directional light and the ambient colour the lit shader uses; there is no light component.</summary>
/// <remarks>A material that sets "_MainLightDirection" to a non-zero vector uses that direction instead of <see cref="Direction"/>.</remarks>
public static class SceneLighting
{
    static SceneLighting() => StaticResets.Register(ResetToDefaults);

    private static readonly Vector3 DefaultDirection = new Vector3(-0.3f, -1f, 0.5f).Normalized;
    private static Vector3 s_direction = DefaultDirection;

    /// <summary>Direction the light shines towards (normalised when set; a zero vector keeps the old one).</summary>
    public static Vector3 Direction
    {
        get => s_direction;
        set
        {
            if (value.SqrMagnitude > 0f)
                s_direction = value.Normalized;
        }
    }

    /// <summary>Light colour.</summary>
    public static Colour Colour { get; set; } = Colour.White;

    /// <summary>Light strength multiplying <see cref="Colour"/>.</summary>
    public static float Intensity { get; set; } = 1f;

    /// <summary>Light reaching every surface from all around.</summary>
    public static Colour Ambient { get; set; } = new(0.35f, 0.35f, 0.4f, 1f);

    /// <summary>Restores the default light.</summary>
    public static void ResetToDefaults()
    {
        s_direction = DefaultDirection;
        Colour = Colour.White;
        Intensity = 1f;
        Ambient = new Colour(0.35f, 0.35f, 0.4f, 1f);
    }
}
