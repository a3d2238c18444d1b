namespace Engine;

/// <summary>A component that hears solid contacts of its object's colliders (and, on a body's object, of the body's colliders).</summary>
/// <remarks>Contacts exist only where at least one side is a dynamic body. Every method has an empty default.</remarks>
public interface ICollisionReceiver
{
    /// <summary>Called in the first fixed step in which the two touch.</summary>
    void OnCollisionEnter(Contact contact) { }

    /// <summary>Called in every later fixed step while they still touch.</summary>
    void OnCollisionStay(Contact contact) { }

    /// <summary>Called in the first fixed step in which they no longer touch (never for a deactivated, disabled or destroyed side).</summary>
    void OnCollisionExit(Contact contact) { }
}
