namespace Engine;

/// <summary>Components that run once per frame in the per-frame pass.</summary>
public interface IFrameUpdate
{
    /// <summary>The per-frame pass.</summary>
    void OnFrame();
}
