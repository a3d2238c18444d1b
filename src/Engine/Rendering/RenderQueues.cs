namespace Engine;

/// <summary>Standard render queue values: lower queues draw first; queues above <see cref="LastOpaque"/> are transparent.</summary>
public static class RenderQueues
{
    /// <summary>Drawn before everything else.</summary>
    public const int Background = 1000;

    /// <summary>Ordinary opaque geometry.</summary>
    public const int Geometry = 2000;

    /// <summary>Cut-out geometry, still opaque.</summary>
    public const int AlphaTest = 2450;

    /// <summary>The highest queue still drawn as opaque (front to back).</summary>
    public const int LastOpaque = 2500;

    /// <summary>Alpha-blended geometry, drawn back to front after the opaque queues.</summary>
    public const int Transparent = 3000;

    /// <summary>Drawn last.</summary>
    public const int Overlay = 4000;
}
