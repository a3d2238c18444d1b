namespace Engine;

/// <summary>Components that run in the late pass, after animation.</summary>
public interface ILateUpdate
{
    /// <summary>The late pass.</summary>
    void OnLateFrame();
}
