namespace Vek;

/// <summary>Shows the text of each toast request and closes the toast page when the newest request's time is up.</summary>
public class ToastMediator : BaseToastMediator<ToastView, ToastAttr>
{
    public new const string NAME = "ToastMediator";

    public ToastMediator() : this(null) { }

    public ToastMediator(object? viewComponent) : base(NAME, viewComponent) { }
}
