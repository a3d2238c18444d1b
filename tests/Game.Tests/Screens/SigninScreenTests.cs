/*
 * Checks a sign-in record of 30 fields joined by "|", where a field is "0" for a day not taken or
 * the date it was taken. Tests write such a record with the helper Record, open the page through
 * SigninScope, and read the six visible slots back with Items, Shown and Stem. The record has to
 * be stored before Open, because the page is drawn from it then. SigninScope boots first and then
 * stops the wall clock, so that "today" is the same date in the record, the manager and the
 * assertions.
 */
using System.Globalization;
using Engine;
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Screens;

// The sign-in calendar on the built game, on a wall clock stopped at 2024-01-01 and the pinned en-US culture: the page
// drawn from each kind of record, the take and double buttons with their hook lines, and records that need mending.
public sealed class SigninScreenTests
{
    private const string Today = "2024-01-01";
    /// <summary>
    /// The kind is Local so that the conversion in StoppedClock gives 2024-01-01 back as the local
    /// date, whatever time zone the machine is in.
    /// </summary>
    private static readonly DateTime s_today = new(2024, 1, 1, 9, 30, 0, DateTimeKind.Local);

    // Fields: T today's date, E an earlier date, 0 not taken; null means no record at all.
    // Expected: the six labels' first day, passed slots, the slot of the next day, and the double button's amount
    // and icon (null: hidden, with take centred).
    [Theory]
    [InlineData(null, 1, "", 0, "500", "gold")]
    [InlineData("T", 1, "0", 1, "500", "diamond")]
    [InlineData("EEEEE", 1, "01234", 5, null, null)]
    [InlineData("EEEEEE", 7, "", 0, "500", "gold")]
    [InlineData("EEEEEEEEEEEEEEEEEEEEEEEEEEEEEE", 1, "012345", 0, "500", "gold")]
    public void The_page_shows_the_current_block_with_its_markers_and_buttons(string? taken, int firstDay, string passed, int next, string? amount, string? icon)
    {
        using var scope = new SigninScope();
        // Null leaves the key untouched, which is a different start from a record of 30 zeros.
        if (taken is not null)
            Prefs.SetString(SignInManager.SIGN_IN_KEY, Record(taken));
        var view = scope.Open();

        Assert.Equal(Enumerable.Range(firstDay, 6).Select(d => "day" + d), Items(view).Select(i => i.lbl_head!.Text));
        // Shown joins the numbers of the slots whose marker is active: five earlier days give
        // "01234", and the next-day marker then stands on slot 5.
        Assert.Equal(passed, Shown(view, i => i.img_pass));
        // A full calendar goes back to the block of days 1 to 6: all six slots are marked as
        // passed and the next-day marker is on slot 0.
        Assert.Equal(next.ToString(CultureInfo.InvariantCulture), Shown(view, i => i.img_current));
        Assert.Equal("5", Shown(view, i => i.img_special));
        // Each sixth day has no amount text and shows icon_coin. The others show +500, with gold
        // on odd days and diamond on even ones, so the block from day 7 starts with gold again.
        Assert.Equal(Enumerable.Range(firstDay, 6).Select(d => d % 6 == 0 ? "" : "+500"), Items(view).Select(i => i.lbl_award!.Text));
        Assert.Equal(Enumerable.Range(firstDay, 6).Select(d => d % 6 == 0 ? "icon_coin" : d % 2 == 1 ? "gold" : "diamond"), Items(view).Select(i => Stem(i.img_award!.Sprite)));
        // The button hides when the next day is a sixth day: after five taken days comes day 6,
        // which has no amount to show.
        Assert.Equal(amount is not null, view.btn_double!.Owner.ActiveSelf);
        if (amount is not null)
        {
            Assert.Equal(amount, view.lbl_number_award!.Text);
            Assert.Equal(icon, Stem(view.img_number_award_icon!.Sprite));
        }
        else
        {
            scope.Step(2);
            // The row layout centres take on its own once double hides.
            Assert.Equal(0f, view.btn_take!.Transform.LocalPosition.x, 0.01f);
        }
        // Holds for the null case too: opening the page leaves a complete record behind even when
        // none was stored.
        Assert.Equal(30, Prefs.GetString(SignInManager.SIGN_IN_KEY).Split('|').Length);
    }

    [Fact]
    public void The_next_day_ring_pulses_by_itself()
    {
        using var scope = new SigninScope();
        // With no day taken the next-day marker is on slot 0, so its ring is the visible one.
        var ring = Items(scope.Open())[0].img_current!.Transform;

        var sizes = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            scope.Step(1);
            sizes.Add(ring.LocalScale.x);
        }

        // The upper bound limits the swell, and the spread between largest and smallest size shows
        // that the ring really moves and is not just held at a larger scale.
        Assert.InRange(sizes.Max(), 1.03f, 1.0701f);
        Assert.True(sizes.Max() - sizes.Min() > 0.03f, "the ring keeps one size");
    }

    [Fact]
    public void Take_closes_the_page_logs_the_day_and_records_today_and_a_second_take_today_records_the_next_day()
    {
        using var scope = new SigninScope();
        var view = scope.Open();

        ScreenProbe.Click(view.btn_take);
        scope.Step(2);

        Assert.False(ScreenProbe.IsUp(BaseSigninMediator.s_view));
        Assert.Equal(1, scope.Flow.Boot.Count("普通签到 类型: 1 数值: 500"));
        Assert.Equal(Record("T"), Prefs.GetString(SignInManager.SIGN_IN_KEY));
        // Without an argument IsSignIn answers whether today is recorded at all. With a slot index
        // it gives a state: 1 for today's date, 0 for not taken.
        Assert.Equal((true, 1, 0), (SignInManager.Instance.IsSignIn(), SignInManager.Instance.IsSignIn(0), SignInManager.Instance.IsSignIn(1)));

        // Opening again on the same day is allowed, and the take goes to the first free field, so
        // the log names day 2 and the record holds today's date twice.
        ScreenProbe.Click(scope.Open().btn_take);
        Assert.Equal(1, scope.Flow.Boot.Count("普通签到 类型: 2 数值: 500"));
        Assert.Equal(Record("TT"), Prefs.GetString(SignInManager.SIGN_IN_KEY));
    }

    [Fact]
    public void Double_closes_the_page_logs_the_day_and_records_nothing()
    {
        using var scope = new SigninScope();
        Prefs.SetString(SignInManager.SIGN_IN_KEY, Record("EEEEE"));
        var view = scope.Open();
        // Five taken days lead to day 6, where the page hides this button. It is switched on by
        // hand so that its click handler can be tested for that day.
        view.btn_double!.Owner.SetActive(true);

        ScreenProbe.Click(view.btn_double);
        scope.Step(2);

        Assert.False(ScreenProbe.IsUp(BaseSigninMediator.s_view));
        Assert.Equal(1, scope.Flow.Boot.Count("看广告翻倍签到 类型: 3 数值: 100091"));
        // Double only writes its log line: the record still holds the five earlier dates and day 6
        // stays free.
        Assert.Equal(Record("EEEEE"), Prefs.GetString(SignInManager.SIGN_IN_KEY));
    }

    [Fact]
    public void A_take_on_a_full_calendar_reports_day_1_and_records_nothing()
    {
        using var scope = new SigninScope();
        var full = Record(new string('E', 30));
        Prefs.SetString(SignInManager.SIGN_IN_KEY, full);
        var view = scope.Open();

        Assert.True(SignInManager.Instance.IsSignInAll());
        ScreenProbe.Click(view.btn_take);

        // With no free field left the log falls back to day 1, while the record stays as it was,
        // so the earlier dates are not overwritten.
        Assert.Equal(1, scope.Flow.Boot.Count("普通签到 类型: 1 数值: 500"));
        Assert.Equal(full, Prefs.GetString(SignInManager.SIGN_IN_KEY));
    }

    // Whole fields are compared: a date that merely contains today's text, or one written in an older form, is another day.
    [Theory]
    [InlineData(Today, 1)]
    [InlineData("2024-11-01", 2)]
    [InlineData("2024-01-011", 2)]
    [InlineData("1/1/2024", 2)]
    [InlineData("0", 0)]
    public void A_field_counts_as_today_only_when_it_is_todays_date(string field, int expected)
    {
        using var scope = new SigninScope();
        // One field under test plus 29 zeros makes the 30 that a record needs, so no mending gets
        // in the way.
        Prefs.SetString(SignInManager.SIGN_IN_KEY, field + "|" + string.Join("|", Enumerable.Repeat("0", 29)));

        // The states are 0 for "0", 1 for exactly today's text, and 2 for any other text, such as
        // "2024-01-011", which only begins with today's date.
        Assert.Equal(expected, SignInManager.Instance.IsSignIn(0));
        Assert.Equal(expected == 1, SignInManager.Instance.IsSignIn());
    }

    [Fact]
    public void The_date_written_does_not_follow_the_device_culture()
    {
        using var scope = new SigninScope();
        // Written under one culture and read under another. ar-SA uses a different default
        // calendar, so a date formatted by culture would no longer match today's text.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        SignInManager.Instance.DoSignIn();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");

        Assert.StartsWith(Today + "|0|", Prefs.GetString(SignInManager.SIGN_IN_KEY), StringComparison.Ordinal);
        Assert.Equal(1, SignInManager.Instance.IsSignIn(0));
    }

    // A record of the wrong length is mended, keeping the days that fit, and saved back.
    [Theory]
    [InlineData("2023-12-30|2023-12-31|0", "EE")]
    [InlineData("2023-12-30", "E")]
    [InlineData("2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|2023-12-30|0|2023-12-30|2023-12-30", "EEEEEEEEEEEEEEEEEEEEEEEEEEEEE")]
    public void A_record_without_30_fields_is_mended_and_saved_with_a_warning(string stored, string kept)
    {
        using var scope = new SigninScope();
        Prefs.SetString(SignInManager.SIGN_IN_KEY, stored);
        var view = scope.Open();

        // The first row holds two different dates, while Record writes only one, so the later date
        // is replaced before comparing. Short records are filled with zeros, and in the longest
        // row the dates after the "0" are dropped.
        Assert.Equal(Record(kept, earlier: "2023-12-30"), Prefs.GetString(SignInManager.SIGN_IN_KEY).Replace("2023-12-31", "2023-12-30", StringComparison.Ordinal));
        Assert.Equal(1, scope.Flow.Boot.Count("the sign-in record had "));
        // GetLastID equals the number of days kept, and its remainder by six gives the slot: two
        // kept days put the next-day marker on slot 2.
        Assert.Equal(kept.Length, SignInManager.Instance.GetLastID());
        Assert.Equal((kept.Length % 6).ToString(CultureInfo.InvariantCulture), Shown(view, i => i.img_current));
    }

    [Fact]
    public void In_simplified_chinese_the_days_are_labelled_in_chinese()
    {
        using var scope = new SigninScope();
        I18nHelper.s_curLang = EnumI18nType.kZh_cn;
        // The taken days fill the first four blocks of six, so the page shows the last one, days
        // 25 to 30.
        Prefs.SetString(SignInManager.SIGN_IN_KEY, Record("EEEEEEEEEEEEEEEEEEEEEEEE"));
        var view = scope.Open();

        Assert.Equal(["第25天", "第26天", "第27天", "第28天", "第29天", "第30天"], Items(view).Select(i => i.lbl_head!.Text));
    }

    /// <summary>
    /// Turns one letter per day into a full record: "TT" gives today's date twice and then 28
    /// zeros. Positions past the end of the text count as not taken.
    /// </summary>
    private static string Record(string taken, string earlier = "2023-12-28") =>
        string.Join("|", Enumerable.Range(0, 30).Select(i => i >= taken.Length ? "0" : taken[i] == 'T' ? Today : taken[i] == 'E' ? earlier : "0"));

    /// <summary>
    /// Binds new SigninItem wrappers on every call. They look at the same scene objects as the
    /// page, so reading them shows the current state.
    /// </summary>
    private static List<SigninItem> Items(SigninView view) =>
        view.signinItems.Select(slot =>
        {
            var item = new SigninItem();
            item.Bind(slot!.Owner);
            return item;
        }).ToList();

    private static string Shown(SigninView view, Func<SigninItem, UiImage?> part) =>
        string.Concat(Items(view).Select((item, k) => part(item)!.Owner.ActiveSelf ? k.ToString(CultureInfo.InvariantCulture) : ""));

    private static string Stem(Sprite? sprite) => Path.GetFileNameWithoutExtension(sprite?.Name ?? "");

    private sealed class SigninScope : IDisposable
    {
        public SigninScope()
        {
            Flow = new FlowScope();
            Flow.Boot.BootToStart();
            // Set before any page is opened, so the calendar never sees the real date.
            Clock.WallClock = new StoppedClock(s_today);
        }

        public FlowScope Flow { get; }

        public void Step(int frames) => Flow.Step(frames);

        public SigninView Open()
        {
            UIManager.Instance.ShowUI(BaseSigninMediator.s_view, null, null, true);
            // The view is fetched only after these frames, which let the page come up and draw.
            Flow.Step(4);
            return ScreenProbe.Mediator<SigninMediator>(BaseSigninMediator.NameMediator).view!;
        }

        public void Dispose() => Flow.Dispose();
    }

    // A wall clock stopped at one local moment.
    private sealed class StoppedClock(DateTime local) : TimeProvider
    {
        /// <summary>
        /// The moment never advances, so a test cannot cross midnight. TimeProvider works in UTC,
        /// and LocalTimeZone below turns it back into the same local time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new DateTimeOffset(local).ToUniversalTime();

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Local;
    }
}
