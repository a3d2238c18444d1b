namespace Engine;

/// <summary>Keys and mouse buttons the game can ask about; the window backend maps its own codes onto these.</summary>
public enum KeyCode
{
    /// <summary>No key.</summary>
    None,

    /// <summary>The A key.</summary>
    A,

    /// <summary>The B key.</summary>
    B,

    /// <summary>The C key.</summary>
    C,

    /// <summary>The D key.</summary>
    D,

    /// <summary>The E key.</summary>
    E,

    /// <summary>The F key.</summary>
    F,

    /// <summary>The G key.</summary>
    G,

    /// <summary>The H key.</summary>
    H,

    /// <summary>The I key.</summary>
    I,

    /// <summary>The J key.</summary>
    J,

    /// <summary>The K key.</summary>
    K,

    /// <summary>The L key.</summary>
    L,

    /// <summary>The M key.</summary>
    M,

    /// <summary>The N key.</summary>
    N,

    /// <summary>The O key.</summary>
    O,

    /// <summary>The P key.</summary>
    P,

    /// <summary>The Q key.</summary>
    Q,

    /// <summary>The R key.</summary>
    R,

    /// <summary>The S key.</summary>
    S,

    /// <summary>The T key.</summary>
    T,

    /// <summary>The U key.</summary>
    U,

    /// <summary>The V key.</summary>
    V,

    /// <summary>The W key.</summary>
    W,

    /// <summary>The X key.</summary>
    X,

    /// <summary>The Y key.</summary>
    Y,

    /// <summary>The Z key.</summary>
    Z,

    /// <summary>The 0 key on the main row.</summary>
    Alpha0,

    /// <summary>The 1 key on the main row.</summary>
    Alpha1,

    /// <summary>The 2 key on the main row.</summary>
    Alpha2,

    /// <summary>The 3 key on the main row.</summary>
    Alpha3,

    /// <summary>The 4 key on the main row.</summary>
    Alpha4,

    /// <summary>The 5 key on the main row.</summary>
    Alpha5,

    /// <summary>The 6 key on the main row.</summary>
    Alpha6,

    /// <summary>The 7 key on the main row.</summary>
    Alpha7,

    /// <summary>The 8 key on the main row.</summary>
    Alpha8,

    /// <summary>The 9 key on the main row.</summary>
    Alpha9,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>The return (enter) key.</summary>
    Return,

    /// <summary>The escape key.</summary>
    Escape,

    /// <summary>The backspace key.</summary>
    Backspace,

    /// <summary>The tab key.</summary>
    Tab,

    /// <summary>The delete key.</summary>
    Delete,

    /// <summary>The up arrow.</summary>
    UpArrow,

    /// <summary>The down arrow.</summary>
    DownArrow,

    /// <summary>The left arrow.</summary>
    LeftArrow,

    /// <summary>The right arrow.</summary>
    RightArrow,

    /// <summary>The left shift key.</summary>
    LeftShift,

    /// <summary>The right shift key.</summary>
    RightShift,

    /// <summary>The left control key.</summary>
    LeftControl,

    /// <summary>The right control key.</summary>
    RightControl,

    /// <summary>The left alt key.</summary>
    LeftAlt,

    /// <summary>The right alt key.</summary>
    RightAlt,

    /// <summary>Function key 1.</summary>
    F1,

    /// <summary>Function key 2.</summary>
    F2,

    /// <summary>Function key 3.</summary>
    F3,

    /// <summary>Function key 4.</summary>
    F4,

    /// <summary>Function key 5.</summary>
    F5,

    /// <summary>Function key 6.</summary>
    F6,

    /// <summary>Function key 7.</summary>
    F7,

    /// <summary>Function key 8.</summary>
    F8,

    /// <summary>Function key 9.</summary>
    F9,

    /// <summary>Function key 10.</summary>
    F10,

    /// <summary>Function key 11.</summary>
    F11,

    /// <summary>Function key 12.</summary>
    F12,

    /// <summary>Mouse button 0, the primary (left) button; the same as <see cref="Input.GetMouseButton"/>(0).</summary>
    Mouse0,

    /// <summary>Mouse button 1, the secondary (right) button; the same as <see cref="Input.GetMouseButton"/>(1).</summary>
    Mouse1,

    /// <summary>Mouse button 2, the middle button; the same as <see cref="Input.GetMouseButton"/>(2).</summary>
    Mouse2,
}
