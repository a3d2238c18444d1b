namespace Vek;

/// <summary>Asked every step; completes the case when its condition holds.</summary>
public delegate void TweenConditionCallback(TweenCase tweenCase);
