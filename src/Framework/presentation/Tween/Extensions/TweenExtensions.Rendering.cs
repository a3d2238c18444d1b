/*
 * Starts tweens on sprite renderers, text meshes, audio sources, materials, property blocks and
 * cameras. Each method wraps its target and end value in a matching case and hands that to Run,
 * which writes the timing and starts it. The target goes into the case as given, with no null
 * check at this level, unlike the transform methods, which resolve theirs through Of. Methods that
 * share a name are told apart by the type they extend.
 */
using Engine;

namespace Vek;

// Cases on renderers, materials, text meshes, sound and cameras.
public static partial class TweenExtensions
{
    public static TweenCase DOCustomColor(this SpriteRenderer tweenObject, Colour resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseSpriteRendererColor(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomColor(this TextMesh tweenObject, Colour resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTextMeshColor(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// Takes a single float instead of a Colour, and a separate case type applies it, so a caller
    /// need not know the sprite's current colour.
    /// </summary>
    public static TweenCase DOCustomFade(this SpriteRenderer tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseSpriteRendererFade(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomFade(this TextMesh tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTextMeshFade(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// The end value is a whole number here, so a fractional size has to be rounded by the caller.
    /// </summary>
    public static TweenCase DOCustomFontSize(this TextMesh tweenObject, int resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTextMeshFontSize(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomVolume(this AudioSource tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseAudioSourceVolume(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// The id picks the property and comes first in the case's constructor, although the target
    /// comes first in this signature. Keep the two orders apart when adding a similar method.
    /// </summary>
    public static TweenCase DOCustomColor(this Material tweenObject, int colorID, Colour resultValue, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseMaterialColor(colorID, tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomFloat(this Material material, int floatId, float resultValue, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseMaterialFloat(floatId, material, resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// The caller supplies the block and no new one is made here, so tweens started with the same
    /// block object work on shared data.
    /// </summary>
    public static TweenCase DOCustomPropertyBlockColor(this Renderer tweenObject, int colorID, MaterialPropertyBlock materialPropertyBlock,
        Colour resultValue, float time, float delay = 0f, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCasePropertyBlockColor(colorID, materialPropertyBlock, tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomPropertyBlockFloat(this Renderer tweenObject, int floatID, MaterialPropertyBlock materialPropertyBlock,
        float resultValue, float time, float delay = 0f, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCasePropertyBlockFloat(floatID, materialPropertyBlock, tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomSize(this Camera tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseCameraSize(tweenObject, resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// Drives TweenCaseCameraFOV, while DOCustomSize drives TweenCaseCameraSize; the two are
    /// separate cases, so choose the one that matches the camera's projection.
    /// </summary>
    public static TweenCase DOCustomFielDOCustomfView(this Camera tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseCameraFOV(tweenObject, resultValue), time, delay, unscaledTime, tweenType);
}
