/*
 * Follows touches on mobile and the pointer elsewhere, once per frame, and reports swipes through
 * swipeAction with a direction and distance. Both trackers set an anchor when the gesture begins,
 * update the current position, and let CheckSwipe compare the two. After each report the anchor
 * moves to the current position.
 */
using Engine;

namespace Vek;

/// <summary>Turns finger or mouse movement into four swipe directions; a long movement reports several swipes.</summary>
public sealed class SwipeMgr : SingletonComponentAutoCreate<SwipeMgr>, IFrameUpdate
{
    [NotSaved] public Action<ESwipeDir, float>? swipeAction;
    /// <summary>
    /// Despite its name this is the anchor where the present swipe began; m_fingerDownPos holds the
    /// latest pointer position.
    /// </summary>
    public Vector2 fingerUpPos;
    public bool detectSwipeOnlyAfterRelease;
    /// <summary>
    /// A movement must be longer than this, not equal to it, to count.
    /// </summary>
    public float threshold = 20f;

    private Vector2 m_fingerDownPos;

    /// <summary>Absolute vertical distance between the gesture's start and the pointer.</summary>
    public float VerticalMoveOffset() => MathF.Abs(m_fingerDownPos.y - fingerUpPos.y);

    /// <summary>Absolute horizontal distance between the gesture's start and the pointer.</summary>
    public float HorizontalMoveOffset() => MathF.Abs(m_fingerDownPos.x - fingerUpPos.x);

    void IFrameUpdate.OnFrame()
    {
        if (GameUtil.IsMobile())
            TrackTouches();
        else
            TrackMouse();
    }

    private void TrackTouches()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    fingerUpPos = touch.Position;
                    m_fingerDownPos = touch.Position;
                    break;
                // While live detection is on, a move is handled exactly like a release; with
                // detectSwipeOnlyAfterRelease set, only the release is checked.
                case TouchPhase.Moved when !detectSwipeOnlyAfterRelease:
                case TouchPhase.Ended:
                    m_fingerDownPos = touch.Position;
                    CheckSwipe();
                    break;
            }
        }
    }

    private void TrackMouse()
    {
        Vector2 pointer = GameInputManager.TouchPostion();
        if (GameInputManager.IsTouchBegin())
        {
            fingerUpPos = pointer;
            m_fingerDownPos = pointer;
        }
        // Moves over the user interface are ignored here, but the release below is checked
        // wherever it happens.
        if (!detectSwipeOnlyAfterRelease && GameInputManager.IsTouchMoveing() && !GameInputManager.IsTouchedUI())
        {
            m_fingerDownPos = pointer;
            CheckSwipe();
        }
        if (GameInputManager.IsTouchEnd())
        {
            m_fingerDownPos = pointer;
            CheckSwipe();
        }
    }

    private void CheckSwipe()
    {
        float dx = m_fingerDownPos.x - fingerUpPos.x, dy = m_fingerDownPos.y - fingerUpPos.y;
        float ax = MathF.Abs(dx), ay = MathF.Abs(dy);
        // The longer axis decides. With a threshold of 20, dx = 30 and dy = -10 report kRight with
        // 30, while an exact diagonal reports nothing.
        if (ay > threshold && ay > ax)
            Report(dy > 0f ? ESwipeDir.kUp : ESwipeDir.kDown, ay);
        else if (ax > threshold && ax > ay)
            Report(dx > 0f ? ESwipeDir.kRight : ESwipeDir.kLeft, ax);
    }

    private void Report(ESwipeDir direction, float distance)
    {
        swipeAction?.Invoke(direction, distance);
        // Restarting from here is what splits a long drag: two steps of 25 against a threshold of
        // 20 give two swipes of 25, and the release does not report the same distance again.
        fingerUpPos = m_fingerDownPos;
    }
}
