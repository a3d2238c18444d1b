/*
 * Opens the two variants of the result page, which share the view type ResultVariantView but have
 * separate mediators, and checks what a press pays and when the label or pointer stops. The dial
 * variant takes its multiplier from the pointer's angle, the count-down variant from the label
 * shown at the press. Open shows a page and returns the view from its mediator. Gold is read
 * before each press, so the tests compare gains and not fixed balances.
 */
using Engine;
using Game.Tests.Flow;
using Vek;
using static Game.Tests.Screens.ScreenProbe;

namespace Game.Tests.Screens;

// The dial and count-down result pages over the built first level: 50 gold times the multiplier, paid once, and a
// next button that asks for the next level once.
public sealed class ResultVariantTests
{
    /// <summary>
    /// The angles fall into the zones for 8, 4 and 2, so 50 gold becomes 400, 200 and 100.
    /// </summary>
    [Theory]
    [InlineData(5f, 400)]
    [InlineData(20f, 200)]
    [InlineData(-30f, 100)]
    public void The_dial_pays_fifty_times_the_pointers_multiplier_once(float z, int paid)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var view = Open<ResultVariantView>(BaseResult2Mediator.s_view, BaseResult2Mediator.NameMediator);
        var gold = GameData.Instance().GetCurCurrency().gold;
        // The shared view also has the count-down's label group, which must be hidden here; the
        // count-down test checks the reverse for the dial.
        Assert.False(view.multiple!.Owner.ActiveSelf);
        scope.Step(3);
        // Shows that the swing is running before the pointer is placed by hand; without this a
        // pointer that never moved would pass the check for stopping.
        Assert.NotEqual(GamePagesStart, Signed(view.pointer_sphere!.Transform.LocalEulerAngles.z), 1);
        // Pressed in the same frame, so the swing cannot shift the angle first.
        view.pointer_sphere.Transform.LocalEulerAngles = new Vector3(0f, 0f, z);

        Click(view.btn_video);
        Click(view.btn_video);
        scope.Step(5);

        Assert.Equal(gold + paid, GameData.Instance().GetCurCurrency().gold);
        Assert.Equal((gold + paid).ToString("#,0", System.Globalization.CultureInfo.CurrentCulture), view.txt_gold!.Text);
        Assert.Equal(z, Signed(view.pointer_sphere.Transform.LocalEulerAngles.z), 3);
        Assert.False(view.btn_video!.Enabled);
    }

    /// <summary>
    /// The cases fit a drop about every 42 frames: 41 still shows 5* and 43 shows 4*, 90 lies past
    /// the second drop and 170 past the fourth. At 240 the label stays at 1*, so it never reaches
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(15, "5*", 250)]
    [InlineData(41, "5*", 250)]
    [InlineData(43, "4*", 200)]
    [InlineData(90, "3*", 150)]
    [InlineData(170, "1*", 50)]
    [InlineData(240, "1*", 50)]
    public void The_count_down_pays_fifty_times_the_label_at_the_press(int frames, string label, int paid)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var view = Open<ResultVariantView>(BaseResult3Mediator.s_view, BaseResult3Mediator.NameMediator);
        var gold = GameData.Instance().GetCurCurrency().gold;
        Assert.False(view.dial!.Owner.ActiveSelf);
        Assert.Equal("5*", view.lbl_multiple!.Text);

        scope.Step(frames);
        Click(view.btn_video);
        Click(view.btn_video);
        // Longer than one drop, so a count-down that ran on after the press would change the
        // label.
        scope.Step(60);

        Assert.Equal(label, view.lbl_multiple.Text);
        Assert.Equal(gold + paid, GameData.Instance().GetCurCurrency().gold);
    }

    [Fact]
    public void The_count_down_stops_at_one_and_a_close_mid_pulse_freezes_the_label()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var view = Open<ResultVariantView>(BaseResult3Mediator.s_view, BaseResult3Mediator.NameMediator);
        var mediator = Mediator<BaseResult3Mediator>(BaseResult3Mediator.NameMediator);
        scope.Step(240);
        // A scale of 1 shows that the label is back at its normal size once the last pulse is
        // over.
        Assert.Equal(("1*", 1f), (view.lbl_multiple!.Text, view.multiple!.Transform.LocalScale.x));
        Assert.Equal(0, mediator.m_nums);
        UIManager.Instance.CloseUI(BaseResult3Mediator.s_view);

        var again = Open<ResultVariantView>(BaseResult3Mediator.s_view, BaseResult3Mediator.NameMediator);
        // Retrieved again after the reopening, so that the tweens checked at the end are those of
        // the second run.
        var second = Mediator<BaseResult3Mediator>(BaseResult3Mediator.NameMediator);
        // Just after the first drop, so the label reads 4* and the close comes in the middle of
        // the count-down.
        scope.Step(50);
        var shown = again.lbl_multiple!.Text;
        UIManager.Instance.CloseUI(BaseResult3Mediator.s_view);
        // Another 90 frames would bring a running count-down to 2*, so an unchanged 4* shows that
        // the close stopped it.
        scope.Step(90);

        Assert.Equal("4*", shown);
        Assert.Equal("4*", again.lbl_multiple.Text);
        Assert.False(second.m_tween!.IsActive || second.m_tween1!.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_asks_for_the_next_level_once_however_often_it_is_pressed(bool dial)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var counter = GameData.Instance().GetCurId();
        var view = dial
            ? Open<ResultVariantView>(BaseResult2Mediator.s_view, BaseResult2Mediator.NameMediator)
            : Open<ResultVariantView>(BaseResult3Mediator.s_view, BaseResult3Mediator.NameMediator);
        using var next = Record(NotificationHotfix.TRY_NEXT);
        // The next button is active straight after opening, so no frames are stepped before the
        // presses.
        Assert.True(view.img_next!.Owner.ActiveInHierarchy);

        Click(view.img_next);
        Click(view.img_next);

        Assert.Equal([0], next.Args.Cast<int>());
        scope.StepUntil(FlowScope.LevelPageUp, 90, "the next level did not come up");
        Assert.Equal(counter + 1, GameData.Instance().GetCurId());
    }

    [Fact]
    public void The_dial_labels_match_the_multiplier_zones_and_both_claim_buttons_start_lit()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var dial = Open<ResultVariantView>(BaseResult2Mediator.s_view, BaseResult2Mediator.NameMediator);
        foreach (var label in dial.lbl_multiple0)
        {
            // Point at the label from the hub: the zone there must pay what the label says.
            var at = label!.Transform.LocalPosition;
            // Measures the angle from straight up, positive to the left, as the pointer's z
            // rotation does. A label at (-10, 10) gives 45 degrees, which lies in the zone for x2.
            var z = MathF.Atan2(-at.x, at.y) * 180f / MathF.PI;
            Assert.Equal(label.Text, "x" + BaseResultMediator.MultipleOf(z).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.False(dial.btn_video!.Owner.GetComponent<QoGrey>()!.GetIsGrey());
        UIManager.Instance.CloseUI(BaseResult2Mediator.s_view);
        var countDown = Open<ResultVariantView>(BaseResult3Mediator.s_view, BaseResult3Mediator.NameMediator);
        Assert.False(countDown.btn_video!.Owner.GetComponent<QoGrey>()!.GetIsGrey());
    }

    /// <summary>
    /// The angle the dial's swing starts from; a pointer still there after three frames has not
    /// moved.
    /// </summary>
    private const float GamePagesStart = 40f;

    /// <summary>
    /// Each mediator has its own view property, hence an arm for each. T has to be a type the view
    /// really has, since the cast gives null otherwise, and an unknown mediator name throws.
    /// </summary>
    private static T Open<T>(UIInfo page, string mediator) where T : GameView
    {
        UIManager.Instance.ShowUI(page, null, null, true);
        return AppFacade.Instance!.RetrieveMediator(mediator) switch
        {
            BaseResult2Mediator m => (m.view as T)!,
            BaseResult3Mediator m => (m.view as T)!,
            _ => throw new InvalidOperationException("no result variant " + mediator),
        };
    }

    /// <summary>
    /// Turns 330 into -30, so that the angle read back can be compared with the negative one that
    /// was set.
    /// </summary>
    private static float Signed(float z) => z >= 180f ? z - 360f : z;
}
