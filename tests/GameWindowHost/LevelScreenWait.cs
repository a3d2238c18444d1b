using Engine;
using Vek;

namespace GameWindowHost;

// The drivers start counting frames once the level screen is up over a level scene.
internal static class LevelScreenWait
{
    // Counts a frame since the screen came up (logging its arrival under the driver's tag); false while it is not up.
    public static bool Tick(ref int upFrames, string tag)
    {
        if (upFrames < 0)
        {
            if (!Scenes.ActiveScene.Name.StartsWith("level", StringComparison.Ordinal)
                || !UIManager.Instance.UICache.ContainsKey(Game.BaseLevelMediator.s_view.PageName))
                return false;
            upFrames = 0;
            Console.WriteLine(tag + ": level screen up over \"" + Scenes.ActiveScene.Name + "\"");
        }
        upFrames++;
        return true;
    }
}
