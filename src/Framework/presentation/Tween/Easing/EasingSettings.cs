using Engine;

namespace Vek;

/// <summary>A data asset of designer-made curve easings.</summary>
public sealed class EasingSettings : DataAsset
{
    public CustomEasingFunction[] customEasingFunctions = [];

    public CustomEasingFunction[] CustomEasingFunctions => customEasingFunctions;
}
