namespace Vek;

/// <summary>A string toggle.</summary>
[Serializable]
public sealed class StringToggle : ToggleType<string>;
