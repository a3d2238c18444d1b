/*
 * Fills the SavedTypes registry with the component types that scene data may refer to. One call
 * runs two other registrars and then adds the shell's own types. The class keeps no state, since
 * the whole effect lives in the registry, so the call has to come before the first scene or
 * template that uses one of these types is read.
 */
using Engine;

namespace Vek;

/// <summary>Registers the application shell's scene components, so scenes and page templates can name them.</summary>
public static class AppSavedTypes
{
    /// <summary>
    /// A new component that is to be saved in a scene needs its own line here. DownloadManager and
    /// AssetBundleManager are absent from this list; StartGame adds them to its object at run time.
    /// </summary>
    public static void Register()
    {
        BaseComponentSavedTypes.Register();
        CoreSavedTypes.Register();
        SavedTypes.Register<BehaviourBinder>();
        SavedTypes.Register<ViewBinder>();
        SavedTypes.Register<UIRoot2d>();
        SavedTypes.Register<EventListener>();
        SavedTypes.Register<CameraGroup>();
        SavedTypes.Register<Alter>();
        SavedTypes.Register<IEnumeratorTool>();
        SavedTypes.Register<QoUIStrench>();
        SavedTypes.Register<QoGrey>();
        // The next three carry the boot: InitLoader opens the "init" scene,
        // UpdateVersionClearPrefs compares versions on wake, and GameApp calls StartGame.
        SavedTypes.Register<GameApp>();
        SavedTypes.Register<InitLoader>();
        SavedTypes.Register<UpdateVersionClearPrefs>();
        SavedTypes.Register<InGameLog>();
        SavedTypes.Register<AniWrapper>();
        SavedTypes.Register<UICurrencyCollect>();
        SavedTypes.Register<ScreenshotManager>();
        SavedTypes.Register<ShaderMgr>();
        SavedTypes.Register<SpriteEdgeDetector>();
        SavedTypes.Register<SkinnedBoneBinder>();
        SavedTypes.Register<SkinnedMeshCombiner>();
        SavedTypes.Register<RagdollCtrl>();
        SavedTypes.Register<MeshDeformer>();
        SavedTypes.Register<JellyMesh>();
        SavedTypes.Register<QoWobble>();
        SavedTypes.Register<SafeAreaMgr>();
        SavedTypes.Register<SafeAreaCamera>();
        SavedTypes.Register<SafeArea>();
        SavedTypes.Register<GameTutorialGroup>();
        SavedTypes.Register<GameTutorialMgr>();
        SavedTypes.Register<PeerMgr>();
        SavedTypes.Register<NetworkPeer>();
        SavedTypes.Register<CustomTween>();
        SavedTypes.Register<DoScaleTween>();
        SavedTypes.Register<DoRotateTween>();
        SavedTypes.Register<DoAnchoredPositionTween>();
        SavedTypes.Register<DoFadeTween>();
        // Qualified, unlike the other tweens here, so the name binds to the Tidewren type and not
        // to one found through Vek or Engine.
        SavedTypes.Register<Tidewren.DoColorTween>();
        SavedTypes.Register<DelayedObjectDisabler>();
        SavedTypes.Register<EasingSettings>();
        SavedTypes.Register<CustomEasingFunction>();
        SavedTypes.Register<PanelDragger>();
        SavedTypes.Register<CircleDragger>();
        SavedTypes.Register<OvalDragger>();
        SavedTypes.Register<RectangleDragger>();
        SavedTypes.Register<RectangleDraggerEx>();
        SavedTypes.Register<CylinderDragger>();
        SavedTypes.Register<SphereDragger>();
        SavedTypes.Register<DragTarget>();
        SavedTypes.Register<ProjectToSurface>();
        SavedTypes.Register<MoveTurning>();
        SavedTypes.Register<SlidingRaycast>();
        SavedTypes.Register<BrushInstantiate>();
        SavedTypes.Register<DragBrush>();
        SavedTypes.Register<ProjectileHelper>();
    }
}
