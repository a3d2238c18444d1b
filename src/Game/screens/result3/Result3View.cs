using Vek;

namespace Game;

/// <summary>The count-down result page: finds its elements, then creates, registers and hooks its mediator.</summary>
public class Result3View : ResultVariantView
{
    public const string VIEW_NAME = "result3View";

    public Result3View() : base(VIEW_NAME) { }

    /// <summary>The mediator this page created, once started.</summary>
    public Result3Mediator? Mediator { get; private set; }

    public override void Start()
    {
        Mediator = StartPage(page => new Result3Mediator(page) { view = this });
    }
}
