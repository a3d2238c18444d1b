namespace Tps;

/// <summary>Orders occlusion hits by their distance from the camera, nearest first.</summary>
public sealed class SortRayCastsCamera : IComparer<RayCastWithMags>
{
    public int Compare(RayCastWithMags x, RayCastWithMags y) =>
        x.distanceFromCamera > y.distanceFromCamera ? 1 : x.distanceFromCamera < y.distanceFromCamera ? -1 : 0;
}
