namespace Vek;

/// <summary>Something that attacks: the targets in reach, the one it attacks and its cool-down.</summary>
public interface IAttackable
{
    List<IHitable>? TargetsInAtk { get; set; }

    IHitable? CurAtkableTarget { get; set; }

    float AtkCdTime { get; set; }

    void KillSelf();
}
