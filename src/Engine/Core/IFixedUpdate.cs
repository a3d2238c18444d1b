namespace Engine;

/// <summary>Components that run in each fixed step.</summary>
public interface IFixedUpdate
{
    /// <summary>The fixed-step pass; frame delta reads as the fixed step here.</summary>
    void OnFixedStep();
}
