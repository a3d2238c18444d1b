using Engine;

namespace Vek;

/// <summary>Receives a colour tween's value.</summary>
public delegate void TweenColorCallback(Colour color);
