/*
 * Checks that the saved-keys editor shows stored values, refuses unfit ones and writes the rest to
 * Prefs. The constructor boots a level, and Open then shows either the shipped page or
 * TestKeyStoreView.Page, whose mediator supplies five keys. Tests must set the Prefs values before
 * Open, since rows read them when they are built. Row and Shown reach a row by its index in the
 * key list, and ToastText reads the message given for a refused save.
 */
using Engine;
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Screens;

// The saved-keys editor on the built content: the shipped page with the game's empty key list, and a test page record
// whose mediator lists keys of each kind.
public sealed class KeyStoreTests : IDisposable
{
    private readonly FlowScope m_scope = new();

    public KeyStoreTests()
    {
        m_scope.BootToLevel();
        // Clear of the toast helper's start-up window whatever the boot took.
        m_scope.Step(60);
    }

    public void Dispose() => m_scope.Dispose();

    private KeyStoreView Open(UIInfo page)
    {
        UIManager.Instance.ShowUI(page, null, null, true);
        m_scope.Step(6);
        return (KeyStoreView)ScreenProbe.Mediator<BaseKeyStoreMediator>(BaseKeyStoreMediator.NameMediator).view!;
    }

    /// <summary>
    /// A row is returned only if its object is the one the list now shows at that index; a row
    /// without an object, or one no longer on show, throws instead of letting a test type into it.
    /// </summary>
    private static KeyStoreItem Row(KeyStoreView view, int index) =>
        view.mediator!.m_keyStoreItems[index] is { itemObject: not null } row && view.m_svKeyStore!.GetShownItem(index) == row.itemObject
            ? row
            : throw new InvalidOperationException("row " + index + " is not shown");

    private static string Shown(KeyStoreView view, int index) => Row(view, index).m_iptValue!.Text;

    /// <summary>
    /// Gives null both when the toast is down and when a part of the path to its text is missing.
    /// </summary>
    private string? ToastText() =>
        ScreenProbe.IsUp(UI.s_toastView) ? UI.s_toastView.gameView?.Owner.Transform.Find("bgImg/tipText")?.Owner.GetComponent<UiText>()?.Text : null;

    [Fact]
    public void With_the_games_empty_list_only_the_frame_and_back_show_and_back_closes()
    {
        var view = Open(BaseKeyStoreMediator.s_view);

        Assert.Null(view.mediator!.m_keyStoreView2);
        Assert.Equal(0, view.m_svKeyStore!.Count);
        Assert.NotNull(view.m_listFrame);
        ScreenProbe.Click(view.m_btnBack);
        m_scope.Step(2);

        Assert.False(ScreenProbe.IsUp(BaseKeyStoreMediator.s_view));
    }

    [Fact]
    public void Rows_show_each_kind_and_save_only_what_fits_it()
    {
        Prefs.SetInt("t_int", 30);
        Prefs.SetString("t_text", "Ann");
        Prefs.SetInt("t_minus", -1);
        Prefs.SetString("t_null", "null");
        var view = Open(TestKeyStoreView.Page);

        // The values follow the order of Keys(). A stored -1, the stored text "null" and a key
        // that was never set all show the same invalid mark.
        Assert.Equal(["30", "Ann", BaseKeyStoreMediator.InvalidKey, BaseKeyStoreMediator.InvalidKey, BaseKeyStoreMediator.InvalidKey],
            Enumerable.Range(0, 5).Select(i => Shown(view, i)));
        Assert.Equal("gold", Row(view, 0).m_lblName!.Text);

        Row(view, 0).m_iptValue!.Text = "abc";
        ScreenProbe.Click(Row(view, 0).m_btnChange);
        m_scope.Step(2);
        // "abc" does not fit an integer key, so the stored 30 stays and the toast says why.
        Assert.Equal((30, BaseKeyStoreMediator.NotInteger), (Prefs.GetInt("t_int"), ToastText()));
        Row(view, 0).m_iptValue!.Text = "42";
        ScreenProbe.Click(Row(view, 0).m_btnChange);
        Assert.Equal(42, Prefs.GetInt("t_int"));

        Row(view, 1).m_iptValue!.Text = "";
        ScreenProbe.Click(Row(view, 1).m_btnChange);
        // Empty text is a valid value for a text key: it is saved as such, and the key is not
        // removed. The default "x" would come back if it were missing.
        Assert.Equal(("", true), (Prefs.GetString("t_text", "x"), Prefs.HasKey("t_text")));

        // Lets the earlier toast run out, so the text read next belongs to the new click.
        m_scope.Step(60);
        ScreenProbe.Click(Row(view, 2).m_btnChange);
        m_scope.Step(2);
        Assert.Equal(BaseKeyStoreMediator.InvalidKey, ToastText());
        Assert.False(Prefs.HasKey("t_missing"));
    }

    [Fact]
    public void A_row_built_again_reads_the_key_afresh_and_keeps_one_handler()
    {
        Prefs.SetInt("t_int", 30);
        var view = Open(TestKeyStoreView.Page);
        Prefs.SetInt("t_int", 77);

        view.m_svKeyStore!.RefreshShown();
        Row(view, 0).m_iptValue!.Text = "5";
        ScreenProbe.Click(Row(view, 0).m_btnChange);

        Assert.Equal("5", Shown(view, 0));
        Assert.Equal(5, Prefs.GetInt("t_int"));
        // Building a row again must not add a second handler, or one click would save twice.
        Assert.Equal(1, Row(view, 0).m_btnChange!.OnClick.ListenerCount);
    }

    /// <summary>
    /// Both ends of the 32-bit range pass and one above the top fails. The leading space in " 7" is
    /// refused too, although int.Parse would accept it by default.
    /// </summary>
    [Theory]
    [InlineData("12", true)]
    [InlineData("-2147483648", true)]
    [InlineData("2147483647", true)]
    [InlineData("2147483648", false)]
    [InlineData("1.5", false)]
    [InlineData("", false)]
    [InlineData(" 7", false)]
    public void Integers_are_32_bit_decimal_whole_numbers(string text, bool integer) => Assert.Equal(integer, BaseKeyStoreMediator.IsInteger(text));
}

// A page record of the editor whose mediator lists one key of each kind.
public sealed class TestKeyStoreView : KeyStoreView
{
    /// <summary>
    /// Uses the same asset and view names as the shipped page but names this class as the view
    /// type, so the built layout comes up with the test mediator.
    /// </summary>
    public static readonly UIInfo Page = new(AB_NAME, VIEW_NAME, typeof(TestKeyStoreView), UI.s_popWinMid, false, false, EnumMaskStatus.kNone, null, false);

    protected override BaseKeyStoreMediator CreateMediator() => new TestKeyStoreMediator { view = this };

    private sealed class TestKeyStoreMediator : KeyStoreMediator
    {
        /// <summary>
        /// The order fixes the row indexes used by the tests: "gold" is row 0 and "missing" is row
        /// 4.
        /// </summary>
        protected override List<KeyStoreData> Keys() =>
        [
            new("gold", "t_int"), new("name", "t_text"), new("minus", "t_minus"), new("null", "t_null"), new("missing", "t_missing"),
        ];
    }
}
