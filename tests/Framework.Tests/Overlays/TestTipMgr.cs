using Engine;

namespace Framework.Tests.Overlays;

// Writes each tip's data into its text and records the order tips were filled in.
public sealed class TestTipMgr : TipMgr
{
    [NotSaved] public List<string> Filled = new();

    public override void SetTipCtx(Transform trans, object? dataInfo)
    {
        var text = dataInfo?.ToString() ?? "";
        trans.Owner.GetComponentInChildren<UiText>()!.Text = text;
        Filled.Add(text);
    }
}
