namespace Tps;

/// <summary>When the mouse turns the free-orbit camera.</summary>
public enum CameraMode
{
    /// <summary>At all times.</summary>
    Always = 0,

    /// <summary>Only while one of the listed buttons or keys is held.</summary>
    Input = 1,
}
