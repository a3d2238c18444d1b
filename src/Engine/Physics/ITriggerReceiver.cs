namespace Engine;

/// <summary>A component that hears trigger overlaps of its object's colliders (and, on a body's object, of the body's colliders).</summary>
/// <remarks>Every method has an empty default, so a component implements only what it needs.</remarks>
public interface ITriggerReceiver
{
    /// <summary>Called in the first fixed step in which the two overlap.</summary>
    void OnTriggerEnter(Collider other) { }

    /// <summary>Called in every later fixed step while they still overlap.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Called in the first fixed step in which they no longer overlap (never for a deactivated, disabled or destroyed side).</summary>
    void OnTriggerExit(Collider other) { }
}
