/*
 * Checks the flash at three levels: the bare curve, the colour for a given progress, and a whole
 * run over frames. Play stores the direction and the completion callback, frames then advance the
 * flash, and it ends by restoring the source colour and calling back. Source blue and flash red
 * share no channel, so red reads as the share of the flash colour and blue as the rest.
 */
using Engine;

namespace Game.Tests.Race;

// The refusal flash: a triangle over its duration, the colour mixed from the renderer's own colour towards the
// flash colour, reversed for the bridge, and the completion when it ends.
public sealed class FlashColorTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// The curve is 2t up to one half and 2 - 2t after it, so 0.75 gives 0.5. Outside 0 to 1 it
    /// stays at 0, so a frame that overshoots the end shows no flash colour.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void The_flash_curve_rises_to_one_half_way_and_falls_back(float t, float expected) =>
        Assert.Equal(expected, FlashColor.FlashCurve(t), 5);

    // flashCount, reverse, progress -> share of the flash colour
    [Theory]
    [InlineData(1, false, 0.25f, 0.25f)]
    [InlineData(1, true, 0.25f, 0.75f)]
    [InlineData(2, false, 0.75f, 0.5f)]
    [InlineData(1, false, 0f, 0f)]
    [InlineData(1, true, 0f, 1f)]
    public void Flash_mixes_source_and_flash_colour_by_the_repeated_progress(int count, bool reverse, float progress, float share)
    {
        var (flash, material) = Tinted(count);
        // Play comes first because it sets the direction that Flash uses. Progress is multiplied
        // by the count and only the fraction kept: 0.75 with two flashes is 1.5, so the share is
        // 0.5. In reverse the share is one minus that, so 0.25 gives 0.75.
        flash.Play(reverse, null);

        flash.Flash(progress);

        Assert.Equal(share, material.GetColour("_Color").r, 4);
        Assert.Equal(1f - share, material.GetColour("_Color").b, 4);
    }

    [Fact]
    public void A_played_flash_ends_after_its_duration_back_on_the_source_colour_and_completes_once()
    {
        var (flash, material) = Tinted(1);
        var completed = 0;
        flash.Play(false, () => completed++);

        // 14 frames are about 0.47 s, just before the peak of the curve.
        m_scope.Frames(14);
        Assert.True(flash.IsPlaying);
        Assert.True(material.GetColour("_Color").r > 0.9f, "near half way the flash colour shows almost fully");

        m_scope.FramesUntil(() => !flash.IsPlaying, 40);
        Assert.Equal(1, completed);
        Assert.Equal(Colour.Blue, material.GetColour("_Color"));
        // Further frames after the end would show a completion that is called again.
        m_scope.Frames(3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_zero_count_stops_at_once_and_an_entry_without_renderer_is_skipped()
    {
        var (flash, _) = Tinted(0);
        flash.flashRenderers.Add(new FlashRenderer());
        var completed = 0;

        // With a count of zero Play itself must finish and call back, as no frame runs before the
        // checks. The entry without a renderer is in the list by then, so Play has to pass over
        // it.
        flash.Play(true, () => completed++);

        Assert.False(flash.IsPlaying);
        Assert.Equal(1, completed);
    }

    // A renderer in blue flashing red.
    private static (FlashColor Flash, Material Material) Tinted(int count)
    {
        var obj = new SceneObject("piece");
        // The object stays inactive until the renderer, colours and count are set, so the
        // component first becomes active with its fields filled in.
        obj.SetActive(false);
        var renderer = obj.AddComponent<MeshRenderer>();
        var material = new Material(Shader.Find(Shader.LitName)!);
        material.SetColour("_Color", Colour.Blue);
        renderer.SharedMaterial = material;
        var flash = obj.AddComponent<FlashColor>();
        flash.flashRenderers.Add(new FlashRenderer { renderer = renderer });
        flash.flashColor = Colour.Red;
        flash.flashCount = count;
        obj.SetActive(true);
        // Hands back the renderer's own material and not the shared one made above, since the tint
        // is applied to that.
        return (flash, renderer.Material);
    }
}
