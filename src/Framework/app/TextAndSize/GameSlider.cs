using Engine;

namespace Vek;

/// <summary>The engine's slider, named for the game's pages.</summary>
public class GameSlider : UiSlider
{
}
