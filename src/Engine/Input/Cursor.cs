namespace Engine;

/// <summary>The pointer's look and hold on the window; the window backend applies it whenever <see cref="Changed"/> is raised.</summary>
public static class Cursor
{
    static Cursor() => StaticResets.Register(ResetToDefaults);

    private static bool s_visible = true;
    private static CursorLockMode s_lockState;

    /// <summary>Raised after any setting of the pointer changes.</summary>
    public static event Action? Changed;

    /// <summary>Whether the pointer is drawn.</summary>
    public static bool Visible
    {
        get => s_visible;
        set
        {
            if (s_visible == value)
                return;
            s_visible = value;
            Changed?.Invoke();
        }
    }

    /// <summary>How the window holds the pointer.</summary>
    public static CursorLockMode LockState
    {
        get => s_lockState;
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Use a named CursorLockMode value.");
            if (s_lockState == value)
                return;
            s_lockState = value;
            Changed?.Invoke();
        }
    }

    /// <summary>The custom pointer image, or null for the system pointer.</summary>
    public static Texture2D? Image { get; private set; }

    /// <summary>The pixel of the image that is the pointer's tip, from the image's top left.</summary>
    public static Vector2 HotSpot { get; private set; }

    /// <summary>How the custom image is drawn.</summary>
    public static CursorMode Mode { get; private set; }

    /// <summary>Sets the pointer image (null restores the system pointer), its tip and how it is drawn.</summary>
    public static void SetImage(Texture2D? image, Vector2 hotSpot, CursorMode mode)
    {
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Use a named CursorMode value.");
        Image = image;
        HotSpot = image is null ? Vector2.Zero : hotSpot;
        Mode = mode;
        Changed?.Invoke();
    }

    /// <summary>Shows the system pointer, unlocked; event subscriptions are kept.</summary>
    public static void ResetToDefaults()
    {
        s_visible = true;
        s_lockState = CursorLockMode.None;
        Image = null;
        HotSpot = Vector2.Zero;
        Mode = CursorMode.Auto;
        Changed?.Invoke();
    }
}
