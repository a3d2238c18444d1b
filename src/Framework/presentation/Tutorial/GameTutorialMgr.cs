/*
 * Keeps one registered item per tutorial type and moves it between shown, hidden and waiting.
 * Items must be registered before a call by type name can show or hide them. Showing takes an item
 * off the wait list and stores how it is to hide; hiding may put it back on the list, from which
 * the frame step shows it again with the same settings. Finishing a type is saved in the
 * preferences and blocks later showings.
 */
using Engine;

namespace Vek;

/// <summary>Shows guide overlays on request, hides them on a pointer gesture, brings waiting ones back, and remembers finished types.</summary>
/// <remarks>A finished type is stored in the preference store under the type text itself, as the integer 1.</remarks>
public sealed partial class GameTutorialMgr : SingletonComponentAutoCreateNoDestroy<GameTutorialMgr>, IFrameUpdate
{
    private readonly Dictionary<string, GameTutorialItem> _items = new(StringComparer.Ordinal);
    /// <summary>
    /// Hidden items due to return, each at most once, since HideTutorial checks before adding.
    /// </summary>
    private readonly List<GameTutorialItem> _waits = new();
    private readonly List<GameTutorialItem> _tmps = new();
    private bool _isTouchUI;

    /// <summary>Whether a live manager exists, without creating one.</summary>
    public static bool HasInstance => s_instance.IsAlive();

    public void RegisterTutorial(GameTutorialItem? item)
    {
        if (item is null)
        {
            ConsoleLog.Error("注册的引导项不能为空！！！");
            return;
        }
        if (!IsTypeName(item.TutorialType))
        {
            ConsoleLog.Error("注册的引导项类型不能为空！！！");
            return;
        }
        if (_items.ContainsKey(item.TutorialType))
        {
            ConsoleLog.Error("注册的引导项类型已存在！！！");
            return;
        }
        // An overlay left active in the scene is hidden until it is asked for.
        SetShown(item, false);
        _items[item.TutorialType] = item;
        Log.VAQ("注册引导：" + item.TutorialType);
    }

    public void UnregisterTutorial(GameTutorialItem? item)
    {
        if (item is null)
        {
            ConsoleLog.Error("注销的引导项不能为空！！！");
            return;
        }
        if (!_items.ContainsKey(item.TutorialType))
            return;
        _waits.Remove(item);
        _items.Remove(item.TutorialType);
        Log.VAQ("注销引导：" + item.TutorialType);
    }

    public bool HasTutorial(string? tutorialType) => IsTypeName(tutorialType) && _items.ContainsKey(tutorialType!);

    public GameTutorialItem? GetTutorial(string? tutorialType) =>
        IsTypeName(tutorialType) && _items.TryGetValue(tutorialType!, out var item) ? item : null;

    public void ShowTutorial(string tutorialType, string preTutorialType = "")
    {
        // Uses the item's own defaults: any gesture but None also makes it come back after hiding,
        // and -1 selects DefWaitDuration.
        if (TutorialToShow(tutorialType) is { } item)
            ShowTutorial(item, item.DefHideType, item.DefHideType != ETutorialHideType.None, -1f, preTutorialType);
    }

    public void ShowTutorial(string tutorialType, ETutorialHideType hideType, bool waitForShow = false, float waitDuration = -1f,
        string preTutorialType = "")
    {
        if (TutorialToShow(tutorialType) is { } item)
            ShowTutorial(item, hideType, waitForShow, waitDuration, preTutorialType);
    }

    public void ShowTutorial(GameTutorialItem item, ETutorialHideType hideType, bool waitForShow, float waitDuration, string preTutorialType)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Done before the checks, so an item whose type has been finished also leaves the wait
        // list instead of being retried every frame.
        _waits.Remove(item);
        // Null, empty and "None" mean no prerequisite; any other type must already be finished.
        var prerequisiteMet = string.IsNullOrEmpty(preTutorialType) || preTutorialType == BaseTutorialType.None || IsFinished(preTutorialType);
        if (!prerequisiteMet || IsFinished(item.TutorialType))
            return;
        SetShown(item, true);
        item.HideType = hideType;
        item.IsWaiting = waitForShow;
        item.WaitDuration = waitDuration;
    }

    public void HideTutorial(string tutorialType, bool waitForShow = false, float waitDuration = -1f, bool finish = false)
    {
        if (IsFinished(tutorialType) || GetTutorial(tutorialType) is not { } item)
            return;
        HideTutorial(item, waitForShow, waitDuration, finish);
    }

    public void HideTutorial(GameTutorialItem item, bool waitForShow, float waitDuration, bool finish)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (finish)
        {
            SetFinished(item.TutorialType);
            // A finished type could not be shown again, so a request to wait is overridden.
            waitForShow = false;
        }
        if (!waitForShow)
            _waits.Remove(item);
        else if (!_waits.Contains(item))
            _waits.Add(item);
        SetShown(item, false);
        item.IsWaiting = waitForShow;
        item.WaitDuration = waitDuration;
        // The wait counts from this hiding, so a second hide while waiting starts it over.
        item.WaitTime = 0f;
    }

    /// <summary>
    /// Leaves the wait list alone: items already on it return after a full wait, and the ones
    /// hidden here are not added.
    /// </summary>
    public void HideAllTutorials()
    {
        foreach (var item in _items.Values)
        {
            SetShown(item, false);
            item.WaitTime = 0f;
        }
    }

    public bool IsFinished(string? tutorialType) => !string.IsNullOrEmpty(tutorialType) && Prefs.GetInt(tutorialType) != 0;

    /// <summary>
    /// Only records the type; an overlay on show stays up until it is hidden.
    /// </summary>
    public void SetFinished(string? tutorialType)
    {
        if (!string.IsNullOrEmpty(tutorialType))
            Prefs.SetInt(tutorialType, 1);
    }

    public void ClearWaits() => _waits.Clear();

    /// <summary>
    /// Forgets the registrations without hiding overlays or touching the saved finished types.
    /// </summary>
    public void ClearAll()
    {
        _waits.Clear();
        _items.Clear();
    }

    protected override void OnDestroyed()
    {
        ClearAll();
        base.OnDestroyed();
    }

    private GameTutorialItem? TutorialToShow(string tutorialType)
    {
        var item = GetTutorial(tutorialType);
        if (item is null)
            ConsoleLog.Warning("显示的引导项不存在！！！");
        return item;
    }

    private static bool IsTypeName(string? type) => !string.IsNullOrEmpty(type) && type != BaseTutorialType.None;

    private static void SetShown(GameTutorialItem item, bool shown)
    {
        if (item.OverlayObject is { } overlay && overlay.IsAlive() && overlay.ActiveSelf != shown)
            overlay.SetActive(shown);
    }
}
