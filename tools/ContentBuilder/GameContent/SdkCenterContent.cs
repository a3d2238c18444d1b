using Engine;

namespace ContentBuilder.GameContent;

/// <summary>The "SdkCenter" object of the start scene: the analytics fan-out with its two sinks and the ad manager with the empty provider.</summary>
public static class SdkCenterContent
{
    /// <summary>The object's name.</summary>
    public const string ObjectName = "SdkCenter";

    /// <summary>Adds the object to the scene being built and returns it.</summary>
    public static SceneObject AddTo(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject(ObjectName);
        var analysis = root.AddComponent<AnalysisManager>();
        analysis.analysesList = [root.AddComponent<LampwickAnalysis>(), root.AddComponent<VantorAnalysis>()];
        var ads = root.AddComponent<AdManager>();
        ads.adSdk = root.AddComponent<EmptyAdSdk>();
        // The hub comes last so the managers it references exist when its set-up runs.
        var hub = root.AddComponent<SdkCenter>();
        hub.analysisMgr = analysis;
        hub.adMgr = ads;
        return root;
    }
}
