/// <summary>Whether levels after the first round are drawn at random.</summary>
public enum LevelRandomType
{
    kNormal = 0,
    kRandom = 1,
}
