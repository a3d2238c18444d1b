namespace Engine;

/// <summary>Tween calls on UI components: rectangle size and position, group fade, graphic colour and alpha.</summary>
public static class UiTweens
{
    /// <summary>Tweens the rectangle's size delta; eases out-elastic unless another ease is set.</summary>
    public static Tween SizeTo(this UiRect rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return new Vector2Tween(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration, Ease.OutElastic).SetTarget(rect);
    }

    /// <summary>Tweens the rectangle's anchored position.</summary>
    public static Tween AnchorMoveTo(this UiRect rect, Vector2 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return new Vector2Tween(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);
    }

    /// <summary>Fades the group's alpha to <paramref name="end"/>.</summary>
    public static Tween FadeTo(this UiFadeGroup group, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return new FloatTween(() => group.Alpha, a => group.Alpha = a, end, duration).SetTarget(group);
    }

    /// <summary>Fades the graphic's colour alpha (a text's, an image's) to <paramref name="end"/>.</summary>
    public static Tween FadeTo(this UiGraphic graphic, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return new FloatTween(() => graphic.Alpha, a => graphic.Alpha = a, end, duration).SetTarget(graphic);
    }

    /// <summary>Tweens the graphic's whole colour, alpha included.</summary>
    public static Tween ColourTo(this UiGraphic graphic, Colour end, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return new ColourTween(() => graphic.Colour, c => graphic.Colour = c, end, duration).SetTarget(graphic);
    }
}
