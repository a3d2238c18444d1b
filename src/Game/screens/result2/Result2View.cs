using Vek;

namespace Game;

/// <summary>The dial result page: finds its elements, then creates, registers and hooks its mediator.</summary>
public class Result2View : ResultVariantView
{
    public const string VIEW_NAME = "result2View";

    public Result2View() : base(VIEW_NAME) { }

    /// <summary>The mediator this page created, once started.</summary>
    public Result2Mediator? Mediator { get; private set; }

    public override void Start()
    {
        Mediator = StartPage(page => new Result2Mediator(page) { view = this });
    }
}
