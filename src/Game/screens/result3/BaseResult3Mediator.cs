/*
 * Runs a chain of scale pulses on the multiplier label and lowers the multiplier between them
 * until it rests at 1. InitData starts the chain, the end of each pulse starts the next, and
 * TakeMultiple stops it and returns the value reached. m_multiple is what is shown and paid;
 * m_nums only limits how many pulses may start.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>The count-down result page: the multiplier label pulses from "5*" down to "1*"; the video button pays 50 times
/// the label's value at the press.</summary>
public class BaseResult3Mediator : ResultVariantMediator
{
    public const string NameMediator = "Result3Mediator";

    /// <summary>Seconds of each half of a pulse (grow, then shrink back).</summary>
    public const float PulseHalf = 0.7f;

    public static readonly UIInfo s_view = new(ResultVariantView.AB_NAME, Result3View.VIEW_NAME, typeof(Result3View), UI.s_popWinMid,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public Result3View? view;
    public Tween? m_tween;
    public Tween? m_tween1;
    public int m_multiple = 5;
    public int m_nums = 5;

    public BaseResult3Mediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    protected override ResultVariantView? Page => view;

    public override void InitData()
    {
        base.InitData();
        TurnScale();
    }

    public override void BindUIData()
    {
        base.BindUIData();
        ShowMultiple();
    }

    public override void WinClose() => KillPulse();

    protected override int TakeMultiple()
    {
        KillPulse();
        return m_multiple;
    }

    private void TurnScale()
    {
        // With both counters at 5, five pulses of 1.4 seconds run and the first four each take one
        // off: the label reads 1* after about 5.6 seconds.
        if (m_nums <= 0 || view?.multiple is not { } label)
            return;
        m_nums -= 1;
        var trans = label.Transform;
        m_tween = trans.ScaleTo(new Vector3(1.5f, 1.5f, 1f), PulseHalf).SetEase(Ease.Linear).OnComplete(() =>
        {
            m_tween1 = trans.ScaleTo(new Vector3(1f, 1f, 1f), PulseHalf).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (m_multiple >= 2)
                {
                    m_multiple -= 1;
                    ShowMultiple();
                    TurnScale();
                }
            });
        });
    }

    private void ShowMultiple()
    {
        if (view?.lbl_multiple is { } text)
            text.Text = m_multiple.ToString(CultureInfo.InvariantCulture) + "*";
    }

    private void KillPulse()
    {
        // Either half of a pulse may be the one running, so both are killed; otherwise a late
        // callback could lower the multiplier after it was taken.
        m_tween?.Kill(false);
        m_tween1?.Kill(false);
    }
}
