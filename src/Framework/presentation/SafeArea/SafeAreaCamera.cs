using Engine;

namespace Vek;

/// <summary>Registers the camera on its object with the safe-area manager while it lives.</summary>
public sealed class SafeAreaCamera : Component
{
    [NotSaved] public Camera? m_camera;

    protected override void OnStart()
    {
        m_camera = Owner.GetComponent<Camera>();
        if (m_camera is not null)
            SafeAreaMgr.Instance?.Register(m_camera);
    }

    protected override void OnDestroyed()
    {
        if (m_camera is not null)
            SafeAreaMgr.Instance?.Unregister(m_camera);
    }
}
