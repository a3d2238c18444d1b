namespace Engine;

/// <summary>Implemented by components that want to know when a renderer on their object starts or stops being seen by any camera.</summary>
public interface IVisibilityListener
{
    /// <summary>A renderer of this object was drawn by a camera this frame after not being drawn by any.</summary>
    void OnBecameVisible();

    /// <summary>A renderer of this object is no longer drawn by any camera (or was disabled).</summary>
    void OnBecameInvisible();
}
