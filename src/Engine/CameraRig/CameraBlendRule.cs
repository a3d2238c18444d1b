namespace Engine;

/// <summary>One line of a custom-blend table: from which camera to which, the blend to use.</summary>
/// <remarks>Cameras are named by their object's name; <see cref="CameraBlendTable.AnyCamera"/> stands for every camera.</remarks>
[Serializable]
public sealed class CameraBlendRule
{
    [Saved("from")] private string m_from = CameraBlendTable.AnyCamera;
    [Saved("to")] private string m_to = CameraBlendTable.AnyCamera;
    [Saved("style")] private CameraBlendStyle m_style = CameraBlendStyle.EaseInOut;
    [Saved("time")] private float m_time = CameraBrain.DefaultBlendTime;
    [Saved("curve")] private Curve? m_curve;

    /// <summary>Creates a rule from any camera to any camera with the default blend (scene data fills it).</summary>
    public CameraBlendRule() { }

    /// <summary>Creates a rule.</summary>
    public CameraBlendRule(string from, string to, CameraBlend blend)
    {
        From = from;
        To = to;
        Blend = blend;
    }

    /// <summary>The camera the blend leaves, or <see cref="CameraBlendTable.AnyCamera"/>.</summary>
    public string From
    {
        get => m_from;
        set => m_from = value ?? throw new ArgumentNullException(nameof(value), "Name a camera, or use CameraBlendTable.AnyCamera.");
    }

    /// <summary>The camera the blend arrives at, or <see cref="CameraBlendTable.AnyCamera"/>.</summary>
    public string To
    {
        get => m_to;
        set => m_to = value ?? throw new ArgumentNullException(nameof(value), "Name a camera, or use CameraBlendTable.AnyCamera.");
    }

    /// <summary>The blend to use.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Saved data held a negative time or an unknown style.</exception>
    public CameraBlend Blend
    {
        get => new(m_style, m_time, m_curve);
        set
        {
            m_style = value.Style;
            m_time = value.Time;
            m_curve = value.CustomCurve;
        }
    }
}
