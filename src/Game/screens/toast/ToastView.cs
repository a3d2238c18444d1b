using Engine;

namespace Game;

/// <summary>The game's toast page on the toast template: the framework's page binding, under the game's widget names,
/// with the game's own mediator.</summary>
public class ToastView : Vek.ToastView
{
    public UiImage? bgImg => m_bgImg;
    public UiText? tipText => m_tipText;

    /// <summary>The mediator this page created, once started.</summary>
    public ToastMediator? Mediator { get; private set; }

    public override void Start()
    {
        Mediator = StartPage(page => new ToastMediator(page) { view = this });
    }
}
