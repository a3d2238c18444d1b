/*
 * Checks that an unchanged page costs no allocation and no text measuring per frame, by comparing
 * counters from before and after twenty frames. The page mixes a sliced image, a clip, a fade
 * group, a row of rich-text labels, a filled image and a nested canvas, so that all of them take
 * part in the measured loop. The text change at the end must raise the measure count, which shows
 * that the counter does move.
 */
namespace Engine.Tests.UI.Core;

public sealed class UiFrameTests
{
    [Fact]
    public void A_steady_page_allocates_nothing_and_is_not_laid_out_again_until_it_changes()
    {
        var backend = new CapturingBackend { Capture = false };
        using var scope = new UiScope(backend: backend);
        var canvas = UiScope.Canvas();
        var texture = new Texture2D(16, 16);
        var box = Sprite.Create(texture, new Rect(0f, 0f, 16f, 16f), new Vector2(0.5f, 0.5f), 100f, new Vector4(4f, 4f, 4f, 4f));
        var panel = UiScope.Child<UiImage>(canvas, "panel", new Vector2(600f, 800f));
        panel.Sprite = box;
        panel.Type = UiImageType.Sliced;
        panel.Owner.AddComponent<UiClip>();
        panel.Owner.AddComponent<UiFadeGroup>().Alpha = 0.9f;
        var row = UiScope.Child<UiRowLayout>(panel, "row", new Vector2(500f, 100f));
        for (var i = 0; i < 3; i++)
        {
            var label = UiScope.Child<UiText>(row, "label" + i, new Vector2(120f, 60f));
            label.Text = "<color=red>+" + (i * 10) + "</color> 金币";
        }
        var timer = UiScope.Child<UiImage>(panel, "timer", new Vector2(100f, 100f));
        timer.Type = UiImageType.Filled;
        timer.FillAmount = 0.6f;
        var popup = UiScope.Child<UiCanvas>(panel, "popup", new Vector2(200f, 200f));
        popup.OverrideSorting = true;
        popup.SortingOrder = 50;
        UiScope.Child<UiText>(popup, "tip", new Vector2(200f, 50f)).Text = "Tap to go";
        // Warm-up: the first layout and first-use allocations belong here, outside the measured
        // frames.
        for (var i = 0; i < 5; i++)
            scope.Frame();

        var measures = backend.Measures;
        // Counts the allocations of this thread alone, and is read last so that only the frames
        // fall between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            scope.Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(measures, backend.Measures);

        row.Owner.GetComponentInChildren<UiText>()!.Text = "+100";
        scope.Frame();
        Assert.True(backend.Measures > measures);
    }
}
