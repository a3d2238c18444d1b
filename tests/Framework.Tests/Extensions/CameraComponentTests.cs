/*
 * Runs two camera components on a fresh engine host: one fits an orthographic camera to the screen
 * and a design size when the host steps, the other switches on depth output when Set is called.
 * Another test checks that scene data can name both types. The checks begin before the host is
 * created and end after it is disposed.
 */
using Engine;
using Vek;

namespace Framework.Tests.Extensions;

public sealed class CameraComponentTests : IDisposable
{
    private readonly EngineHost m_host;
    private readonly TestChecks m_checks;

    public CameraComponentTests()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        m_host = EngineHost.Create();
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_checks.End();
    }

    [Theory]
    [InlineData(true, 3f - 1.5f)]
    [InlineData(false, 3f)]
    public void Size_handler_fits_the_design_width_and_keeps_the_bottom_edge(bool keepBottomPos, float expectedY)
    {
        ScreenInfo.SetSize(1000, 2000);
        var go = new SceneObject("cam");
        go.Transform.Position = new Vector3(0f, 3f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        var handler = go.AddComponent<CameraSizeHandler>();
        handler.cam = camera;
        handler.width = 5f;
        handler.height = 13f;
        handler.keepBottomPos = keepBottomPos;

        // The handler's fields are set after AddComponent and the results depend on them, so the
        // sizing has to happen in this step.
        m_host.Step(0.02f);

        Assert.Equal(5f, camera.OrthographicSize, 4); // 5 / 1000 * 2000 * 0.5
        Assert.Equal(1.5f, handler.posDiff, 4);       // 13 * 0.5 - 5
        // The target is 3 - 1.5 in both rows, but the camera moves there only when keepBottomPos
        // is true.
        Assert.Equal(1.5f, handler.targetPos.y, 4);
        Assert.Equal(expectedY, go.Transform.Position.y, 4);
    }

    [Fact]
    public void Scene_data_can_name_the_camera_components()
    {
        CoreSavedTypes.Register();
        CoreSavedTypes.Register(); // again: no change
        Assert.True(SavedTypes.IsRegistered(typeof(CameraSizeHandler)));
        Assert.True(SavedTypes.IsRegistered(typeof(EnableCameraDepthInForward)));
    }

    [Fact]
    public void Depth_switch_acts_only_when_asked_and_only_without_depth_output()
    {
        var go = new SceneObject("cam");
        var camera = go.AddComponent<Camera>();
        var depth = go.AddComponent<EnableCameraDepthInForward>();
        m_host.Step(0.02f);
        // Adding the component and stepping the host change nothing; only Set does.
        Assert.Equal(DepthTextureMode.None, camera.DepthTextureMode);

        depth.Set();
        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);
        // A mode that already gives depth must survive Set, not be cut down to Depth.
        camera.DepthTextureMode = DepthTextureMode.DepthNormals;
        depth.Set();
        Assert.Equal(DepthTextureMode.DepthNormals, camera.DepthTextureMode);
    }
}
