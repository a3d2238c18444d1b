using Engine;

namespace Vek;

/// <summary>Marker that lives in the current scene, so its destruction tells the asset system the scene went away.</summary>
public sealed class ScenesRef : Component
{
    static ScenesRef() => StaticResets.Register(ResetForTests);

    private static ScenesRef? m_s_instance;

    public static ScenesRef Instance
    {
        get
        {
            if (!m_s_instance.IsAlive())
            {
                var go = new SceneObject("ScenesRef");
                m_s_instance = go.AddComponent<ScenesRef>();
            }
            return m_s_instance!;
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(m_s_instance, this))
            m_s_instance = null;
    }

    internal static void ResetForTests() => m_s_instance = null;
}
