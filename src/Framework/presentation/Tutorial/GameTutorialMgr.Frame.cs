/*
 * Counts up the waiting tutorials and shows those that are due, then collects the visible ones and
 * hides those whose hide type matches the pointer event of this frame.
 */
using Engine;

namespace Vek;

// Each frame: the wait list first, then the hide gestures.
public sealed partial class GameTutorialMgr
{
    void IFrameUpdate.OnFrame()
    {
        AdvanceWaits();
        ApplyGestures();
    }

    private void AdvanceWaits()
    {
        // Holding the button pauses every wait.
        if (Input.GetMouseButton(0))
            return;
        // Runs backwards because ShowTutorial removes the item from _waits; the bounds check below
        // covers a show that shrinks the list further.
        for (var i = _waits.Count - 1; i >= 0; i--)
        {
            if (i >= _waits.Count)
                continue;
            var item = _waits[i];
            item.WaitTime += Clock.DeltaTime;
            // With WaitDuration -1 and a DefWaitDuration of 2, the item returns after 2 seconds; a
            // WaitDuration of 0 is kept and brings it back on the first step counted.
            var wait = item.WaitDuration < 0f ? item.DefWaitDuration : item.WaitDuration;
            if (item.WaitTime >= wait)
                ShowTutorial(item, item.HideType, item.IsWaiting, item.WaitDuration, "");
        }
    }

    private void ApplyGestures()
    {
        _tmps.Clear();
        foreach (var item in _items.Values)
        {
            if (item.OverlayObject is { } overlay && overlay.IsAlive() && overlay.ActiveSelf && item.HideType != ETutorialHideType.None)
                _tmps.Add(item);
        }
        if (_tmps.Count == 0)
            return;
        if (Input.GetMouseButtonDown(0))
        {
            HideAll(ETutorialHideType.MouseDown);
            // Kept from press to release, so a drag that began off the UI still counts as such
            // when it ends over it.
            _isTouchUI = GameInputManager.IsTouchedUI();
            if (!_isTouchUI)
                HideAll(ETutorialHideType.MouseDownFilterUI);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            HideAll(ETutorialHideType.MouseUp);
            if (!_isTouchUI)
                HideAll(ETutorialHideType.MouseUpFilterUI);
            _isTouchUI = false;
        }
        else if (Input.GetMouseButton(0) && GameInputManager.IsTouchMoved())
        {
            HideAll(ETutorialHideType.MouseMoved);
            if (!_isTouchUI)
                HideAll(ETutorialHideType.MouseMovedFilterUI);
        }
    }

    private void HideAll(ETutorialHideType kind)
    {
        foreach (var item in _tmps)
        {
            if (item.HideType == kind)
                HideTutorial(item, item.IsWaiting, item.WaitDuration, false);
        }
    }
}
