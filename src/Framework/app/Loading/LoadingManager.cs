using System.Globalization;
using Engine;

namespace Vek;

/// <summary>Loads single or additive scenes, from bundles or built in, while producing a loading-screen progress value.</summary>
public sealed partial class LoadingManager : SingletonComponentAutoCreateNoDestroy<LoadingManager>
{
    public const int UNLOAD_PROG = 15;
    public const int LOADING_SCENES_PROG = 60;
    public const int CUSTOM_LOAD_PROG = 25;
    public const int ADD_PROG_GAP = 30;
    public const int FULL_PROG = 100;

    private const string NoFindSceneFormat = "no find scene:{0}";

    // The engine stops a scene load here until activation is allowed.
    private const float ActivationPoint = 0.9f;
    private const float ProgressSlack = 0.0001f;

    private SceneLoadOperation? _op;
    private int _displayProgress;
    private int _destProgress;
    private Action<float>? updateProgress;

    /// <summary>Single load of a bundle scene; the progress goes on from what was shown before.</summary>
    public void LoadSceneByName(string abname, string name, Action<float>? update, Action<string>? complete, Action<string>? fail) =>
        StartRoutine(LoadSingle(abname, name, false, update, complete, fail));

    /// <summary>Single load from 0; <paramref name="isFixed"/> loads a built-in scene instead of a bundle scene.</summary>
    public void LoadSceneByName(string abname, string name, Action<float>? update, Action<string>? complete, bool isFixed, Action<string>? fail)
    {
        _displayProgress = 0;
        _destProgress = 0;
        StartRoutine(LoadSingle(abname, name, isFixed, update, complete, fail));
    }

    /// <summary>Additive load of a bundle scene; a missing scene is logged and calls nothing.</summary>
    public void LoadSceneAddtive(string bundleName, string assetName, Action<float>? update, Action<string>? complete) =>
        StartRoutine(LoadAdditive(bundleName, assetName, false, update, complete));

    /// <summary>Additive load of a built-in scene.</summary>
    public void LoadFixedSceneAddtive(string name, Action<float>? update, Action<string>? complete) =>
        StartRoutine(LoadAdditive(null, name, true, update, complete));

    /// <summary>Asks the engine to unload a loaded scene; an unknown name does nothing.</summary>
    public void UnloadSceneByName(string assetName) => Scenes.UnloadAsync(assetName);

    /// <summary>Sets the progress to reach and reports it to the current listener.</summary>
    public void SetProgress(int percent)
    {
        _destProgress = percent;
        updateProgress?.Invoke(percent);
    }

    public int GetDisplayProgress() => _displayProgress;

    private static void LogNoFindScene(string name) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, NoFindSceneFormat, name));
}
