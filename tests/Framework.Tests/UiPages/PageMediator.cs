using Vek;

namespace Framework.Tests.UiPages;

// A page mediator that writes each hook it hears to the shared journal as "Mediator.Hook".
public sealed class PageMediator : GameMediator
{
    public static readonly List<string> Journal = new();

    public PageMediator(string name, object? view) : base(name, view) { }

    public int Count(string hook) => Journal.Count(l => l == MediatorName + "." + hook);

    public override void Start() => Note("Start");

    public override void OpenAniEnd() => Note("OpenAniEnd");

    public override void WinFocus() => Note("WinFocus");

    public override void WinClose() => Note("WinClose");

    public override void OnRemove()
    {
        base.OnRemove();
        Note("OnRemove");
    }

    private void Note(string hook) => Journal.Add(MediatorName + "." + hook);
}
