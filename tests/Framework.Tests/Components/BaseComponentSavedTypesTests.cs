/*
 * Checks that copying an object keeps the settings of the components registered by
 * BaseComponentSavedTypes. The types are registered first, then a template is filled and copied,
 * and the values are read from the copy.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.Components;

public sealed class BaseComponentSavedTypesTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void A_copied_template_keeps_the_saved_settings_of_each_component()
    {
        BaseComponentSavedTypes.Register();
        // Registering a second time must do no harm, since the copy below has to work after it.
        BaseComponentSavedTypes.Register();
        var template = new SceneObject("Template");
        var order = template.AddComponent<CRendererOrder>();
        order.order = 42;
        order.isUI = false;
        var avatar = template.AddComponent<AvatarRenderTextureScript>();
        avatar.CanRotModel = false;
        avatar.SpeedX = -12;
        // For these four no settings are compared; copying them only has to succeed, and the
        // listener must be present on the copy.
        template.AddComponent<EventTriggerListener>();
        template.AddComponent<VirtualLight>();
        template.AddComponent<NavAgentLocomotion>();
        template.AddComponent<NavAgentMove>();

        var copy = EngineObject.Copy(template);

        Assert.Equal((42, false), (copy.GetComponent<CRendererOrder>()!.order, copy.GetComponent<CRendererOrder>()!.isUI));
        Assert.Equal((false, -12f), (copy.GetComponent<AvatarRenderTextureScript>()!.CanRotModel, copy.GetComponent<AvatarRenderTextureScript>()!.SpeedX));
        Assert.NotNull(copy.GetComponent<EventTriggerListener>());
    }
}
