/*
 * Gives tests a readable trace of physics callbacks: trigger phases are enter, stay and exit,
 * collision phases hit, touch and part, so one line tells which kind of event was heard.
 */
namespace Engine.Tests.Physics;

// Writes every trigger and collision event its object hears to the scope's journal.
internal sealed class Listener : Component, ITriggerReceiver, ICollisionReceiver
{
    /// <summary>
    /// Runs after the line is written, so the entry is in the journal whatever the callback does.
    /// </summary>
    public Action<Collider>? OnEnter { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        Write("enter", other);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerStay(Collider other) => Write("stay", other);

    public void OnTriggerExit(Collider other) => Write("exit", other);

    public void OnCollisionEnter(Contact contact) => Write("hit", contact.Collider);

    public void OnCollisionStay(Contact contact) => Write("touch", contact.Collider);

    public void OnCollisionExit(Contact contact) => Write("part", contact.Collider);

    private void Write(string phase, Collider other) => PhysicsScope.Journal.Add($"{Name}:{phase}:{other.Name}");
}
