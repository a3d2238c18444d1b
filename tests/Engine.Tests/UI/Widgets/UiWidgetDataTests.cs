/*
 * Writes a tree of event and widget components as scene data, parses it back into a template and
 * compares the settings. The objects are looked up by name in the template, so the names given
 * while building must match those in the assertions. Values, a list entry and references between
 * objects are covered.
 */
using Engine.Tests.UI.Events;

namespace Engine.Tests.UI.Widgets;

public sealed class UiWidgetDataTests : IDisposable
{
    private readonly UiEventScope m_ui = new();

    public void Dispose() => m_ui.Dispose();

    [Fact]
    public void Event_and_widget_components_round_trip_through_scene_data()
    {
        var root = UiEventScope.Box("Page", m_ui.Root, 0, 0, 750, 1334);
        root.AddComponent<UiHitTester>();
        root.AddComponent<UiEventRelay>().Add(UiEventKind.Drop);
        var button = UiEventScope.Box("Button", root, 0, 0, 10, 10).AddComponent<UiButton>();
        button.Interactable = false;
        var slider = UiEventScope.Box("Slider", root, 0, 0, 10, 10).AddComponent<UiSlider>();
        // The maximum is set before the value, because assigning a value cuts it to the limits in
        // force at that moment.
        slider.MaxValue = 5f;
        slider.Value = 3f;
        // Points at a rect on a sibling object, so the writer must store a link between two
        // objects of the tree and the reader must join it again.
        slider.FillRect = button.Owner.GetComponent<UiRect>();
        var field = UiEventScope.Box("Field", root, 0, 0, 10, 10).AddComponent<UiInputField>();
        field.CharacterLimit = 8;
        field.Text = "Bea";
        var view = UiEventScope.Box("View", root, 0, 0, 10, 10);
        var scroll = view.AddComponent<UiScrollView>();
        scroll.Horizontal = true;
        // A second link, this time to the slider's rect; the slider must already exist here.
        scroll.Content = slider.Owner.GetComponent<UiRect>();
        view.AddComponent<UiScrollPager>().PageCount = 3;

        // The whole round trip: the tree under root becomes text, the text is parsed, and a
        // template is created from it.
        var template = SceneData.Parse(SceneDataWriter.WriteTemplate(root)).CreateTemplate();

        Assert.Equal(UiEventKind.Drop, Assert.Single(template.GetComponent<UiEventRelay>()!.Entries).Kind);
        Assert.NotNull(template.GetComponent<UiHitTester>());
        Assert.False(template.Transform.Find("Button")!.Owner.GetComponent<UiButton>()!.Interactable);
        var s = template.Transform.Find("Slider")!.Owner.GetComponent<UiSlider>()!;
        // The link is checked through its owner's name: the fill rect must lead to the object
        // called Button.
        Assert.Equal((5f, 3f, "Button"), (s.MaxValue, s.Value, s.FillRect!.Owner.Name));
        var f = template.Transform.Find("Field")!.Owner.GetComponent<UiInputField>()!;
        Assert.Equal((8, "Bea"), (f.CharacterLimit, f.Text));
        var v = template.Transform.Find("View")!.Owner;
        Assert.True(v.GetComponent<UiScrollView>()!.Horizontal);
        Assert.Equal("Slider", v.GetComponent<UiScrollView>()!.Content!.Owner.Name);
        Assert.Equal(3, v.GetComponent<UiScrollPager>()!.PageCount);
    }
}
