using System.Collections;
using Engine;

namespace Vek;

public sealed partial class LoadingManager
{
    // Runs on this component: it is auto-created and kept across scenes, so no runner has to be placed in a scene.
    private IEnumerator LoadSingle(string abname, string name, bool isFixed, Action<float>? update, Action<string>? complete, Action<string>? fail)
    {
        if (CameraGroup.Instance is { } group && group.gameCamera.IsAlive())
            group.gameCamera!.Enabled = false;
        yield return null;

        updateProgress = update;
        bool released = false;
        AssetBundleManager.StartUnload(() => released = true, (done, total) => SetProgress(UNLOAD_PROG * (done / total)), false);
        while (!released)
            yield return null;

        Asset? level = null;
        if (!isFixed)
        {
            level = AssetBundleManager.LoadLevelAsync(abname, name);
            if (level is null)
            {
                LogNoFindScene(name);
                fail?.Invoke(name);
                yield break;
            }
            while (!level.isDone)
                yield return null;
            SetProgress(UNLOAD_PROG + LOADING_SCENES_PROG);
        }

        // A scene the engine cannot load would leave the caller waiting with its camera off: fail instead.
        if (!Scenes.CanLoad(name))
        {
            level?.Release();
            LogNoFindScene(name);
            fail?.Invoke(name);
            yield break;
        }
        var op = Scenes.LoadAsync(name, LoadSceneMode.Single);
        op.AllowActivation = false;
        _op = op;

        while (!op.IsDone && !AtActivationPoint(op))
        {
            _destProgress = WholePercent(op);
            if (_displayProgress < _destProgress)
                _displayProgress += ADD_PROG_GAP;
            yield return null;
        }

        _destProgress = FULL_PROG;
        while (_displayProgress < _destProgress)
        {
            _displayProgress += ADD_PROG_GAP;
            update?.Invoke(_displayProgress);
            yield return null;
        }

        op.AllowActivation = true;
        while (!op.IsDone)
            yield return null;
        Finished(op);
        complete?.Invoke(name);
    }

    private IEnumerator LoadAdditive(string? bundleName, string assetName, bool isFixed, Action<float>? update, Action<string>? complete)
    {
        Asset? level = null;
        if (!isFixed)
        {
            level = AssetBundleManager.LoadLevelAsync(bundleName ?? string.Empty, assetName);
            if (level is null)
            {
                LogNoFindScene(assetName);
                yield break;
            }
            while (!level.isDone)
                yield return null;
        }

        if (!Scenes.CanLoad(assetName))
        {
            level?.Release();
            LogNoFindScene(assetName);
            yield break;
        }
        var op = Scenes.LoadAsync(assetName, LoadSceneMode.Additive);
        op.AllowActivation = false;
        _op = op;

        while (!op.IsDone && !AtActivationPoint(op))
        {
            update?.Invoke(WholePercent(op));
            yield return null;
        }

        op.AllowActivation = true;
        while (!op.IsDone)
            yield return null;
        Finished(op);
        complete?.Invoke(assetName);
    }

    // The engine's float progress can stop a hair short of 0.9 (or of 0.3 at a third); whole percents must not.
    private static bool AtActivationPoint(SceneLoadOperation op) => op.Progress >= ActivationPoint - ProgressSlack;

    private static int WholePercent(SceneLoadOperation op) => (int)((op.Progress + ProgressSlack) * 100);

    // A later load may have replaced the one in progress; only the finished one is cleared.
    private void Finished(SceneLoadOperation op)
    {
        if (ReferenceEquals(_op, op))
            _op = null;
    }
}
