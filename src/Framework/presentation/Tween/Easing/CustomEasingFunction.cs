using Engine;

namespace Vek;

/// <summary>A designer's named curve easing, read over the curve's whole time.</summary>
[Serializable]
public sealed class CustomEasingFunction : IEasingFunction
{
    public string name = "";
    public Curve? easingCurve;
    [NotSaved] public float totalEasingTime;

    public string Name => name;

    /// <summary>Takes the time of the curve's last key; a curve needs at least one key.</summary>
    public void Initialise()
    {
        if (easingCurve is null || easingCurve.Length == 0)
            throw new InvalidOperationException($"The easing curve \"{name}\" has no keys: give it at least one key.");
        totalEasingTime = easingCurve.LastKeyTime;
    }

    public float Interpolate(float p) => easingCurve!.Evaluate(p * totalEasingTime);
}
