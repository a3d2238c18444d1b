namespace Vek;

/// <summary>A double toggle.</summary>
[Serializable]
public sealed class DoubleToggle : ToggleType<double>;
