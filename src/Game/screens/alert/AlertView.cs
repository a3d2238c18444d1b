using Engine;

namespace Game;

/// <summary>The game's alert page on the alert template: the framework's page binding, under the game's widget names,
/// with the game's own mediator.</summary>
public class AlertView : Vek.AlertView
{
    public UiImage? alpha => m_alpha;
    public UiPolygonImage? imgBg => m_imgBg;
    public UiImage? btnClose => m_btnClose;
    public UiRect? goBg => m_goBg;
    public UiRowLayout? horizontal => m_horizontal;
    public UiImage? btnSure => m_btnSure;
    public UiText? sureText => m_sureText;
    public UiImage? btnCancel => m_btnCancel;
    public UiText? cancelText => m_cancelText;
    public UiText? txtTitle => m_txtTitle;
    public UiText? txtContent => m_txtContent;

    /// <summary>The mediator this page created, once started.</summary>
    public AlertMediator? Mediator { get; private set; }

    public override void Start()
    {
        Mediator = StartPage(page => new AlertMediator(page) { view = this });
    }
}
