/*
 * Exercises QoGrey, which puts a grey material on the images under its object when it wakes and
 * again when SetGrey is called. xUnit makes a new instance per test, so the constructor and
 * Dispose bracket each case with a new engine host, and a host left by an earlier test is disposed
 * before the checks begin. The tests get their hierarchy from Button, then read the materials of
 * the images it returns.
 */
using Engine;
using Vek;

namespace Framework.Tests.Widgets;

public sealed class QoGreyTests : IDisposable
{
    private readonly TestChecks m_checks;

    public QoGreyTests()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        EngineHost.Create();
    }

    public void Dispose()
    {
        EngineHost.Current?.Dispose();
        m_checks.End();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Wake_applies_the_template_state_and_set_grey_swaps_the_material_of_the_active_images(bool startGrey)
    {
        var grey = new Material(Shader.Find(Shader.UiGreyName)!);
        var (root, images) = Button(startGrey, grey);

        Assert.Equal(startGrey ? grey : null, images[0].Material);
        root.GetComponent<QoGrey>()!.SetGrey(true);
        Assert.All(images.Take(2), i => Assert.Same(grey, i.Material));
        // An image inactive at wake is not collected.
        Assert.Null(images[2].Material);
        root.GetComponent<QoGrey>()!.SetGrey(false);
        Assert.All(images, i => Assert.Null(i.Material));
        Assert.False(root.GetComponent<QoGrey>()!.GetIsGrey());
    }

    [Fact]
    public void Without_a_grey_material_or_shader_registry_it_warns_and_changes_nothing()
    {
        var (root, images) = Button(true, null);
        var qo = root.GetComponent<QoGrey>()!;

        // With no material assigned, QoGrey looks for the shader by name as it wakes, and the
        // failed lookup shows up as a warning.
        Assert.Contains(m_checks.Lines, l => l.Text == "Can't find shader named UI/Default Grey" && l.Kind == LogKind.Warning);
        qo.SetGrey(true);
        // The flag still follows the call, though there is no material to apply.
        Assert.True(qo.GetIsGrey());
        Assert.All(images, i => Assert.Null(i.Material));
    }

    private static (SceneObject Root, UiImage[] Images) Button(bool isGrey, Material? grey)
    {
        var root = new SceneObject("btn_video");
        // The root stays inactive until the fields below are set, because QoGrey reads _isGrey and
        // greyMats on waking.
        root.SetActive(false);
        var own = root.AddComponent<UiImage>();
        var child = new SceneObject("icon");
        child.Transform.SetParent(root.Transform, false);
        var icon = child.AddComponent<UiImage>();
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(root.Transform, false);
        hidden.SetActive(false);
        var late = hidden.AddComponent<UiImage>();
        var qo = root.AddComponent<QoGrey>();
        qo._isGrey = isGrey;
        qo.greyMats = grey;
        root.SetActive(true);
        return (root, [own, icon, late]);
    }
}
