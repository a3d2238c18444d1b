namespace Vek;

/// <summary>A bool toggle.</summary>
[Serializable]
public sealed class BoolToggle : ToggleType<bool>;
