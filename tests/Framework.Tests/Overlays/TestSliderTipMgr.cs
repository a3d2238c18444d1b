/*
 * Slider tip manager that writes direction and data, such as "R2L 1", into the tip's text and
 * appends the same string to Filled, where tests read the order.
 */
using Engine;

namespace Framework.Tests.Overlays;

// Records which direction filled which tip.
public sealed class TestSliderTipMgr : SliderTipMgr
{
    [NotSaved] public List<string> Filled = new();

    public override void SetLeft2RightCtx(Transform trans, object? dataInfo) => Fill(trans, "L2R " + dataInfo);

    public override void SetRight2LeftCtx(Transform trans, object? dataInfo) => Fill(trans, "R2L " + dataInfo);

    private void Fill(Transform trans, string text)
    {
        trans.Owner.GetComponentInChildren<UiText>()!.Text = text;
        Filled.Add(text);
    }
}
