namespace Engine;

/// <summary>The 32 named object layers used for rendering and raycast filtering.</summary>
public static class Layers
{
    /// <summary>Number of layers; indices run from 0 to 31.</summary>
    public const int Count = 32;

    /// <summary>Mask of every layer.</summary>
    public const int Everything = -1;

    /// <summary>Mask of no layer.</summary>
    public const int Nothing = 0;

    private const string IgnoreRaycastName = "Ignore Raycast";

    private static readonly string[] Names = new string[Count];

    static Layers()
    {
        ResetToDefaults();
        StaticResets.Register(ResetToDefaults);
    }

    /// <summary>Every layer except the one named "Ignore Raycast".</summary>
    public static int DefaultRaycastLayers
    {
        get
        {
            int ignore = NameToLayer(IgnoreRaycastName);
            return ignore < 0 ? Everything : Everything & ~(1 << ignore);
        }
    }

    /// <summary>The index of the layer with exactly this name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        return Array.FindIndex(Names, n => string.Equals(n, name, StringComparison.Ordinal));
    }

    /// <summary>The name of layer <paramref name="index"/>, or "" when it has none.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is outside 0..31.</exception>
    public static string LayerToName(int index)
    {
        CheckIndex(index);
        return Names[index];
    }

    /// <summary>Names layer <paramref name="index"/>; an empty name clears it.</summary>
    /// <exception cref="ArgumentException">Another layer already has this name.</exception>
    public static void SetName(int index, string name)
    {
        CheckIndex(index);
        ArgumentNullException.ThrowIfNull(name);
        int existing = NameToLayer(name);
        if (existing >= 0 && existing != index)
        {
            throw new ArgumentException(
                $"Layer name '{name}' is already used by layer {existing}: clear that layer first or pick another name.", nameof(name));
        }

        Names[index] = name;
    }

    /// <summary>The mask with the bits of the named layers set.</summary>
    /// <exception cref="ArgumentException">A name is not the name of any layer.</exception>
    public static int GetMask(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0)
            {
                // Silently skipping would turn a misspelt name into a mask that hits nothing.
                throw new ArgumentException(
                    $"Layer '{name}' is not defined: call Layers.SetName(index, \"{name}\") at start-up or fix the spelling.", nameof(names));
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>Restores the built-in layer names and clears every other layer.</summary>
    public static void ResetToDefaults()
    {
        Array.Fill(Names, string.Empty);
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = IgnoreRaycastName;
        Names[4] = "Water";
        Names[5] = "UI";
        Names[8] = "Land";
        Names[9] = "Plane";
        Names[11] = "Preview";
    }

    private static void CheckIndex(int index)
    {
        if ((uint)index >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Layer indices run from 0 to 31.");
        }
    }
}
