namespace Engine;

// An object's trigger and collision receivers in component order, kept by each collider and body for its own
// object (the core object knows nothing of them) and worked out again only when that object's component list has
// changed. A change makes new arrays, so one being walked stays as it was.
internal struct Receivers
{
    // The owner's component-list version these were worked out at, plus one: 0 means never.
    private int m_stamp;
    private Component[] m_trigger;
    private Component[] m_collision;

    public Component[] Of(SceneObject owner, PairKind kind)
    {
        if (m_stamp != owner.m_componentsVersion + 1)
            Refresh(owner);
        return kind == PairKind.Trigger ? m_trigger : m_collision;
    }

    // Apart from the check above, which runs for every event and should stay small enough to inline.
    private void Refresh(SceneObject owner)
    {
        var stamp = owner.m_componentsVersion + 1;
        if (!ShareFromSibling(owner, stamp))
        {
            m_trigger = Collect<ITriggerReceiver>(owner.m_components);
            m_collision = Collect<ICollisionReceiver>(owner.m_components);
        }
        m_stamp = stamp;
    }

    // Colliders and a body on one object take the same arrays, so an object costs one pair of them however many
    // of its parts join the world.
    private bool ShareFromSibling(SceneObject owner, int stamp)
    {
        foreach (var c in owner.m_components)
        {
            var known = c switch
            {
                Collider collider => collider.m_receivers,
                RigidBody body => body.m_receivers,
                _ => default,
            };
            if (known.m_stamp == stamp)
            {
                m_trigger = known.m_trigger;
                m_collision = known.m_collision;
                return true;
            }
        }
        return false;
    }

    private static Component[] Collect<T>(List<Component> components) where T : class
    {
        var count = 0;
        foreach (var c in components)
        {
            if (c is T)
                count++;
        }
        if (count == 0)
            return [];
        var found = new Component[count];
        count = 0;
        foreach (var c in components)
        {
            if (c is T)
                found[count++] = c;
        }
        return found;
    }
}
