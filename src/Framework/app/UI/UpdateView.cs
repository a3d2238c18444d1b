namespace Vek;

/// <summary>The resource-update page's view; the update screen fills it in.</summary>
public class UpdateView : GameView
{
}
