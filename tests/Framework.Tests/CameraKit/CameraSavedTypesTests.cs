/*
 * Checks that camera components survive the copying of a scene object. It registers the saved
 * types, builds a rig with a camera and its target under one root, copies the rig and compares
 * settings and references in the copy.
 */
using Engine;
using Tps;
using Vek;

namespace Framework.Tests.CameraKit;

public sealed class CameraSavedTypesTests
{
    [Fact]
    public void Every_camera_component_is_registered_and_copies_with_its_settings()
    {
        using var scope = new CameraScope();
        AppSavedTypes.Register();
        var target = CameraScope.Target(Vector3.Zero);
        var rig = new SceneObject("Rig");
        // The target joins the rig so that it is copied along with the camera; the copied
        // references must then lead to the new Hero, not to this one.
        target.SetParent(rig.Transform);
        var camera = new SceneObject("Camera");
        camera.Transform.SetParent(rig.Transform);
        camera.AddComponent<Engine.Camera>();
        var cc = camera.AddComponent<CameraController>();
        cc.target = target;
        // Walls up to 0.3 thick are looked through without this setting, so 0.4 tells a copied
        // value from a fresh component's.
        cc.maxThickness = 0.4f;
        camera.AddComponent<FreeForm>().mouseInput = [1];
        camera.AddComponent<Follow>();
        camera.AddComponent<DisableFollow>();
        camera.AddComponent<OverTheShoulder>().maxValue = 0.7f;
        camera.AddComponent<LockOnTarget>();
        target.Owner.AddComponent<Targetable>().offset = Vector3.Up;
        camera.AddComponent<FollowTrackingCamera>().target = target;
        camera.AddComponent<CamDepth>();
        camera.AddComponent<CamAdjust>();
        camera.AddComponent<CameraGroup>();

        var copy = EngineObject.Copy(rig);

        // CameraShake is listed although the rig does not carry it, so only its registration is
        // checked, not its copying.
        foreach (var type in new[] { typeof(CameraController), typeof(FreeForm), typeof(Follow), typeof(DisableFollow), typeof(OverTheShoulder),
            typeof(LockOnTarget), typeof(Targetable), typeof(FollowTrackingCamera), typeof(CamDepth), typeof(CamAdjust), typeof(CameraShake), typeof(CameraGroup) })
            Assert.True(SavedTypes.IsRegistered(type), type.Name);
        var copied = copy.Transform.Find("Camera")!.Owner;
        var copiedTarget = copy.Transform.Find("Hero")!;
        Assert.Same(copiedTarget, copied.GetComponent<CameraController>()!.target);
        Assert.Equal(0.4f, copied.GetComponent<CameraController>()!.maxThickness);
        Assert.Equal([1], copied.GetComponent<FreeForm>()!.mouseInput);
        Assert.Equal(0.7f, copied.GetComponent<OverTheShoulder>()!.maxValue);
        Assert.Equal(Vector3.Up, copiedTarget.Owner.GetComponent<Targetable>()!.offset);
        Assert.Same(copiedTarget, copied.GetComponent<FollowTrackingCamera>()!.target);
    }
}
