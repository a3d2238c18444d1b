namespace Vek;

/// <summary>A float toggle.</summary>
[Serializable]
public sealed class FloatToggle : ToggleType<float>;
