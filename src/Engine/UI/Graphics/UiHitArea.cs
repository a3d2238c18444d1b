namespace Engine;

/// <summary>An invisible graphic: draws nothing but catches pointer rays over its rectangle (a transparent touch area).</summary>
public sealed class UiHitArea : UiGraphic
{
}
