/*
 * Swings a dial pointer back and forth without end and turns the angle at which it is stopped into
 * the reward multiplier. InitData starts the swing, TakeMultiple stops it and reads the angle, and
 * WinClose ends it when the page shuts.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The dial result page: the pointer swings as on the result page; the video button pays 50 times its multiplier.</summary>
public class BaseResult2Mediator : ResultVariantMediator
{
    public const string NameMediator = "Result2Mediator";

    public static readonly UIInfo s_view = new(ResultVariantView.AB_NAME, Result2View.VIEW_NAME, typeof(Result2View), UI.s_popWinMid,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public Result2View? view;
    public Tween? m_tween;
    public int m_multiple = 1;

    public BaseResult2Mediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    protected override ResultVariantView? Page => view;

    public override void InitData()
    {
        base.InitData();
        TurnTable();
    }

    public override void WinClose() => m_tween?.Kill(false);

    protected override int TakeMultiple()
    {
        // Stopped before the angle is read, so the value matches where the pointer rests.
        m_tween?.Kill(false);
        m_multiple = TrunTableValue();
        return m_multiple;
    }

    private void TurnTable()
    {
        if (view?.pointer_sphere is not { } pointer)
            return;
        m_tween = pointer.Transform.LocalRotateTo(new Vector3(0f, 0f, BaseResultMediator.SwingAngle), 1f, RotateKind.Fast)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopKind.Yoyo);
    }

    private int TrunTableValue()
    {
        var z = view?.pointer_sphere?.Transform.LocalEulerAngles.z ?? 0f;
        // Folds the angle to a signed one around zero for MultipleOf: 350 becomes -10, while 30
        // stays 30.
        if (z >= 180f)
            z -= 360f;
        return BaseResultMediator.MultipleOf(z);
    }
}
