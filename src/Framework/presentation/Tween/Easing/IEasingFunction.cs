namespace Vek;

/// <summary>Maps linear progress (0..1) to eased progress.</summary>
public interface IEasingFunction
{
    float Interpolate(float p);
}
