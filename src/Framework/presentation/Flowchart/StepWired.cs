namespace Vek;

/// <summary>A wire of a step: when the operation at <see cref="Left"/> (-1: the step's entry) finishes so, the one at <see cref="Right"/> begins.</summary>
[Serializable]
public sealed class StepWired
{
    public EWiredOption Option;
    public int Left = -1;
    public int Right;
}
