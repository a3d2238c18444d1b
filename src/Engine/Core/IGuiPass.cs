namespace Engine;

/// <summary>Components that draw in the immediate-mode GUI pass.</summary>
public interface IGuiPass
{
    /// <summary>The GUI pass.</summary>
    void OnGui();
}
