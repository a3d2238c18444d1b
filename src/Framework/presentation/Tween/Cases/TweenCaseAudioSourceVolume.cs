/*
 * Eases an audio source from the volume read at construction to a target, so a change made between
 * construction and the first step is overwritten.
 */
using Engine;

namespace Vek;

/// <summary>Changes a source's volume.</summary>
public sealed class TweenCaseAudioSourceVolume : TweenCaseFunction<AudioSource, float>
{
    public TweenCaseAudioSourceVolume(AudioSource tweenObject, float resultValue)
        : base(tweenObject, resultValue)
    {
        startValue = tweenObject.Volume;
    }

    public override void Invoke(float deltaTime) => tweenObject.Volume = FloatMath.LerpUnclamped(startValue, resultValue, Interpolate(state));

    /// <summary>
    /// Writes the exact target, whatever the last eased step left.
    /// </summary>
    public override void DefaultComplete() => tweenObject.Volume = resultValue;
}
