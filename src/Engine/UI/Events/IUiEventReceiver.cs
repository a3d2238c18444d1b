namespace Engine;

/// <summary>Marks a component that receives UI events; the dispatcher finds receivers through the interfaces deriving from it.</summary>
public interface IUiEventReceiver
{
}
