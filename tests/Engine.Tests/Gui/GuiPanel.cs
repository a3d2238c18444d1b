namespace Engine.Tests.Gui;

// A GUI component that runs the test's drawing code in both passes.
internal sealed class GuiPanel : Component, IGuiPass
{
    public Action? Draw { get; set; }

    public void OnGui() => Draw?.Invoke();
}
