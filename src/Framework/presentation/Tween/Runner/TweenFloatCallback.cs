namespace Vek;

/// <summary>Receives a float tween's value.</summary>
public delegate void TweenFloatCallback(float value);
