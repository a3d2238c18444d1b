using Engine;

namespace Vek;

/// <summary>Sizes its own rectangle to what a child's content asks for.</summary>
public sealed class AdjustSize : Component
{
    public UiRect? child;

    protected override void OnStart() => UpdateSizeDelta();

    /// <summary>Rebuilds the child's layout at once and takes its size.</summary>
    public void UpdateSizeDelta()
    {
        if (!child.IsAlive() || UiRect.Of(Owner) is not { } own)
            return;
        UiLayout.RebuildNow(child!);
        own.SizeDelta = GetPreferredSize(child!);
    }

    /// <summary>The child's size per axis: its minimum where its size fitter asks for that, else its preferred size.</summary>
    public static Vector2 GetPreferredSize(UiRect obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return new Vector2(HandleSelfFittingAlongAxis(RectAxis.Horizontal, obj), HandleSelfFittingAlongAxis(RectAxis.Vertical, obj));
    }

    public static float HandleSelfFittingAlongAxis(RectAxis axis, UiRect obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var fitter = obj.GetComponent<UiSizeFitter>();
        return fitter is not null && fitter.FitOn(axis) == UiFitMode.MinSize ? UiLayout.MinSize(obj, axis) : UiLayout.PreferredSize(obj, axis);
    }
}
