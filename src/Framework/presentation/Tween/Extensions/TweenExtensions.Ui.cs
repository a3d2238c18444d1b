/*
 * Starts tweens on UI rectangles, graphics, fade groups, layout hints and text. Rectangle tweens
 * come in pairs: the UiRect overload builds the case, and the UiGraphic overload fetches its
 * rectangle through RectOf and forwards, so behaviour is changed in one place. RectOf throws on a
 * null graphic before a case exists, whereas most UiRect overloads pass their target on unchecked.
 * Colour, fade, fill and font size act on the element itself and go straight to Run.
 */
using Engine;

namespace Vek;

// Cases on UI rectangles and graphics.
public static partial class TweenExtensions
{
    /// <summary>
    /// The vector type decides the case: a Vector2 selects the two-dimensional one, a Vector3 the
    /// 3D one. Changing a variable's type at the call therefore changes which case runs, without a
    /// compile error.
    /// </summary>
    public static TweenCase DOCustomAnchoredPosition(this UiRect tweenObject, Vector2 resultValue, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseRectTransformAnchoredPosition(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomAnchoredPosition(this UiGraphic tweenObject, Vector2 resultValue, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        DOCustomAnchoredPosition(RectOf(tweenObject), resultValue, time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomAnchoredPosition(this UiRect tweenObject, Vector3 resultValue, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseRectTransformAnchoredPosition3D(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// The cast-free Vector3 argument keeps this on the 3D overload when forwarding, so z is passed
    /// along.
    /// </summary>
    public static TweenCase DOCustomAnchoredPosition(this UiGraphic tweenObject, Vector3 resultValue, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        DOCustomAnchoredPosition(RectOf(tweenObject), resultValue, time, delay, unscaledTime, tweenType);

    /// <summary>
    /// The curve is an extra input to the case beside the end position, and it is passed on
    /// unchecked. It has no UiGraphic twin, so a caller with a graphic must pass its UiRect.
    /// </summary>
    public static TweenCase DOCustomAnchoredPositionWithVerticalOffset(this UiRect tweenObject, Vector2 resultValue, Curve verticalOffset, float time,
        float delay = 0f, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseRectTransformAnchoredPositionWithVerticalOffset(tweenObject, resultValue, verticalOffset), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// Takes a strength, not a destination; the duration given to Run limits the shaking.
    /// </summary>
    public static TweenCase DOCustomAnchoredPositionShake(this UiRect tweenObject, float magnitude, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseRectTransformShake(tweenObject, magnitude), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomAnchoredPositionShake(this UiGraphic tweenObject, float magnitude, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        DOCustomAnchoredPositionShake(RectOf(tweenObject), magnitude, time, delay, unscaledTime, tweenType);

    /// <summary>Resizes the size delta by a factor of its current value.</summary>
    public static TweenCase DOCustomSizeScale(this UiRect tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update)
    {
        // The check is needed here because the next statement reads SizeDelta from the rectangle
        // before any case is built.
        ArgumentNullException.ThrowIfNull(tweenObject);
        // The factor is turned into an absolute size at the call, not when the delay ends. A size
        // delta of (100, 40) with 1.5 gives the end value (150, 60). Calling this during another
        // resize multiplies the size reached at that moment, so repeated calls compound.
        return Run(new TweenCaseRectTransformSizeScale(tweenObject, tweenObject.SizeDelta * resultValue), time, delay, unscaledTime, tweenType);
    }

    public static TweenCase DOCustomSizeScale(this UiGraphic tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        DOCustomSizeScale(RectOf(tweenObject), resultValue, time, delay, unscaledTime, tweenType);

    /// <summary>
    /// Uses the same case as DOCustomSizeScale, since that case expects a finished size; here the
    /// value is the size itself, not a factor. Only x and y count: (200, 80, 5) becomes (200, 80).
    /// </summary>
    public static TweenCase DOCustomSize(this UiRect tweenObject, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseRectTransformSizeScale(tweenObject, new Vector2(resultValue.x, resultValue.y)), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomSize(this UiGraphic tweenObject, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        DOCustomSize(RectOf(tweenObject), resultValue, time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomPreferredHeight(this UiLayoutHints tweenObject, float resultValue, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseLayoutElementPrefferedHeight(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomColor(this UiGraphic tweenObject, Colour resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseGraphicColor(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomFade(this UiGraphic tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseGraphicFade(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// A fade group is neither a UiGraphic nor a UiRect here, so it needs its own overload and
    /// case.
    /// </summary>
    public static TweenCase DOCustomFade(this UiFadeGroup tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseCanvasGroupFade(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomFillAmount(this UiImage tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseImageFill(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// UiText takes a whole-number size, whereas the UiLabel overload takes a float and builds a
    /// different case.
    /// </summary>
    public static TweenCase DOCustomFontSize(this UiText tweenObject, int resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTextFontSize(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomFontSize(this UiLabel tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseRichTextFontSize(tweenObject, resultValue), time, delay, unscaledTime, tweenType);
}
