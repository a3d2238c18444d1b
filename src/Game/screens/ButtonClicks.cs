using Engine;

namespace Game;

/// <summary>Click wiring shared by the pages that bind their buttons again each time they are shown.</summary>
internal static class ButtonClicks
{
    /// <summary>Makes <paramref name="handler"/> the button's only click listener; nothing for a missing button.</summary>
    public static void Rebind(UiButton? button, Action handler)
    {
        if (!button.IsAlive())
            return;
        button!.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }
}
