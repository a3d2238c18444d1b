namespace Vek;

/// <summary>Fills the alert page for the last alert notification and answers its buttons.</summary>
public class AlertMediator : BaseAlertMediator<AlertView>
{
    public new const string NAME = "AlertMediator";

    public AlertMediator() : this(null) { }

    public AlertMediator(object? viewComponent) : base(NAME, viewComponent) { }
}
