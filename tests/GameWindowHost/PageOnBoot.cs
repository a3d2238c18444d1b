using Engine;
using Vek;

namespace GameWindowHost;

// Waits for the real boot to reach the start scene, then reports it once and shows the page it was given, if any.
internal sealed class PageOnBoot : Component, IFrameUpdate
{
    public Action? show;
    public bool reachedStart;

    public void OnFrame()
    {
        if (reachedStart || Scenes.GetSceneByName(EnterGameCommand.SCENE) is null)
            return;
        reachedStart = true;
        Console.WriteLine("reached scene \"" + EnterGameCommand.SCENE + "\" at frame " + Clock.FrameCount);
        show?.Invoke();
    }
}
