namespace Engine;

/// <summary>The four 32-bit words of a <see cref="RandomSource"/>; save and restore it to replay a sequence.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3)
{
    /// <summary>True when every word is zero, a state the generator can never leave.</summary>
    public bool IsAllZero => (S0 | S1 | S2 | S3) == 0;
}
