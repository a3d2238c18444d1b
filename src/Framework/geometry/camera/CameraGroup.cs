using Engine;

namespace Vek;

/// <summary>The scene's camera rig; the loading manager turns its game camera off when a single-scene load starts.</summary>
public sealed class CameraGroup : SingletonComponent<CameraGroup>
{
    public Camera? gameCamera;
}
