using Engine;

namespace Vek;

/// <summary>The engine's button, named for the game's pages.</summary>
public class GameButton : UiButton
{
}
