using System.Collections;
using Engine;

namespace Vek;

/// <summary>Switches a character between its animator and physics, and can blow the ragdoll apart.</summary>
public sealed class RagdollCtrl : Component
{
    [NotSaved] public List<RigidBody> m_allBodies = new();
    [NotSaved] public List<Collider> m_allColliders = new();
    [NotSaved] public Animator? m_ani;

    protected override void OnWake()
    {
        m_allBodies = Owner.GetComponentsInChildren<RigidBody>().ToList();
        m_allColliders = Owner.GetComponentsInChildren<Collider>().ToList();
        m_ani = Owner.GetComponent<Animator>();
    }

    protected override void OnStart() => UseRagdoll(false);

    /// <summary>Ragdoll on: the animator stops and the limbs fall under physics; off: the animator drives them. The own object's parts stay as they are.</summary>
    public void UseRagdoll(bool value)
    {
        if (m_ani is not null)
            m_ani.Enabled = !value;
        foreach (var collider in m_allColliders)
        {
            if (collider.IsAlive() && collider.Owner != Owner)
                collider.Enabled = value;
        }
        foreach (var body in m_allBodies)
        {
            if (body.IsAlive() && body.Owner != Owner)
                body.IsKinematic = !value;
        }
    }

    /// <summary>Pushes every body away from the source at the next physics step.</summary>
    public void AddExplosionForce(Vector3 explosionSource, float explosionRadius, float maxForce, float yModifier) =>
        StartRoutine(IEExplosion(explosionSource, explosionRadius, maxForce, yModifier));

    public IEnumerator IEExplosion(Vector3 explosionSource, float explosionRadius, float maxForce, float yModifier)
    {
        yield return new WaitFixedStep();
        foreach (var body in m_allBodies)
        {
            if (body.IsAlive())
                body.AddExplosionForce(maxForce, explosionSource, explosionRadius, yModifier, ForceKind.Impulse);
        }
    }
}
