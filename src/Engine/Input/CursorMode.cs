namespace Engine;

/// <summary>How a custom pointer image is drawn.</summary>
public enum CursorMode
{
    /// <summary>By the system when it can, else by the engine.</summary>
    Auto,

    /// <summary>Always by the engine, as a sprite on top of the frame.</summary>
    ForceSoftware,
}
