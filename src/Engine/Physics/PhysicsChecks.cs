/*
 * Guards physics settings against NaN and infinity: a finite value comes back unchanged, so a
 * setter can assign the result directly, and a bad one throws before anything is stored.
 */
namespace Engine;

internal static class PhysicsChecks
{
    public static float Finite(float value, string name) => float.IsFinite(value)
        ? value
        : throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");

    public static Vector3 Finite(Vector3 value, string name) => float.IsFinite(value.x) && float.IsFinite(value.y) && float.IsFinite(value.z)
        ? value
        : throw new ArgumentOutOfRangeException(name, value, $"{name} must have finite components.");
}
