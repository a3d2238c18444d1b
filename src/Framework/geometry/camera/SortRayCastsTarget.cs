namespace Tps;

/// <summary>Orders occlusion hits by their distance from the pivot, nearest first.</summary>
public sealed class SortRayCastsTarget : IComparer<RayCastWithMags>
{
    public int Compare(RayCastWithMags x, RayCastWithMags y) =>
        x.distanceFromTarget > y.distanceFromTarget ? 1 : x.distanceFromTarget < y.distanceFromTarget ? -1 : 0;
}
