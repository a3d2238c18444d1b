/*
 * Opens dialogs through AlterManager and checks their place under the high layer, their buttons
 * and their closing. ShowAlter returns the dialog with its texts and callbacks bound and records
 * it in the manager's alters list. The tests invoke the buttons directly and run a frame before
 * asking whether a dialog is still alive.
 */
using Engine;
using Vek;

namespace Framework.Tests.FrameworkPages;

public sealed class AlterManagerTests
{
    [Fact]
    public void ShowAlter_puts_a_bound_dialog_under_the_high_layer()
    {
        using var scope = new PagesScope();
        var manager = new AlterManager();
        // The cancel callback is null, so the cancel button must be hidden even though a caption
        // is given for it.
        var alter = manager.ShowAlter("提示", "确定要退出吗？", () => { }, null, "好的", "不要")!;

        var trans = alter.Transform;
        Assert.Same(scope.Layer(UILayer.HighLayer), trans.Parent);
        Assert.Equal(Vector3.Zero, trans.LocalPosition);
        Assert.Equal(Vector3.One, trans.LocalScale);
        Assert.Equal("提示", alter.TitleText!.Text);
        Assert.Equal("确定要退出吗？", alter.ContentText!.Text);
        Assert.Equal("好的", alter.SureButton!.Transform.Find("sureText")!.Owner.GetComponent<UiText>()!.Text);
        Assert.True(alter.SureButton.Owner.ActiveSelf);
        Assert.False(alter.CancelButton!.Owner.ActiveSelf);
        Assert.Equal([alter], manager.alters);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_runs_its_callback_once_and_then_closes_the_dialog(bool sure)
    {
        using var scope = new PagesScope();
        var manager = new AlterManager();
        var calls = new List<string>();
        var alter = manager.ShowAlter("t", "c", () => calls.Add("sure"), () => calls.Add("cancel"), "s", "x")!;
        // Binding again replaces the callbacks instead of adding to them.
        alter.Bind("t", "c", () => calls.Add("sure"), () => calls.Add("cancel"), "s", "x");
        (sure ? alter.SureButton : alter.CancelButton)!.OnClick.Invoke();
        // The frame lets the closing take effect before the dialog is checked.
        scope.Step();

        // Exactly one entry shows that the second Bind left no earlier callback attached and that
        // the other button's callback did not run.
        Assert.Equal([sure ? "sure" : "cancel"], calls);
        Assert.False(alter.Owner.IsAlive());
    }

    [Fact]
    public void CloseAll_closes_the_open_dialogs_and_forgets_every_one()
    {
        using var scope = new PagesScope();
        var manager = new AlterManager();
        var first = manager.ShowAlter("a", "a", null, null, "", "")!;
        var second = manager.ShowAlter("b", "b", null, () => { }, "", "no")!;
        // The second dialog is closed by its own button first, so CloseAll has to cope with one
        // open dialog and one that is already gone.
        second.CancelButton!.OnClick.Invoke();
        scope.Step();
        manager.CloseAll();
        scope.Step();

        Assert.False(first.Owner.IsAlive());
        // The list must end up empty, whichever way each dialog was closed.
        Assert.Empty(manager.alters);
    }
}
