using Engine;
using Vek;

/// <summary>Registers the game's scene components and defines its tags, so level scenes and templates can name them.</summary>
public static class GameSavedTypes
{
    public static void Register()
    {
        DefineTags();
        SavedTypes.Register<LevelMgr>();
        SavedTypes.Register<HeadLabel>();
        SavedTypes.Register<AICharacter>();
        SavedTypes.Register<CharacterAttributes>();
        SavedTypes.Register<BridgeController>();
        SavedTypes.Register<BridgeFragment>();
        SavedTypes.Register<FlashColor>();
        SavedTypes.Register<LevelPath>();
        SavedTypes.Register<AirWall>();
        SavedTypes.Register<Arrow>();
        SavedTypes.Register<RoadSign>();
        SavedTypes.Register<TweenPath>(); // the centre line's waypoints ride on the engine's path mover
        SavedTypes.Register<TweenPathMover>();
        SavedTypes.Register<PropsFly>();
        SavedTypes.Register<LevelCamera>();
        SavedTypes.Register<Clothes>();
        SavedTypes.Register<CameraTrigger>();
        SavedTypes.Register<PropsCoin>();
        SavedTypes.Register<PropsGroup>();
        SavedTypes.Register<Wall>();
        SavedTypes.Register<PathSolver>();
        SavedTypes.Register<TouchDragMover>();
        SavedTypes.Register<TouchPinchZoom>();
        SavedTypes.Register<MouseImg>();
        SavedTypes.Register<SdkCenter>();
        SavedTypes.Register<AnalysisManager>();
        SavedTypes.Register<LampwickAnalysis>();
        SavedTypes.Register<VantorAnalysis>();
        SavedTypes.Register<AdManager>();
        SavedTypes.Register<AdSdk>();
        SavedTypes.Register<EmptyAdSdk>();
        SavedTypes.Register<ZVKPauseGameMusic>();
        SavedTypes.Register<ZVKRVButton>();
        SavedTypes.Register<Game.GameStart>();
        SavedTypes.Register<DefineMng>();
    }

    // The engine builds in only generic tags; the game's scenes and trigger checks name these.
    private static void DefineTags()
    {
        Tags.Define(PhysicsHelper.TAG_NURSE);
        Tags.Define(PhysicsHelper.TAG_VISITOR);
        Tags.Define(LevelMgr.TAG_OBSTRACTE);
        Tags.Define(LevelMgr.TAG_LINE);
        Tags.Define(LevelMgr.TAG_BRIDGE);
        Tags.Define(LevelMgr.TAG_OTHER);
        Tags.Define(LevelMgr.TAG_CLOTHES);
    }
}
