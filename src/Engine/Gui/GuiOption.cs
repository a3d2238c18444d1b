using System.Globalization;

namespace Engine;

/// <summary>One override of how automatic layout sizes a control or group; made by <see cref="GuiLayout.Width"/> and its siblings.</summary>
public readonly struct GuiOption
{
    internal GuiOption(GuiOptionKind kind, float value)
    {
        Kind = kind;
        Value = value;
    }

    internal GuiOptionKind Kind { get; }

    internal float Value { get; }

    /// <summary>"Width(80)" and the like.</summary>
    public override string ToString() => Kind is GuiOptionKind.ExpandWidth or GuiOptionKind.ExpandHeight
        ? $"{Kind}({Value != 0f})"
        : string.Create(CultureInfo.InvariantCulture, $"{Kind}({Value})");
}
