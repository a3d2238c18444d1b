namespace Engine;

// A component the animation stage advances and applies once a frame.
internal interface IAnimated
{
    int InstanceId { get; }

    void Animate(float deltaSeconds);
}
