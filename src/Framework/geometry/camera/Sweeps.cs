using Engine;

namespace Tps;

// The engine reports a collider a sphere starts inside at distance 0, at the sweep's origin. The camera's
// surface walks step onto the surface they just met, so their sweeps skip what they start in and take the
// nearest surface ahead (equal distances to the collider made first).
internal static class Sweeps
{
    public static bool First(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, out RayHit hit)
    {
        hit = default;
        var found = false;
        if (direction.SqrMagnitude <= 0f || maxDistance < 0f)
            return false;
        foreach (var candidate in PhysicsWorld.SphereCastAll(new Ray(origin, direction), radius, maxDistance, layerMask))
        {
            if (candidate.Distance <= 0f)
                continue;
            if (!found || candidate.Distance < hit.Distance)
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }
}
