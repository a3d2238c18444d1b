namespace Vek;

/// <summary>Something that recovers, with a cool-down between recoveries.</summary>
public interface IRecable
{
    float RecCDTime { get; set; }

    void Rec();
}
