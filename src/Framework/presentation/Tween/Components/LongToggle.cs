namespace Vek;

/// <summary>A long toggle.</summary>
[Serializable]
public sealed class LongToggle : ToggleType<long>;
