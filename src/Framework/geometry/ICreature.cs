using Engine;

namespace Vek;

/// <summary>Something living in the scene: its object and placement, and a way to take itself out.</summary>
public interface ICreature
{
    SceneObject? SelfObject { get; }

    Transform? SelfTrans { get; }

    void RemoveSelf();
}
