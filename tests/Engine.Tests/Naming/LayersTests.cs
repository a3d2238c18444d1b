/*
 * Checks the static table that maps layer indices 0 to 31 to names, and the bit masks built from
 * it. The constructor and Dispose both reset the table, because xUnit makes a new instance for
 * each test case while the names live on between them.
 */
using Xunit;

namespace Engine.Tests.Naming;

public sealed class LayersTests : IDisposable
{
    public LayersTests() => Layers.ResetToDefaults();

    public void Dispose() => Layers.ResetToDefaults();

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("TransparentFX", 1)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Land", 8)]
    [InlineData("Plane", 9)]
    [InlineData("Preview", 11)]
    [InlineData("land", -1)]
    [InlineData("Unknown", -1)]
    [InlineData("", -1)]
    public void Built_in_layers_are_found_by_their_exact_name(string name, int expected)
    {
        Assert.Equal(expected, Layers.NameToLayer(name));
        if (expected >= 0)
        {
            Assert.Equal(name, Layers.LayerToName(expected));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void Layer_indices_outside_0_to_31_are_refused(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.LayerToName(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.SetName(index, "X"));
        Assert.Throws<ArgumentOutOfRangeException>(() => new LayerMask(Layers.Everything).Contains(index));
    }

    [Fact]
    public void Masks_combine_named_layers_and_reach_layer_31()
    {
        // A layer without a name reads as an empty string and does not throw.
        Assert.Equal(string.Empty, Layers.LayerToName(31));
        Layers.SetName(31, "Top");

        LayerMask mask = Layers.GetMask("Default", "UI", "Top");

        // Bit 31 is the sign bit, so the mask is negative: -2147483648 + 32 + 1 = -2147483615.
        // Contains(31) must therefore test for non-zero, not for greater than zero.
        Assert.Equal(1 | (1 << 5) | int.MinValue, mask.Value);
        Assert.True(mask.Contains(31));
        Assert.True(mask.Contains(5));
        Assert.False(mask.Contains(4));
        Assert.Equal(0, Layers.GetMask());
    }

    [Fact]
    public void Default_raycast_layers_are_everything_but_ignore_raycast()
    {
        Assert.Equal(~(1 << 2), Layers.DefaultRaycastLayers);
        Assert.False(((LayerMask)Layers.DefaultRaycastLayers).Contains(2));
        Assert.True(((LayerMask)Layers.DefaultRaycastLayers).Contains(31));
        Assert.Equal((-1, 0), (Layers.Everything, Layers.Nothing));
    }

    [Fact]
    public void Misspelt_or_duplicate_names_are_refused_with_a_fix()
    {
        // GetMask throws for an unknown name, where NameToLayer returns -1; a typo would otherwise
        // give a wrong mask unnoticed.
        ArgumentException unknown = Assert.Throws<ArgumentException>(() => Layers.GetMask("Default", "Lnad"));
        Assert.Contains("Layers.SetName(index, \"Lnad\")", unknown.Message, StringComparison.Ordinal);

        Assert.Throws<ArgumentException>(() => Layers.SetName(20, "Land"));
        // Giving a layer the name it already has is not a duplicate. Setting an empty name then
        // frees "Land".
        Layers.SetName(8, "Land");
        Layers.SetName(8, string.Empty);
        Assert.Equal(-1, Layers.NameToLayer("Land"));
    }
}
