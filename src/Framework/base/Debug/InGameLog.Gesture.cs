using Engine;

namespace Vek;

public partial class InGameLog
{
    // Points closer than this to the last one are not stored.
    private const float GesturePointSpacing = 10f;
    private const int GestureMinPoints = 10;

    [NotSaved] public List<Vector2> gestureDetector = new();
    [NotSaved] public Vector2 gestureSum;
    [NotSaved] public float gestureLength;
    [NotSaved] public Vector2 startPos;
    [NotSaved] public Vector2 oldDrag;
    [NotSaved] public Vector2 oldDrag2;

    // A phone follows its one finger; elsewhere the held mouse button draws.
    private void TrackGesture()
    {
        if (Platform.IsMobile)
        {
            if (Input.TouchCount != 1)
                return;
            var touch = Input.GetTouch(0);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                gestureDetector.Clear();
            else if (touch.Phase == TouchPhase.Moved)
                AddGesturePoint(touch.Position);
            return;
        }
        if (Input.GetMouseButtonUp(0))
        {
            gestureDetector.Clear();
            return;
        }
        if (Input.GetMouseButton(0))
            AddGesturePoint(new Vector2(Input.MousePosition.x, Input.MousePosition.y));
    }

    private void AddGesturePoint(Vector2 point)
    {
        if (gestureDetector.Count == 0)
            startPos = point;
        if (gestureDetector.Count == 0 || (point - gestureDetector[^1]).Magnitude > GesturePointSpacing)
            gestureDetector.Add(point);
    }

    /// <summary>Whether the stored points make a closed loop about a quarter of the screen's perimeter long; a hit clears them.</summary>
    public bool isGestureDone()
    {
        if (gestureDetector.Count < GestureMinPoints)
            return false;
        gestureSum = Vector2.Zero;
        gestureLength = 0f;
        var previous = Vector2.Zero;
        for (int i = 0; i < gestureDetector.Count - 1; i++)
        {
            var delta = gestureDetector[i + 1] - gestureDetector[i];
            gestureSum += delta;
            gestureLength += delta.Magnitude;
            // A turn sharper than a right angle is no circle.
            if (Vector2.Dot(delta, previous) < 0f)
            {
                gestureDetector.Clear();
                return false;
            }
            previous = delta;
        }

        int b = (ScreenInfo.Width + ScreenInfo.Height) / 4;
        if (gestureLength > b && gestureSum.Magnitude < (ScreenInfo.Width + ScreenInfo.Height) / 8f)
        {
            gestureDetector.Clear();
            return true;
        }
        return false;
    }
}
