namespace Engine.Raylib;

using Key = Raylib_cs.KeyboardKey;

// Our key codes to the library's; the mouse codes are read as mouse buttons instead.
internal static class KeyMap
{
    /// <summary>Each keyboard key code we track with the library key that holds it.</summary>
    public static readonly (KeyCode Ours, Key Library)[] Keys = Build();

    private static (KeyCode, Key)[] Build()
    {
        var list = new List<(KeyCode, Key)>();
        for (var i = 0; i < 26; i++)
            list.Add((KeyCode.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
            list.Add((KeyCode.Alpha0 + i, Key.Zero + i));
        for (var i = 0; i < 12; i++)
            list.Add((KeyCode.F1 + i, Key.F1 + i));
        list.AddRange(
        [
            (KeyCode.Space, Key.Space),
            (KeyCode.Return, Key.Enter),
            (KeyCode.Escape, Key.Escape),
            (KeyCode.Backspace, Key.Backspace),
            (KeyCode.Tab, Key.Tab),
            (KeyCode.Delete, Key.Delete),
            (KeyCode.UpArrow, Key.Up),
            (KeyCode.DownArrow, Key.Down),
            (KeyCode.LeftArrow, Key.Left),
            (KeyCode.RightArrow, Key.Right),
            (KeyCode.LeftShift, Key.LeftShift),
            (KeyCode.RightShift, Key.RightShift),
            (KeyCode.LeftControl, Key.LeftControl),
            (KeyCode.RightControl, Key.RightControl),
            (KeyCode.LeftAlt, Key.LeftAlt),
            (KeyCode.RightAlt, Key.RightAlt),
        ]);
        return [.. list];
    }
}
