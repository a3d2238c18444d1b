using Vek;

namespace Game;

/// <summary>The game's toast page: the framework's toast behaviour, keeping each request as a game toast record.</summary>
public class ToastMediator : BaseToastMediator<ToastView, ToastAttr>
{
    public const string NameMediator = "ToastMediator";

    public ToastMediator(object? viewComponent) : base(NameMediator, viewComponent) { }
}
