namespace Vek;

/// <summary>A int toggle.</summary>
[Serializable]
public sealed class IntToggle : ToggleType<int>;
