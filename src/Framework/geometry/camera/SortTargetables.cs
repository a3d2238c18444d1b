namespace Tps;

/// <summary>Orders lock-on candidates by distance, nearest first.</summary>
public sealed class SortTargetables : IComparer<TargetableWithDistance>
{
    public int Compare(TargetableWithDistance x, TargetableWithDistance y) =>
        x.distance > y.distance ? 1 : x.distance < y.distance ? -1 : 0;
}
