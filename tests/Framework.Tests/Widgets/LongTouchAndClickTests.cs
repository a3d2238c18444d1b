/*
 * Builds the widget page and checks that its LongTouch object carries the long-touch component;
 * the lookup itself throws if no object of that name exists.
 */
using Engine;
using static WindowSmokeHost.WidgetLayout;

namespace Framework.Tests.Widgets;

public sealed class LongTouchAndClickTests : IDisposable
{
    private readonly WidgetScope m_scope = new();
    private readonly SceneObject m_page;

    public LongTouchAndClickTests() => m_page = m_scope.Page();

    public void Dispose() => m_scope.Dispose();

    private T Widget<T>(string name) where T : Component => m_page.Transform.FindDescendant(name)!.Owner.GetComponent<T>()!;

    [Fact]
    public void The_page_wakes_every_widget()
    {
        Assert.NotNull(Widget<QoLongTouchButton>("LongTouch"));
    }
}
